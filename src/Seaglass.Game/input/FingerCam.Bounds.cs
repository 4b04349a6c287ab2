using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

public sealed partial class FingerCam
{
    // The block at the aquarium's lower left that the camera is kept out of: a floor, a wall and the corner circle.
    private const float FloorStartX = -7000f;
    private const float FloorEndX = 4150f;
    private const float FloorY = -756f;
    private const float WallStartY = -15000f;
    private const float WallEndY = -956f;
    private const float WallX = 4350f;
    private const float StripDepth = 125f;
    private const float PushSpeed = 25f;
    private static readonly Vector2 CornerCentre = new(3850f, -1256f);
    private const float CornerRadius = 500f;
    private const float CornerBelow = -956f;
    private const float CornerLeftOf = 4150f;

    /// <summary>
    /// What this camera can bring into view: <see cref="ReachableViews(float, float, float, float, Vector2)"/> of its
    /// bounds at its own view size; none before it has a camera.
    /// </summary>
    public Rect[] ReachableViews()
    {
        if (camera is null) return [];
        var half = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        return ReachableViews(cameraMinX, cameraMaxX, cameraMinY, cameraMaxY, half);
    }

    /// <summary>
    /// The world the camera can show with its centre inside the bounds and out of the lower-left block, as rectangles
    /// that together lie within it: the band above the reef floor's block, and the deep beyond the wall.
    /// <paramref name="halfView"/> is half the view's width and height.
    /// </summary>
    public static Rect[] ReachableViews(float minX, float maxX, float minY, float maxY, Vector2 halfView)
    {
        var views = new List<Rect>(2);
        void Add(float x0, float y0, float x1, float y1)
        {
            if (x0 <= x1 && y0 <= y1) views.Add(Rect.MinMax(x0 - halfView.X, y0 - halfView.Y, x1 + halfView.X, y1 + halfView.Y));
        }
        // Left of the wall the floor block holds the centre above FloorY; beyond the wall it may go down to minY.
        Add(minX, MathF.Max(minY, FloorY), maxX, maxY);
        Add(MathF.Max(minX, WallX), minY, maxX, maxY);
        return views.ToArray();
    }

    /// <summary>
    /// 1 inside the bounds or when moving back inward; beyond a bound and moving outward it falls linearly to 0 at
    /// <see cref="CameraBorderFreedom"/> units outside.
    /// </summary>
    public static float GetDampForMaxMinBounds(float position, float direction, float minimum, float maximum)
    {
        var damp = 1f;
        if (position > maximum && direction >= 0f) damp = 1f - MathF.Abs(position - maximum) / CameraBorderFreedom;
        else if (position <= maximum && direction <= 0f && position < minimum) damp = 1f - MathF.Abs(minimum - position) / CameraBorderFreedom;
        return MathUtil.Clamp01(damp);
    }

    /// <summary>A floor at <paramref name="height"/> between x <paramref name="start"/> and <paramref name="end"/>; not clamped, so it goes negative deep inside.</summary>
    public static float GetDampForSpecialBoundsX(Vector2 position, float start, float end, float height) =>
        position.Y < height && start < position.X && position.X < end ? 1f - MathF.Abs(position.Y - height) / StripDepth : 1f;

    /// <summary>A wall at x <paramref name="height"/> between y <paramref name="start"/> and <paramref name="end"/>; not clamped.</summary>
    public static float GetDampForSpecialBoundsY(Vector2 position, float start, float end, float height) =>
        position.X < height && start < position.Y && position.Y < end ? 1f - MathF.Abs(position.X - height) / StripDepth : 1f;

    /// <summary>The unit vector from the centre when the position lies inside the circle and not below or left of the corner; else zero.</summary>
    public static Vector2 GetDirForCircle(Vector2 position, Vector2 centre, float radius, float below, float leftOf)
    {
        if (position.Y < below || position.X < leftOf) return Vector2.Zero;
        var offset = position - centre;
        return offset.Length() < radius ? Unit(offset) : Vector2.Zero;
    }

    /// <summary>The distance from the centre as a share of the radius, clamped to 0..1; 1 below or left of the corner.</summary>
    public static float GetDampenForCircle(Vector2 position, Vector2 centre, float radius, float below, float leftOf)
    {
        if (position.Y < below || position.X < leftOf) return 1f;
        return MathUtil.Clamp01(Vector2.Distance(position, centre) / radius);
    }

    /// <summary>-1 above the maximum, 1 below the minimum, else 0.</summary>
    public static float GetDirectionOutOfBounds(float position, float minimum, float maximum) =>
        position > maximum ? -1f : position < minimum ? 1f : 0f;

    /// <summary>Slows the velocity beyond the soft bounds and at the floor and the wall.</summary>
    private Vector2 DampAtBounds(Vector2 p, Vector2 v)
    {
        var ahead = p + Unit(v);
        var dx = GetDampForMaxMinBounds(ahead.X, v.X, cameraMinX, cameraMaxX);
        var dy = GetDampForMaxMinBounds(ahead.Y, v.Y, cameraMinY, cameraMaxY);
        if (v.Y < 0f) dy -= 1f - GetDampForSpecialBoundsX(ahead, FloorStartX, FloorEndX, FloorY);
        if (v.X < 0f) dx -= 1f - GetDampForSpecialBoundsY(ahead, WallStartY, WallEndY, WallX);
        var damp = new Vector2(MathUtil.Clamp01(dx), MathUtil.Clamp01(dy));
        residualVelocity *= damp;
        return v * damp;
    }

    /// <summary>Pushes a camera that is not being dragged back inside its bounds and out of the lower-left block.</summary>
    private Vector2 PushBack(Vector2 p, Vector2 v)
    {
        var circle = GetDirForCircle(p + v, CornerCentre, CornerRadius, CornerBelow, CornerLeftOf);
        v.X += OutsideSign(p.X, cameraMinX, cameraMaxX) * (1f - GetDampForMaxMinBounds(p.X + Unit(v).X, v.X, cameraMinX, cameraMaxX));
        v.Y += OutsideSign(p.Y, cameraMinY, cameraMaxY) * (1f - GetDampForMaxMinBounds(p.Y + Unit(v).Y, v.Y, cameraMinY, cameraMaxY));
        var ahead = p + Unit(v);
        v.Y += PushSpeed * (1f - GetDampForSpecialBoundsX(ahead, FloorStartX, FloorEndX, FloorY)) + circle.Y * PushSpeed;
        v.X += PushSpeed * (1f - GetDampForSpecialBoundsY(ahead, WallStartY, WallEndY, WallX)) + circle.X * PushSpeed;
        return v;
    }

    private static float OutsideSign(float position, float minimum, float maximum) =>
        PushSpeed * GetDirectionOutOfBounds(position, minimum, maximum);

    private static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length > 0f ? v / length : Vector2.Zero;
    }
}
