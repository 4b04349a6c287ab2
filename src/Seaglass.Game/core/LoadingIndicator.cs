/*
 * Drives a looping dot animation from the enable and disable callbacks. Enabling fades the canvas
 * group in, lets it take input and starts a routine that walks through the steps of Cycle without
 * end; disabling reverses the first two, stops the routine and fades the dots out. The group and
 * each dot are optional.
 */
namespace Seaglass.Game.Core;

using System.Collections;
using Seaglass.Engine;

/// <summary>
/// Three dots on an interface canvas that light up and go out one by one while the indicator is enabled;
/// the canvas group fades in and out over 0.5 s. Scenes enable and disable it.
/// </summary>
public class LoadingIndicator : Behaviour
{
    private const float FadeSeconds = 0.5f;
    private const float DotFadeSeconds = 0.21f;

    public CanvasGroup? canvasGroup;
    public Graphic? dot1;
    public Graphic? dot2;
    public Graphic? dot3;
    public Routine? animationCoroutine;

    protected override void OnEnable()
    {
        if (canvasGroup is not null)
        {
            // Ends a fade still running from the last toggle, so two tweens do not pull the alpha
            // in opposite directions.
            Tweening.Kill(canvasGroup);
            canvasGroup.FadeTo(1f, FadeSeconds);
            canvasGroup.BlocksRaycasts = true;
            canvasGroup.Interactable = true;
        }
        animationCoroutine = StartRoutine(AnimateDots());
    }

    protected override void OnDisable()
    {
        if (canvasGroup is not null)
        {
            Tweening.Kill(canvasGroup);
            canvasGroup.FadeTo(0f, FadeSeconds);
            canvasGroup.BlocksRaycasts = false;
            canvasGroup.Interactable = false;
        }
        // Stopped before the dots fade below, otherwise the next step could light one again.
        if (animationCoroutine is not null)
        {
            StopRoutine(animationCoroutine);
            animationCoroutine = null;
        }
        foreach (var dot in Dots()) dot.CrossFadeAlpha(0f, FadeSeconds, true);
    }

    private IEnumerator AnimateDots()
    {
        // A zero duration hides the dots at once, so each run starts dark.
        foreach (var dot in Dots()) dot.CrossFadeAlpha(0f, 0f, true);
        while (true)
        {
            foreach (var step in Cycle())
            {
                step.Dot?.CrossFadeAlpha(step.Alpha, DotFadeSeconds, true);
                yield return new WaitForSeconds(step.Wait);
            }
        }
    }

    /// <summary>
    /// Each half waits 0.1 + 0.1 + 0.7 = 0.9 s, making a 1.8 s cycle. The 0.1 s waits are shorter
    /// than the 0.21 s dot fade, so neighbouring fades overlap. A missing dot keeps its wait.
    /// </summary>
    private (Graphic? Dot, float Alpha, float Wait)[] Cycle() =>
    [
        (dot1, 1f, 0.1f), (dot2, 1f, 0.1f), (dot3, 1f, 0.7f),
        (dot1, 0f, 0.1f), (dot2, 0f, 0.1f), (dot3, 0f, 0.7f),
    ];

    private IEnumerable<Graphic> Dots()
    {
        if (dot1 is not null) yield return dot1;
        if (dot2 is not null) yield return dot2;
        if (dot3 is not null) yield return dot3;
    }
}
