namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// Opens a web page when its button is pressed: a preset of the maker's addresses, else <see cref="URL"/>. It makes no
/// adult check itself; with a <see cref="gate"/> set, the page opens only once the gate's check has passed.
/// </summary>
public sealed class Hyperlink : Behaviour
{
    public enum ePresetURLs
    {
        useURL = 0,
        privacyPolicy = 1,
        mailtoHelpdesk = 2,
        gdpr = 3,
    }

    public string URL = "";
    public ePresetURLs _presetType;
    public AgeGateHandler? gate;

    public static string PrivacyPolicyURL => LinkSettings.Current.PrivacyPolicyURL;

    public static string mailtoHelpdeskURL => LinkSettings.Current.MailtoHelpdeskURL;

    public static string gdprURL => LinkSettings.Current.GdprURL;

    public static string GetURLFromConstants(ePresetURLs preset, string fallback) => preset switch
    {
        ePresetURLs.privacyPolicy => PrivacyPolicyURL,
        ePresetURLs.mailtoHelpdesk => mailtoHelpdeskURL,
        ePresetURLs.gdpr => gdprURL,
        _ => fallback,
    };

    public void Open(BetterSpriteButton? source = null)
    {
        var url = GetURLFromConstants(_presetType, URL);
        if (gate is not null) gate.AfterAgeConfirmation(() => UrlOpener.Open(url));
        else UrlOpener.Open(url);
    }

    protected override void Start()
    {
        if (GetComponent<BetterSpriteButton>() is { } button) button.ButtonPressedEvent += Open;
        else if (GetComponent<Button>() is { } ui) ui.OnClick.AddListener(() => Open());
    }
}
