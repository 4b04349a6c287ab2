namespace Seaglass.Game.Core;

/// <summary>The short codes of downloaded per-language values; a language without one gives the empty text.</summary>
public static class SystemLanguageExtentions
{
    public static string LanguageCode(this SystemLanguage language) => language switch
    {
        SystemLanguage.English => "en",
        SystemLanguage.French => "fr",
        SystemLanguage.German => "de",
        SystemLanguage.Japanese => "jp",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        SystemLanguage.ChineseSimplified => "zh-Hans",
        SystemLanguage.ChineseTraditional => "zh-Hant",
        SystemLanguage.Unknown => "base",
        _ => "",
    };

    /// <summary>The language whose font face draws the language's texts, so Japanese written in kanji alone is not drawn in a Chinese face.</summary>
    public static string FontLanguage(this SystemLanguage language) => language switch
    {
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "zh-cn",
        SystemLanguage.ChineseTraditional => "zh-tw",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Russian => "ru",
        _ => "en",
    };
}
