namespace Seaglass.Game.Title;

using System.Collections;
using Seaglass.Engine;

/// <summary>
/// Where the cross-promotion would run: with no promotion on this desktop it announces, 0.5 s after the title starts,
/// that its evaluation began and at once that no interstitial is shown, as the promotion does without a configuration.
/// </summary>
public sealed class PromotionStandIn : Behaviour
{
    public UIHandler? uiHandler;

    protected override void Start() => StartRoutine(Evaluate());

    private IEnumerator Evaluate()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        if (uiHandler is null) yield break;
        uiHandler.WillEvaluateToShowInterstitial.Invoke();
        uiHandler.DidFinishShowingInterstitial.Invoke();
    }
}
