/*
 * Each public fade ends in FadeTo, which raises the start event, stops the previous fade, gathers
 * the renderers and images, and then either sets the colour at once or starts one tween per
 * component. The running tweens are kept in a list so that the next call can stop them.
 */
namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>
/// Fades every sprite renderer and interface image of its hierarchy to <see cref="TargetColor"/>'s colour with a given
/// alpha; objects tagged "DontFade" are skipped (their children are not).
/// </summary>
public sealed class Fade2dRendererBehaviour : Behaviour
{
    public const string DontFadeTag = "DontFade";

    public Action? OnFadeAwayStart;
    public Action? OnFadeAwayEnd;
    public Action? OnFadeInStart;
    public float Duration = 0.5f;
    public float StartAlpha = 1f;
    public Color TargetColor = Color.White;
    public bool ApplyStartValueOnAwake;
    public List<Tween> tweens = [];

    protected override void Start()
    {
        if (ApplyStartValueOnAwake) FadeTo(StartAlpha, false);
    }

    [Callable]
    public void FadeAway() => FadeTo(0f, true);

    /// <summary>
    /// The alpha of TargetColor is the level a fade-in reaches, so a colour with alpha 0 would
    /// count as a fade away.
    /// </summary>
    [Callable]
    public void FadeIn() => FadeTo(TargetColor.A, true);

    [Callable]
    public void FadeInInstantly() => FadeTo(TargetColor.A, false);

    [Callable]
    public void FadeAwayInstant() => FadeTo(0f, false);

    public float GetDuration() => Duration;

    public void FadeTo(float value, bool animated)
    {
        // Only an exact 0 counts as fading away; any other alpha, even a lower one than now,
        // raises OnFadeInStart.
        if (value == 0f) OnFadeAwayStart?.Invoke();
        else OnFadeInStart?.Invoke();

        // Old tweens must stop first, or they would go on writing colours against the new fade.
        foreach (var t in tweens) t.Kill();
        tweens.Clear();

        // Gathered afresh on each call, so children added since the last fade are included.
        var sprites = new List<SpriteRenderer>();
        var images = new List<Image>();
        Collect(Transform, sprites);
        Collect(Transform, images);
        var colour = new Color(TargetColor.R, TargetColor.G, TargetColor.B, value);

        if (!animated)
        {
            OnFadeAwayEnd?.Invoke();
            foreach (var s in sprites) s.Color = colour;
            foreach (var i in images) i.Color = colour;
            return;
        }

        foreach (var s in sprites) tweens.Add(s.ColorTo(colour, Duration));
        foreach (var i in images) tweens.Add(Tweening.To(() => i.Color, c => i.Color = c, colour, Duration, i));
        // All tweens share one duration, so the first alone carries the end event and it is raised
        // once rather than once per component.
        if (value == 0f && tweens.Count > 0) tweens[0].OnComplete(() => OnFadeAwayEnd?.Invoke());
    }

    private static void Collect<T>(Transform node, List<T> into) where T : Component
    {
        if (!node.GameObject.CompareTag(DontFadeTag)) into.AddRange(node.GameObject.GetComponents<T>());
        for (var i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), into);
    }
}
