namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// The language of texts from outside the game (downloaded values, the expansion gate's messages).
/// The result is worked out once and cached until <see cref="SetDirty"/>; the cache belongs to the current engine.
/// </summary>
public static class Locale
{
    public const string OverridenLanguageStorageKey = PrefKeys.OverridenLanguageStorageKey;

    private static CoreServiceState State => CoreServiceState.Current;

    /// <summary>Null until first needed; a <see cref="DefaultLocaleDataSource"/> is then made.</summary>
    public static LocaleDataSource? DataSource
    {
        get => State.LocaleDataSource;
        set => State.LocaleDataSource = value;
    }

    public static bool Dirty => State.LocaleDirty;

    public static SystemLanguage LastLanguage => State.LocaleLastLanguage;

    public static event Action LocaleChanged
    {
        add => State.LocaleChanged += value;
        remove => State.LocaleChanged -= value;
    }

    public static SystemLanguage CurrentLanguage
    {
        get
        {
            var state = State;
            if (!state.LocaleDirty) return state.LocaleLastLanguage;
            state.LocaleDirty = false;
            var device = DeviceLanguage.Current;
            var stored = Prefs.GetString(OverridenLanguageStorageKey, device.ToString());
            SystemLanguage language;
            if (!SystemLanguageNames.TryParse(stored, ignoreCase: true, out language))
            {
                Log.Error($"Locale: cannot read the stored language '{stored}'; using the device language");
                language = device;
            }
            else if (language == device)
            {
                Prefs.DeleteKey(OverridenLanguageStorageKey);
            }
            var source = state.LocaleDataSource ??= new DefaultLocaleDataSource();
            if (!source.LocalizedLanguages().Contains(language)) language = source.FallbackLanguageForLanguage(language);
            state.LocaleLastLanguage = language;
            return language;
        }
    }

    /// <summary>The stored override, or none when absent, empty or unreadable (the last is logged).</summary>
    public static SystemLanguage? OverrideLanguage
    {
        get
        {
            var stored = Prefs.GetString(OverridenLanguageStorageKey);
            if (string.IsNullOrEmpty(stored)) return null;
            if (SystemLanguageNames.TryParse(stored, ignoreCase: true, out var language)) return language;
            Log.Error($"Locale: cannot read the stored language '{stored}'");
            return null;
        }
        set
        {
            if (value is { } language) Prefs.SetString(OverridenLanguageStorageKey, language.ToString());
            else Prefs.DeleteKey(OverridenLanguageStorageKey);
        }
    }

    public static void SetDirty()
    {
        State.LocaleDirty = true;
        State.LocaleChanged?.Invoke();
    }

    public static SystemLanguage PreferredLanguage(IEnumerable<SystemLanguage> languages, bool allowAllLanguages = false) =>
        PreferredLanguage(languages, out _, allowAllLanguages);

    /// <summary>
    /// The current language when offered, else Unknown when offered, else the first offered with
    /// <paramref name="usedFallback"/> set. With <paramref name="allowAllLanguages"/> the device language
    /// (or its fallback) is tried instead of the current one.
    /// </summary>
    public static SystemLanguage PreferredLanguage(IEnumerable<SystemLanguage> languages, out bool usedFallback, bool allowAllLanguages = false)
    {
        usedFallback = false;
        var offered = languages?.ToArray() ?? Array.Empty<SystemLanguage>();
        if (offered.Length == 0) throw new ArgumentException("languages", nameof(languages));
        var language = CurrentLanguage;
        Log.Debug(language.ToString());
        if (allowAllLanguages)
        {
            language = DeviceLanguage.Current;
            if (!offered.Contains(language))
            {
                var source = DataSource ?? new DefaultLocaleDataSource(offered);
                language = source.FallbackLanguageForLanguage(language);
            }
        }
        if (offered.Contains(language)) return language;
        if (offered.Contains(SystemLanguage.Unknown)) return SystemLanguage.Unknown;
        usedFallback = true;
        return offered[0];
    }
}
