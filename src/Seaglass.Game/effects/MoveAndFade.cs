/*
 * Runs a chain of timed calls: enabling schedules Do, which starts the fade-in, schedules the
 * fade-out and starts the move; the end of the move schedules Reset, which goes back to the saved
 * place and calls Do again. The fades and the move run independently, so only their timings keep
 * them in step.
 */
namespace Seaglass.Game.Effects;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Moves its object by <see cref="to"/> while fading its sprite in and out, and starts again from the same place
/// while <see cref="loop"/> is set; answers "SceneWillEnd" by stopping the move where it is.
/// </summary>
public sealed class MoveAndFade : Behaviour
{
    public Vector3 to;
    public float fadeDuration = 2f;
    public float fadeInDuration = 0.5f;
    public SpriteRenderer? sprite;
    public Vector3 initialPosition;
    public float delay;
    public bool fadeIn = true;
    public bool fadeOut = true;
    public bool loop = true;

    protected override void OnEnable() => Invoke(nameof(Do), delay);

    [Callable]
    public void Do()
    {
        if (!GameObject.ActiveInHierarchy) return;
        initialPosition = Transform.Position;
        sprite = GetComponent<SpriteRenderer>();
        if (fadeIn)
        {
            FadeMath.SetAlpha(sprite, 0f);
            StartRoutine(FadeIn());
        }
        var r1 = Rng.Cosmetic.Range(0f, 0.5f);
        var r2 = Rng.Cosmetic.Range(0f, 0.5f);
        if (fadeOut) Invoke(nameof(StartFadeOut), r1 + 2f);
        Transform.MoveBy(to, 3f + r2).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            // Counted from Do, the fade-out starts at 2 + r1 seconds and the jump back comes at 4
            // + r1 + 2 * r2. A fadeDuration of 2 has therefore ended by the jump, while a longer
            // one can still be running.
            if (loop) Invoke(nameof(Reset), r1 + 1f + r2);
        });
    }

    [Callable]
    public void StartFadeOut() => StartRoutine(FadeOut());

    [Callable]
    public void Reset()
    {
        Transform.Position = initialPosition;
        Do();
    }

    [Callable]
    public void SceneWillEnd() => Tweening.Kill(Transform);

    public IEnumerator FadeIn() => Fade(fadeInDuration, k => k, 1f);

    public IEnumerator FadeOut() => Fade(fadeDuration, k => 1f - k, 0f);

    private IEnumerator Fade(float duration, Func<float, float> alphaAt, float final)
    {
        var start = Time.TimeSinceLevelLoad;
        float elapsed;
        // A duration of zero or less skips the loop, so the division is not reached and the final
        // alpha is set at once.
        while ((elapsed = Time.TimeSinceLevelLoad - start) < duration)
        {
            FadeMath.SetAlpha(sprite, alphaAt(elapsed / duration));
            yield return new WaitForEndOfFrame();
        }
        FadeMath.SetAlpha(sprite, final);
    }
}
