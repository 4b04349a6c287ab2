namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>Every stored-preference key the game uses; code names keys only through these constants.</summary>
public static class PrefKeys
{
    public const string PlayMusic = "PlayMusic";
    public const string PlayerVoiceOver = "PlayerVoiceOver";
    public const string ShowFacts = "ShowFacts";
    public const string SaveZelvo = "SaveZelvo";
    public const string ParentsCornerTabTransitionAnimation = "ParentsCornerTabTransitionAnimation";

    /// <summary>Presence marks that the first run's values were written; the value is never read.</summary>
    public const string DurationSpendInSuspentionNeededToReturnToTitleScreen = "DurationSpendInSuspentionNeededToReturnToTitleScreen";

    public const string DidPresentParentsMenuOnceKey = "DidPresentParentsMenuOnceKey";
    public const string DolphinJumpTriggeredOnceKey = "DolphinJumpTriggeredOnceKey";
    public const string ApplicationLaunchCountKey = "ApplicationLaunchCountKey";
    public const string Started = "started";

    public const string Orca = "orca";
    public const string Boat = "boat";
    public const string Submarine = "submarine";
    public const string Reef = "reef";
    public const string Herring = "herring";
    public const string Octopus = "octopus";

    /// <summary>The earned-reward keys, in the order the game state saves them.</summary>
    public static readonly IReadOnlyList<string> Rewards = new[] { Orca, Boat, Submarine, Reef, Herring, Octopus };

    public const string FishCollection = "fishcollection";
    public const string ShipX = "ShipX";
    public const string ShipY = "ShipY";
    public const string ShipZ = "ShipZ";
    public const string SubX = "SubX";
    public const string SubY = "SubY";
    public const string SubZ = "SubZ";
    public const string Mute = "mute";
    public const string GdprInfoShown = "GDPR_InfoShown";
    public const string PromotionData = "PromotionData";
    public const string CrossPromoLastInterstitialOpenTime = "crosspromo-last-interstitial-open-time";
    public const string FirstAquariumVisit = "FirstAquariumVisit";
    public const string FirstFishTrayVisit = "FirstFishTrayVisit";

    public const string OverrideSystemLanguageKey = "OverrideSystemLanguageKey";
    public const string OverridenLanguageIndexKey = "OverridenLanguageIndexKey";
    public const string OverridenBaseLanguageIndexKey = "OverridenBaseLanguageIndexKey";
    public const string OverridenLanguageStorageKey = "OverridenLanguageStorageKey";
    public const string AppRatingOptOutKey = "AppRatingOptOutKey";

    /// <summary>Text form of a stored switch: "True" or "False".</summary>
    public static string SwitchText(bool on) => on ? "True" : "False";

    /// <summary>Reads a stored switch, letter case ignored; anything else is false.</summary>
    public static bool ParseSwitch(string? text) => bool.TryParse(text?.Trim(), out var on) && on;

    /// <summary>
    /// The stored switch under <paramref name="key"/>; absent, or damaged (neither True nor False, which is logged
    /// once), it answers <paramref name="firstRun"/>, the value the title screen stores on its first run.
    /// </summary>
    public static bool ReadSwitch(string key, bool firstRun)
    {
        if (bool.TryParse(Prefs.GetString(key, "").Trim(), out var on)) return on;
        if (Prefs.HasKey(key))
            Log.WarningOnce("bad switch " + key, $"# stored setting \"{key}\" is neither True nor False; using {SwitchText(firstRun)}");
        return firstRun;
    }
}
