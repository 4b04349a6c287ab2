namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>The feedback page: its privacy section stays hidden, and the page does not scroll, until asked for.</summary>
public sealed class FeedbackViewController : Behaviour
{
    public SpriteScrollArea? ScrollView;
    public GameObject? PrivacyPolicyView;
    public BetterSpriteButton? PrivacyPolicyButton;

    public void ShowPrivacyPolicy() => SetPrivacyShown(true);

    public void HidePrivacyPolicy() => SetPrivacyShown(false);

    public void DidPressPrivacyPolicyButton(BetterSpriteButton? source = null) => ShowPrivacyPolicy();

    protected override void Awake()
    {
        if (PrivacyPolicyButton is not null) PrivacyPolicyButton.ButtonPressedEvent += DidPressPrivacyPolicyButton;
    }

    protected override void OnEnable() => SetPrivacyShown(false);

    private void SetPrivacyShown(bool shown)
    {
        if (ScrollView is not null) ScrollView.Enabled = shown;
        PrivacyPolicyView?.SetActive(shown);
        if (PrivacyPolicyButton is null) return;
        PrivacyPolicyButton.Enabled = !shown;
        if (PrivacyPolicyButton.GetComponent<Collider>() is { } collider) collider.Enabled = !shown;
    }
}
