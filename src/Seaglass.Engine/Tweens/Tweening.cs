using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's tweens: creation of value tweens, the default easing, kills by target.</summary>
public static class Tweening
{
    /// <summary>The default easing a new engine starts with.</summary>
    public const Ease InitialDefaultEase = Ease.OutQuad;

    private static TweenEngine E => Engine.Current.Tweens;

    /// <summary>
    /// Easing of new tweens that name none, read when a tween is made (changing it later leaves made tweens alone).
    /// Kept per engine, which in the game is global state; starts as <see cref="InitialDefaultEase"/>.
    /// </summary>
    public static Ease DefaultEase
    {
        get => E.DefaultEase;
        set => E.DefaultEase = value;
    }

    public static FloatTween To(Func<float> get, Action<float> set, float end, float duration, object? target = null) =>
        E.Add(new FloatTween(target, get, set, end, duration));

    public static Vector2Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, object? target = null) =>
        E.Add(new Vector2Tween(target, get, set, end, duration));

    public static Vector3Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? target = null) =>
        E.Add(new Vector3Tween(target, get, set, end, duration));

    public static ColorTween To(Func<Color> get, Action<Color> set, Color end, float duration, object? target = null) =>
        E.Add(new ColorTween(target, get, set, end, duration));

    /// <summary>Runs <paramref name="callback"/> after <paramref name="seconds"/> on the tween clock.</summary>
    public static Tween DelayedCall(float seconds, Action callback, object? target = null) =>
        E.Add(new IntervalTween(target, seconds)).OnComplete(callback);

    /// <summary>A new empty sequence, started in the next tween phase.</summary>
    public static Sequence Sequence(object? target = null) => E.Add(new Sequence(target));

    /// <summary>Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> each jumps to its end and completes.</summary>
    public static int Kill(object? target, bool complete = false) => E.Kill(target, complete);

    /// <summary>Whether any tween is running on <paramref name="target"/>.</summary>
    public static bool IsTweening(object? target) => E.IsTweening(target);

    public static int KillAll(bool complete = false) => E.KillAll(complete);
}
