namespace Seaglass.Game.Core;

/// <summary>Merges the Chinese variants for the game language: Simplified becomes Chinese, Traditional becomes English.</summary>
public static class SystemLanguageChineseExtentions
{
    public static SystemLanguage LanguageWithMergedChineseVariants(this SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified => SystemLanguage.Chinese,
        SystemLanguage.ChineseTraditional => SystemLanguage.English,
        _ => language,
    };
}
