/*
 * Builds tweens from a getter and a setter that capture the object, then hands each one to the
 * current engine's Add, which returns it for further setup. The closures work on the live object,
 * so what they read reflects changes made by other code.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Tweens of sprites, materials, cameras and canvas elements; each has the tweened object as its target.</summary>
public static class RenderTweenExtensions
{
    /// <summary>
    /// Resolved on each call, so a tween joins whichever engine is current when it is created.
    /// </summary>
    private static TweenEngine E => Engine.Current.Tweens;

    public static ColorTween ColorTo(this SpriteRenderer r, Color end, float duration) =>
        E.Add(new ColorTween(r, () => r.Color, c => r.Color = c, end, duration));

    /// <summary>
    /// The setter reads the colour again on each write and replaces only alpha, so a change made to
    /// red, green or blue meanwhile survives. ColorTo writes alpha as well, so running both makes
    /// them compete for it.
    /// </summary>
    public static FloatTween FadeTo(this SpriteRenderer r, float alpha, float duration) =>
        E.Add(new FloatTween(r, () => r.Color.A, a => r.Color = r.Color.WithAlpha(a), alpha, duration));

    /// <summary>Tweens a named colour parameter such as "_TintColor" or "_OverrideSpriteColor".</summary>
    public static ColorTween ColorTo(this Material m, string parameter, Color end, float duration) =>
        E.Add(new ColorTween(m, () => m.GetColor(parameter), c => m.SetColor(parameter, c), end, duration));

    /// <summary>
    /// Reads the parameter's colour afresh on each write for the same reason, keeping its other
    /// channels.
    /// </summary>
    public static FloatTween FadeTo(this Material m, string parameter, float alpha, float duration) =>
        E.Add(new FloatTween(m, () => m.GetColor(parameter).A, a => m.SetColor(parameter, m.GetColor(parameter).WithAlpha(a)), alpha, duration));

    public static FloatTween FloatTo(this Material m, string parameter, float end, float duration) =>
        E.Add(new FloatTween(m, () => m.GetFloat(parameter), v => m.SetFloat(parameter, v), end, duration));

    public static FloatTween OrthoSizeTo(this Camera c, float end, float duration) =>
        E.Add(new FloatTween(c, () => c.OrthographicSize, v => c.OrthographicSize = v, end, duration));

    public static FloatTween FadeTo(this CanvasGroup g, float alpha, float duration) =>
        E.Add(new FloatTween(g, () => g.Alpha, a => g.Alpha = a, alpha, duration));

    /// <summary>
    /// Writes both axes together, so two of these on one element overwrite each other.
    /// </summary>
    public static Vector2Tween AnchorPosTo(this RectTransform r, Vector2 end, float duration) =>
        E.Add(new Vector2Tween(r, () => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration));

    public static Vector2Tween SizeDeltaTo(this RectTransform r, Vector2 end, float duration) =>
        E.Add(new Vector2Tween(r, () => r.SizeDelta, v => r.SizeDelta = v, end, duration));
}
