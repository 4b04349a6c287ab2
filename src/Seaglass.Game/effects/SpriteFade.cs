/*
 * Start settles the random delay and duration, gives the sprite its starting alpha and schedules
 * Begin, which launches the fade routine. Since Start does this only once, enabling the object
 * again does not replay the fade.
 */
namespace Seaglass.Game.Effects;

using System.Collections;
using Seaglass.Engine;

/// <summary>Fades the sprite on its object in or out once, after a delay, over level time; set up on its first frame.</summary>
public sealed class SpriteFade : Behaviour
{
    public enum FadeMode
    {
        In = 0,
        Out = 1,
    }

    public enum EaseType
    {
        Linear = 0,
        EaseInOut = 1,
    }

    public float fadeDuration = 1f;
    public float delay;
    public FadeMode fadeMode = FadeMode.In;
    public EaseType easeType = EaseType.EaseInOut;
    public float delayRandomRange;
    public float durationRandomRange;
    public SpriteRenderer? sprite;

    public static Color ColorWithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        // The random part is added to the field itself, so afterwards delay and fadeDuration hold
        // the values used.
        delay += Rng.Cosmetic.Range(0f, delayRandomRange);
        fadeDuration += Rng.Cosmetic.Range(0f, durationRandomRange);
        // Set before the delay, so that a sprite fading in is not seen while it waits.
        FadeMath.SetAlpha(sprite, fadeMode == FadeMode.In ? 0f : 1f);
        Invoke(nameof(Begin), delay);
    }

    [Callable]
    public void Begin() => StartRoutine(Fade());

    private IEnumerator Fade()
    {
        var (from, to) = fadeMode == FadeMode.In ? (0f, 1f) : (1f, 0f);
        FadeMath.SetAlpha(sprite, from);
        var start = Time.TimeSinceLevelLoad;
        float elapsed;
        while ((elapsed = Time.TimeSinceLevelLoad - start) < fadeDuration)
        {
            var k = elapsed / fadeDuration;
            FadeMath.SetAlpha(sprite, easeType == EaseType.Linear ? FadeMath.Lerp(from, to, k) : FadeMath.SmoothStep(from, to, k));
            yield return new WaitForEndOfFrame();
        }
        // The last pass of the loop stops short of k = 1, so the end alpha is set exactly here; a
        // zero duration comes straight to this line.
        FadeMath.SetAlpha(sprite, to);
    }
}
