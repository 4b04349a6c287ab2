/*
 * Decides which language the game shows and remembers a choice made by hand. The first read of
 * SharedInstance goes through Load and Parse to get the file's settings, then Settle reconciles
 * them with the device language and the stored preferences. Setting DefaultLanguage goes through
 * Pick, which updates the same instance, saves three preference keys and notifies listeners. Those
 * keys are what Settle reads on a later run.
 */
namespace Seaglass.Game.Core;

using System.Text.Json;
using Seaglass.Engine;

/// <summary>
/// The game language settings, loaded from "Settings/LocalizationData" on first use. The game language is the
/// merged device language unless a grown-up picked one by hand; a pick is dropped when the device language changes.
/// The loaded settings belong to the current engine, so each engine is a fresh run.
/// </summary>
public sealed class Localization
{
    public const string assetName = "LocalizationData";
    public const string dataPath = "Resources/Settings";
    public const string assetExtension = ".asset";
    public const string ResourcePath = "Settings/" + assetName;

    private static readonly JsonSerializerOptions s_json = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Starts as the file's value, but Settle and Pick overwrite it, so afterwards it holds the
    /// language in effect.
    /// </summary>
    public SystemLanguage defaultLanguage = SystemLanguage.English;

    public bool SystemLanguageAsDefault = true;

    public List<SystemLanguage> supportedLanguages = new();

    public static Localization SharedInstance
    {
        get
        {
            var state = CoreServiceState.Current;
            if (state.LocalizationSettings is { } loaded) return loaded;
            // Stored before Settle runs, so a read of SharedInstance made while settling gets this
            // object instead of starting a second load.
            var settings = state.LocalizationSettings = Load();
            settings.Settle();
            return settings;
        }
    }

    public static SystemLanguage DefaultLanguage
    {
        get => SharedInstance.defaultLanguage;
        set => SharedInstance.Pick(value);
    }

    public static IReadOnlyList<SystemLanguage> SupportedLanguages => SharedInstance.supportedLanguages;

    /// <summary>
    /// Settle compares this with the value Pick saved, so both must use the merged form; otherwise
    /// a Chinese variant could look like a changed device.
    /// </summary>
    private static SystemLanguage MergedDeviceLanguage => DeviceLanguage.Current.LanguageWithMergedChineseVariants();

    /// <summary>Reads the settings file's JSON form; null (with the reason) when it is not one.</summary>
    public static Localization? Parse(string json, out string? fault)
    {
        fault = null;
        try
        {
            var data = JsonSerializer.Deserialize<LocalizationData>(json, s_json);
            // The JSON literal null deserializes without an exception; throwing here sends it down
            // the same path as malformed text.
            if (data is null) throw new JsonException("the file holds null");
            var settings = new Localization { SystemLanguageAsDefault = data.SystemLanguageAsDefault ?? true };
            if (data.defaultLanguage is { } name && !SystemLanguageNames.TryParse(name, false, out settings.defaultLanguage))
                fault = $"unknown default language '{name}'";
            foreach (var entry in data.supportedLanguages ?? new List<string>())
            {
                // An unknown name costs only its own entry, not the whole file. Each fault
                // overwrites the one before, so the caller sees the last.
                if (SystemLanguageNames.TryParse(entry, false, out var language)) settings.supportedLanguages.Add(language);
                else fault = $"unknown language '{entry}' left out";
            }
            return settings;
        }
        catch (JsonException e)
        {
            fault = e.Message;
            return null;
        }
    }

    private static Localization Load()
    {
        var text = Resources.LoadText(ResourcePath);
        // A missing file logs nothing and leaves supportedLanguages empty, so without a pick
        // Settle chooses English whatever the device language.
        if (text is null) return new Localization();
        var settings = Parse(text.Text, out var fault);
        if (fault is not null) Log.Warning($"{ResourcePath}: {fault}{(settings is null ? "; using English and the device language" : "")}");
        return settings ?? new Localization();
    }

    private void Settle()
    {
        var device = MergedDeviceLanguage;
        var handPicked = PrefKeys.ParseSwitch(Prefs.GetString(Const.OverrideSystemLanguageKey));
        // A pick made on an English device is dropped once the device reports French; a base
        // language that does not parse leaves the pick standing.
        if (SystemLanguageNames.TryParse(Prefs.GetString(Const.OverridenBaseLanguageIndexKey), false, out var pickedOn) && pickedOn != device)
        {
            handPicked = false;
            DeletePick();
        }
        // With the switch off in the file and no pick, neither branch runs and the file's
        // defaultLanguage stands.
        if (SystemLanguageAsDefault && !handPicked)
        {
            defaultLanguage = supportedLanguages.Contains(device) ? device : SystemLanguage.English;
            Locale.OverrideLanguage = defaultLanguage;
        }
        else if (handPicked)
        {
            SettlePick(device);
        }
    }

    private void SettlePick(SystemLanguage device)
    {
        if (!Prefs.HasKey(Const.OverridenLanguageIndexKey))
            Prefs.SetString(Const.OverridenLanguageIndexKey, supportedLanguages.Contains(device) ? device.ToString() : nameof(SystemLanguage.English));
        var stored = Prefs.GetString(Const.OverridenLanguageIndexKey);
        if (!SystemLanguageNames.TryParse(stored, false, out var picked))
        {
            defaultLanguage = device;
            DeletePick();
        }
        else if (supportedLanguages.Contains(picked))
        {
            defaultLanguage = picked;
        }
        else
        {
            // The pick is no longer supported, so English replaces it in the store too, while the
            // hand-picked switch stays on.
            defaultLanguage = SystemLanguage.English;
            Prefs.SetString(Const.OverridenLanguageIndexKey, nameof(SystemLanguage.English));
        }
        Locale.OverrideLanguage = defaultLanguage;
    }

    private void Pick(SystemLanguage requested)
    {
        defaultLanguage = supportedLanguages.Contains(requested) ? requested : SystemLanguage.English;
        Locale.OverrideLanguage = requested;
        Prefs.SetString(Const.OverrideSystemLanguageKey, PrefKeys.SwitchText(true));
        Prefs.SetString(Const.OverridenLanguageIndexKey, requested.ToString());
        Prefs.SetString(Const.OverridenBaseLanguageIndexKey, MergedDeviceLanguage.ToString());
        Prefs.Save();
        // Sent last because listeners run inside this call and read DefaultLanguage, as
        // LocalizedPrefab.Refresh does.
        Notification.Send(Const.LocalizationChangedNotification);
    }

    /// <summary>
    /// The three keys describe one pick and go together: a switch left behind would make the next
    /// Settle treat the language as hand-picked.
    /// </summary>
    private static void DeletePick()
    {
        Prefs.DeleteKey(Const.OverridenLanguageIndexKey);
        Prefs.DeleteKey(Const.OverrideSystemLanguageKey);
        Prefs.DeleteKey(Const.OverridenBaseLanguageIndexKey);
    }
}
