using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

public sealed partial class FingerCam
{
    /// <summary>
    /// The pointer in touch units: on screens near 3:2, 4:3 and 16:9 the position is rescaled to a fixed size per aspect
    /// (800 x 500, 1024 x 768, 1000 x 500); any other screen counts in pixels. The ratio is taken fresh at each call.
    /// </summary>
    public static Vector2 ToTouchUnits(Vector2 pixels)
    {
        float width = Screen.Width, height = Screen.Height;
        if (width <= 0f || height <= 0f) return pixels;
        return ScreenRatio.Class() switch
        {
            AspectRatioUtils.threeByTwo => Scale(pixels, width, height, 800f, 500f),
            AspectRatioUtils.fourByThree => Scale(pixels, width, height, 1024f, 768f),
            AspectRatioUtils.sixteenByNine => Scale(pixels, width, height, 1000f, 500f),
            _ => pixels,
        };
    }

    private static Vector2 Scale(Vector2 p, float width, float height, float unitsX, float unitsY) =>
        new(p.X / width * unitsX, p.Y / height * unitsY);

    /// <summary>The first finger, else the mouse, in screen pixels.</summary>
    private static Vector2 PointerPosition()
    {
        if (Input.TouchCount > 0) return Input.GetTouch(0).Position;
        var m = Input.MousePosition;
        return new Vector2(m.X, m.Y);
    }

    /// <summary>
    /// The scrolling velocity while something else is dragged: it grows linearly from 0 at the inner edge of a margin to
    /// the thing's speed at the screen edge. The steered leader goes before the submarine, the submarine before the tray item.
    /// </summary>
    public Vector2 DragOnScreenBorder()
    {
        if (schoolManager?.CurrentControlledLeader is { } leader && Alive(leader))
            return EdgeVelocity(camera, leader.Transform.Position, 0.45f, 0.45f, 60f);
        if (Alive(DragSubmarine))
            return EdgeVelocity(camera, DragSubmarine!.Transform.Position, 0.5f, 0.5f, 80f);
        if (Alive(DragTrayItem))
            return EdgeVelocity(menuCamera, DragTrayItem!.Transform.Position, 0.1f, 0.4f, 25f);
        return Vector2.Zero;
    }

    /// <summary>The edge velocity of a thing at <paramref name="world"/>; the bottom margin is the side margin <paramref name="m"/>, not <paramref name="t"/>.</summary>
    public static Vector2 EdgeVelocity(Camera? seenBy, Vector3 world, float m, float t, float s)
    {
        if (!Alive(seenBy) || Screen.Width <= 0 || Screen.Height <= 0) return Vector2.Zero;
        var screen = seenBy!.WorldToScreenPoint(world);
        var x = screen.X / Screen.Width;
        var y = screen.Y / Screen.Height;
        var vx = x > 1f - m ? s * (1f - (1f - x) / m) : x < m ? -s * (1f - x / m) : 0f;
        var vy = y > 1f - t ? s * (1f - (1f - y) / t) : y < m ? -s * (1f - y / m) : 0f;
        return new Vector2(vx, vy);
    }
}
