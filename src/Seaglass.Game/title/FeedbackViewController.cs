namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>The feedback page: its privacy section stays hidden, and the page does not scroll, until asked for.</summary>
public sealed class FeedbackViewController : Behaviour
{
    public SpriteScrollArea? ScrollView;
    public GameObject? PrivacyPolicyView;
    public BetterSpriteButton? PrivacyPolicyButton;

    public const string PrivacyDocument = "privacy";

    public void ShowPrivacyPolicy() => ShowDocument(PrivacyDocument);

    /// <summary>Shows one of the parents' documents (privacy, third parties) in the page's document view.</summary>
    public void ShowDocument(string document)
    {
        if (Label() is { } label)
        {
            label.document = document;
            label.Apply();
        }
        SetPrivacyShown(true);
    }

    /// <summary>Shows a plain text (an address the system could not open) in the document view.</summary>
    public void ShowText(string text)
    {
        // Shown first: the label fills itself with its document when it first wakes.
        SetPrivacyShown(true);
        if (Label() is { } label && label.GetComponent<TextMesh>() is { } mesh) mesh.Text = text;
    }

    public void HidePrivacyPolicy() => SetPrivacyShown(false);

    public void DidPressPrivacyPolicyButton(BetterSpriteButton? source = null) => ShowPrivacyPolicy();

    protected override void Awake()
    {
        if (PrivacyPolicyButton is not null) PrivacyPolicyButton.ButtonPressedEvent += DidPressPrivacyPolicyButton;
    }

    protected override void OnEnable() => SetPrivacyShown(false);

    private LocalizedLabel? Label() => PrivacyPolicyView?.GetComponentInChildren<LocalizedLabel>(true);

    private void SetPrivacyShown(bool shown)
    {
        if (ScrollView is not null) ScrollView.Enabled = shown;
        PrivacyPolicyView?.SetActive(shown);
        if (PrivacyPolicyButton is null) return;
        PrivacyPolicyButton.Enabled = !shown;
        if (PrivacyPolicyButton.GetComponent<Collider>() is { } collider) collider.Enabled = !shown;
    }
}
