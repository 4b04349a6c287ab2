using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

public sealed partial class BetterSpriteButton
{
    /// <summary>Handles one press of that finger (-1 for the mouse) until it ends; all timing is real time.</summary>
    public IEnumerator coHandleButtonPress(int fingerId)
    {
        buttonDown = true;
        var pressed = true;
        var defaultScale = Transform.LocalScale;
        if (targetScale != 1f) yield return coScale(defaultScale, 1f, targetScale);
        DownFeedback();
        Vector2? lastInside = null;

        while (FindPointer(fingerId, out var position))
        {
            var over = Over(position, out var ray);
            var local = NormalizedLocalPoint(ray);
            if (over) lastInside = local;
            if (pressed && !over)
            {
                if (targetScale != 1f) yield return coScale(defaultScale, targetScale, 1f);
                PlaySound(buttonUpSound);
                ShowSprite(buttonUpSpriteId);
                if (local is { } outside) ExitLocation = EdgeCrossing(lastInside ?? Vector2.Zero, outside);
                Raise(ButtonUpOutsideEvent);
                pressed = false;
            }
            else if (!pressed && over)
            {
                if (targetScale != 1f) yield return coScale(defaultScale, 1f, targetScale);
                DownFeedback();
                pressed = true;
                Raise(ButtonAutoFireEvent);
            }
            else if (pressed)
            {
                Raise(ButtonAutoFireEvent);
            }
            yield return null;
        }

        if (pressed)
        {
            if (targetScale != 1f) yield return coScale(defaultScale, targetScale, 1f);
            PlaySound(buttonPressedSound);
            ShowSprite(buttonPressedSpriteId);
            if (Alive(targetObject)) targetObject!.SendMessage(messageName);
            Raise(ButtonUpInsideEvent);
            Raise(ButtonPressedEvent);
            if (GameObject.ActiveInHierarchy) yield return LocalWaitForSeconds(pressedWaitTime);
            ShowSprite(buttonUpSpriteId);
        }
        buttonDown = false;
    }

    /// <summary>Scales from <paramref name="startScale"/> to <paramref name="endScale"/> times the default scale over <see cref="scaleTime"/> of real time.</summary>
    public IEnumerator coScale(Vector3 defaultScale, float startScale, float endScale)
    {
        var start = Time.RealtimeSinceStartup;
        float elapsed;
        while ((elapsed = Time.RealtimeSinceStartup - start) < scaleTime)
        {
            var f = MathUtil.Clamp01(elapsed / scaleTime);
            Transform.LocalScale = defaultScale * (startScale + (endScale - startScale) * f);
            yield return null;
        }
        Transform.LocalScale = defaultScale * endScale;
    }

    /// <summary>Waits that many seconds of real time, unaffected by the game's time scale.</summary>
    public IEnumerator LocalWaitForSeconds(float seconds)
    {
        var start = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - start < seconds) yield return null;
    }

    private void DownFeedback()
    {
        PlaySound(buttonDownSound);
        ShowSprite(buttonDownSpriteId);
        Raise(ButtonDownEvent);
    }

    /// <summary>The pointer's position while it is held; false once it is released, cancelled or gone.</summary>
    private static bool FindPointer(int fingerId, out Vector2 position)
    {
        position = default;
        if (fingerId == MouseFingerId)
        {
            var mouse = Input.MousePosition;
            position = new Vector2(mouse.X, mouse.Y);
            return Input.GetMouseButton(0);
        }
        var found = false;
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId != fingerId) continue;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) return false;
            position = touch.Position;
            found = true;
        }
        return found;
    }

    /// <summary>Where the ray crosses the box's middle plane, across the box from -1 to +1 in x and y; null without a box.</summary>
    private Vector2? NormalizedLocalPoint(Ray ray)
    {
        if (_collider is not BoxCollider box) return null;
        var toLocal = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var c = box.Center;
        var p = MathF.Abs(direction.Z) > 1e-6f ? origin + direction * ((c.Z - origin.Z) / direction.Z) : origin;
        var half = Vector3.Abs(box.Size) * 0.5f;
        return new Vector2(half.X > 0f ? (p.X - c.X) / half.X : 0f, half.Y > 0f ? (p.Y - c.Y) / half.Y : 0f);
    }

    /// <summary>
    /// The point where the way from the last point over the button to the first point off it crosses the box's edge,
    /// so a quick swipe still reports the edge it left by.
    /// </summary>
    internal static Vector2 EdgeCrossing(Vector2 inside, Vector2 outside)
    {
        var d = outside - inside;
        var t = 1f;
        if (d.X > 0f) t = MathF.Min(t, (1f - inside.X) / d.X);
        else if (d.X < 0f) t = MathF.Min(t, (-1f - inside.X) / d.X);
        if (d.Y > 0f) t = MathF.Min(t, (1f - inside.Y) / d.Y);
        else if (d.Y < 0f) t = MathF.Min(t, (-1f - inside.Y) / d.Y);
        return inside + d * MathF.Max(0f, t);
    }
}
