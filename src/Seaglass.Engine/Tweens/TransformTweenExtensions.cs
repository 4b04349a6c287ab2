using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Tweens of a transform's position, scale and rotation; each has the transform as its target.</summary>
public static class TransformTweenExtensions
{
    private static TweenEngine E => Engine.Current.Tweens;

    public static Vector3Tween MoveTo(this Transform t, Vector3 end, float duration) =>
        E.Add(new Vector3Tween(t, () => t.Position, v => t.Position = v, end, duration));

    /// <summary>Moves by <paramref name="offset"/> from the world position the transform has when the tween starts.</summary>
    public static Tween MoveBy(this Transform t, Vector3 offset, float duration) => t.MoveTo(offset, duration).SetRelative();

    public static Vector3Tween LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        E.Add(new Vector3Tween(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration));

    public static Tween LocalMoveBy(this Transform t, Vector3 offset, float duration) => t.LocalMoveTo(offset, duration).SetRelative();

    public static FloatTween MoveX(this Transform t, float x, float duration) =>
        E.Add(new FloatTween(t, () => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration));

    public static FloatTween MoveY(this Transform t, float y, float duration) =>
        E.Add(new FloatTween(t, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration));

    public static FloatTween MoveZ(this Transform t, float z, float duration) =>
        E.Add(new FloatTween(t, () => t.Position.Z, v => t.Position = t.Position with { Z = v }, z, duration));

    /// <summary>Tweens the local scale.</summary>
    public static Vector3Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        E.Add(new Vector3Tween(t, () => t.LocalScale, v => t.LocalScale = v, end, duration));

    public static Vector3Tween ScaleTo(this Transform t, float uniform, float duration) =>
        t.ScaleTo(new Vector3(uniform), duration);

    /// <summary>Adds <paramref name="amount"/> to the local scale it has when the tween starts.</summary>
    public static Tween ScaleBy(this Transform t, Vector3 amount, float duration) => t.ScaleTo(amount, duration).SetRelative();

    /// <summary>Turns the world rotation to the absolute Euler angles (degrees).</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? E.Add(new RotationTween(t, () => t.Rotation, q => t.Rotation = q, Euler.ToQuaternion(euler), duration))
            : E.Add(new Vector3Tween(t, () => t.EulerAngles, v => t.EulerAngles = v, euler, duration));

    /// <summary>Turns the local rotation to the absolute Euler angles (degrees).</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? E.Add(new RotationTween(t, () => t.LocalRotation, q => t.LocalRotation = q, Euler.ToQuaternion(euler), duration))
            : E.Add(new Vector3Tween(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration));

    /// <summary>Adds <paramref name="euler"/> (degrees, full turns kept) to the local Euler angles it has when the tween starts.</summary>
    public static Tween RotateBy(this Transform t, Vector3 euler, float duration) =>
        E.Add(new Vector3Tween(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration)).SetRelative();

    /// <summary>Moves the world position from where it is at the start through <paramref name="points"/>.</summary>
    public static PathTween PathTo(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear) =>
        E.Add(new PathTween(t, () => t.Position, v => t.Position = v, points, duration, type));

    public static PathTween LocalPathTo(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear) =>
        E.Add(new PathTween(t, () => t.LocalPosition, v => t.LocalPosition = v, points, duration, type));

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis, <paramref name="vibrato"/> times a second; ends where it began.</summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength, float vibrato = 10f) =>
        E.Add(new ShakeTween(t, () => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, E.Random));

    /// <summary>Shakes the local Euler angles by up to <paramref name="strength"/> degrees per axis; ends where it began.</summary>
    public static ShakeTween ShakeRotation(this Transform t, float duration, Vector3 strength, float vibrato = 10f) =>
        E.Add(new ShakeTween(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, duration, strength, vibrato, E.Random));

    public static ShakeTween ShakeScale(this Transform t, float duration, Vector3 strength, float vibrato = 10f) =>
        E.Add(new ShakeTween(t, () => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, E.Random));

    /// <summary>Punches the local position towards + <paramref name="punch"/> and lets it swing back; ends where it began.</summary>
    public static PunchTween PunchPosition(this Transform t, Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f) =>
        E.Add(new PunchTween(t, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity));

    public static PunchTween PunchRotation(this Transform t, Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f) =>
        E.Add(new PunchTween(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity));

    public static PunchTween PunchScale(this Transform t, Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f) =>
        E.Add(new PunchTween(t, () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity));
}
