/*
 * Inverts LanguageCode by trying each listed language, so both directions share one set of codes.
 */
namespace Seaglass.Game.Core;

/// <summary>Turns a short language code back into its language, by exact and case-sensitive comparison.</summary>
public static class StringLanguageExtentions
{
    /// <summary>
    /// A language given a new code must be added here too, or its code reads as null.
    /// </summary>
    private static readonly SystemLanguage[] s_coded =
    {
        SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Japanese,
        SystemLanguage.Russian, SystemLanguage.Spanish, SystemLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional, SystemLanguage.Unknown,
    };

    public static SystemLanguage? Language(this string? code)
    {
        if (string.IsNullOrEmpty(code)) return null;
        foreach (var language in s_coded)
        {
            // "jp" gives Japanese and "JP" gives null; "base" gives Unknown, which is distinct
            // from null.
            if (string.Equals(language.LanguageCode(), code, StringComparison.Ordinal)) return language;
        }
        return null;
    }
}
