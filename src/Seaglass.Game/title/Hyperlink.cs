namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>Opens a web page when its button is pressed: a preset of the maker's addresses, else <see cref="URL"/>. It makes no adult check itself.</summary>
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

    public void Open(BetterSpriteButton? source = null) => UrlOpener.Open(GetURLFromConstants(_presetType, URL));

    protected override void Start()
    {
        if (GetComponent<BetterSpriteButton>() is { } button) button.ButtonPressedEvent += Open;
        else if (GetComponent<Button>() is { } ui) ui.OnClick.AddListener(() => Open());
    }
}
