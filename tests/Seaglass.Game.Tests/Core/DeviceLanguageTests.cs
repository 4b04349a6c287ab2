/*
 * Checks the two steps that turn a locale setting into a SystemLanguage: reading one locale name,
 * and choosing the variable that supplies it. Variables come from a delegate over a dictionary, so
 * the real environment of the machine plays no part.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Game.Core;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("fr", SystemLanguage.French)]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Locale_names_map_to_languages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.FromLocaleName(locale));

    /// <summary>
    /// An empty value counts as unset, as the Spanish row shows. LANGUAGE may hold a list, of which
    /// "fr:en" yields its first entry.
    /// </summary>
    [Theory]
    [InlineData("fr:en", "de_DE", "es_ES", "it_IT", SystemLanguage.French)]
    [InlineData(null, "de_DE", "es_ES", "it_IT", SystemLanguage.German)]
    [InlineData("", null, "es_ES", "it_IT", SystemLanguage.Spanish)]
    [InlineData(null, null, null, "ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData(null, null, null, null, SystemLanguage.Unknown)]
    public void The_first_set_variable_wins_in_order(string? language, string? all, string? messages, string? lang, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, DeviceLanguage.FromEnvironment(name => env.GetValueOrDefault(name)));
    }
}
