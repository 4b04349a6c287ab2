namespace Seaglass.Game.Effects;

using System.Collections;
using Seaglass.Engine;

/// <summary>Full-screen plane faded in or out over 0.3 s of level time through its material float "_alpha".</summary>
public sealed class FadeInPlane : Behaviour
{
    public const string AlphaProperty = "_alpha";
    private const float FadeSeconds = 0.3f;

    /// <summary>The alpha a fade-in reaches and a fade-out starts from.</summary>
    public float Max = 1f;

    private Renderer? _renderer;

    public float Alpha
    {
        get => PlaneRenderer?.Material.GetFloat(AlphaProperty) ?? 0f;
        set => PlaneRenderer?.Material.SetFloat(AlphaProperty, value);
    }

    private Renderer? PlaneRenderer => _renderer ??= GetComponent<Renderer>();

    protected override void Awake() => Alpha = 0f;

    public void FadeIn(Action completition) => Begin(true, completition);

    public void FadeOut(Action completition) => Begin(false, completition);

    private void Begin(bool fadeIn, Action completition)
    {
        if (PlaneRenderer is { } r) r.Enabled = true;
        StartRoutine(Fade(fadeIn, completition));
    }

    // The last frame writes the end value, so the completion always sees the plane fully in or out.
    private IEnumerator Fade(bool fadeIn, Action completition)
    {
        var start = Time.TimeSinceLevelLoad;
        while (true)
        {
            var k = MathUtil.Clamp01((Time.TimeSinceLevelLoad - start) / FadeSeconds);
            Alpha = fadeIn ? FadeMath.SmoothStep(0f, Max, k) : FadeMath.SmoothStep(Max, 0f, k);
            if (k >= 1f)
            {
                completition?.Invoke();
                yield break;
            }
            yield return new WaitForEndOfFrame();
        }
    }
}
