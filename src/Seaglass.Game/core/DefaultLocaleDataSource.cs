/*
 * Pairs a fixed list of languages with a fallback rule for languages that have no texts of their
 * own; the parameterless constructor passes the standard list to the other one.
 */
namespace Seaglass.Game.Core;

/// <summary>The standard language list of outside texts; every Chinese falls back to Simplified, everything else to English.</summary>
public sealed class DefaultLocaleDataSource : LocaleDataSource
{
    public DefaultLocaleDataSource()
        : this(new[]
        {
            SystemLanguage.Arabic, SystemLanguage.ChineseSimplified, SystemLanguage.German, SystemLanguage.English,
            SystemLanguage.Spanish, SystemLanguage.French, SystemLanguage.Japanese, SystemLanguage.Russian,
        })
    {
    }

    /// <summary>
    /// Copies the sequence into an array, so later changes to the caller's collection do not alter
    /// Languages.
    /// </summary>
    public DefaultLocaleDataSource(IEnumerable<SystemLanguage> languages) => Languages = languages.ToArray();

    public IReadOnlyList<SystemLanguage> Languages { get; }

    public override IEnumerable<SystemLanguage> LocalizedLanguages() => Languages;

    /// <summary>
    /// Looks at the argument alone, not at Languages.
    /// </summary>
    public override SystemLanguage FallbackLanguageForLanguage(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseTraditional => SystemLanguage.ChineseSimplified,
        _ => SystemLanguage.English,
    };
}
