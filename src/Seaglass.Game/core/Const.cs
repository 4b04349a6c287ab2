namespace Seaglass.Game.Core;

/// <summary>Names shared by the language settings, the start-up count and the notification centre; each value equals its name.</summary>
public static class Const
{
    public const string LocalizationChangedNotification = "LocalizationChangedNotification";
    public const string OverrideSystemLanguageKey = PrefKeys.OverrideSystemLanguageKey;
    public const string OverridenLanguageIndexKey = PrefKeys.OverridenLanguageIndexKey;
    public const string OverridenBaseLanguageIndexKey = PrefKeys.OverridenBaseLanguageIndexKey;
    public const string ApplicationLaunchCountKey = PrefKeys.ApplicationLaunchCountKey;
    public const string AppRatingOptOutKey = PrefKeys.AppRatingOptOutKey;
}
