namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>
/// The title screen's meeting point: whether the title's own buttons can be used, and four announcements raised by
/// the title controller (the parents' corner) and by the promotion (its interstitial evaluation).
/// </summary>
public abstract class UIHandler : Behaviour
{
    public UIEvent WillPresentParentsCorner { get; } = new();

    public UIEvent DidDismissParentsCorner { get; } = new();

    public UIEvent WillEvaluateToShowInterstitial { get; } = new();

    public UIEvent DidFinishShowingInterstitial { get; } = new();

    public abstract bool Interactable { set; }
}
