/*
 * Turns locale names from environment variables into a SystemLanguage. Current passes the reader
 * held by the engine's CoreServiceState to FromEnvironment, which picks the first usable entry and
 * hands it to FromLocaleName. That method looks the language code up in a table, except for
 * Chinese, where the region decides. Nothing is cached, so a reader replaced through
 * UseEnvironment takes effect on the next call.
 */
namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// The device's system language, read afresh on every call from the first set one of LANGUAGE, LC_ALL,
/// LC_MESSAGES and LANG (POSIX locale names such as "de_DE.UTF-8"); an unmapped language is Unknown.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>
    /// The order is the priority: FromEnvironment stops at the first variable with a usable entry.
    /// </summary>
    public static readonly IReadOnlyList<string> Variables = new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>
    /// Keys match in any letter case. Several codes may share a language, such as "iw" and "he" for
    /// Hebrew; "zh" has no entry because FromLocaleName handles it before the lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> s_byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The current engine's device language.</summary>
    public static SystemLanguage Current => FromEnvironment(CoreServiceState.Current.ReadEnvironment);

    /// <summary>Replaces, for the current engine only, where environment variables are read from.</summary>
    public static void UseEnvironment(Func<string, string?> read)
    {
        // Checked before the assignment, so a null argument leaves the previous reader in place.
        ArgumentNullException.ThrowIfNull(read);
        CoreServiceState.Current.ReadEnvironment = read;
    }

    public static SystemLanguage FromEnvironment(Func<string, string?> read)
    {
        foreach (var name in Variables)
        {
            var value = read(name);
            // LANGUAGE is a priority list such as "fr:en"; its first entry wins.
            var first = value?.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            // An unset, empty or colon-only value moves on to the next variable. A value that is
            // present but unmapped ends the search: LANG "C.UTF-8" gives the code "C" and so
            // Unknown.
            if (!string.IsNullOrEmpty(first)) return FromLocaleName(first);
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>Maps "ll", "ll_CC", "ll_CC.encoding@modifier" (or "-" for "_") to a language.</summary>
    public static SystemLanguage FromLocaleName(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return SystemLanguage.Unknown;
        // Split returns at least one element, so index 0 exists even for odd input: ".UTF-8"
        // leaves an empty code, which the table answers with Unknown.
        var bare = locale.Trim().Split('.', '@')[0];
        // "de_DE.UTF-8" has become "de_DE" here and splits into "de" and "DE", giving German.
        // "zh-Hant-TW" yields the region "Hant", and its third part is ignored.
        var parts = bare.Split('_', '-');
        var code = parts[0];
        var region = parts.Length > 1 ? parts[1] : "";
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase)) return Chinese(region);
        return s_byCode.GetValueOrDefault(code, SystemLanguage.Unknown);
    }

    /// <summary>
    /// Upper-casing without regard to culture lets "Hans" match "HANS". A missing or other region
    /// gives plain Chinese.
    /// </summary>
    private static SystemLanguage Chinese(string region) => region.ToUpperInvariant() switch
    {
        "CN" or "SG" or "HANS" => SystemLanguage.ChineseSimplified,
        "TW" or "HK" or "MO" or "HANT" => SystemLanguage.ChineseTraditional,
        _ => SystemLanguage.Chinese,
    };
}
