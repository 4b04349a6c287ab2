/*
 * Checks how Locale settles the current language from the device and a stored override, and how
 * languages map to codes and fallbacks. The current language is cached, so a change to its sources
 * shows only after SetDirty. Tests that depend on the device start from Device, which pairs a new
 * engine with a chosen locale.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class LocaleTests
{
    /// <summary>
    /// Only LC_ALL is answered, so no other variable can decide the language. The caller owns the
    /// engine and must dispose it.
    /// </summary>
    private static Engine Device(string locale)
    {
        var engine = Engine.CreateHeadless();
        DeviceLanguage.UseEnvironment(name => name == "LC_ALL" ? locale : null);
        return engine;
    }

    [Fact]
    public void Preferred_language_takes_the_current_then_base_then_the_first_as_a_fallback()
    {
        using var engine = Device("en_US");

        // Neither list holds English. Unknown stands for the "base" entry and counts as a proper
        // match, so fellBack stays false; without it the first item is taken and fellBack turns
        // true. An empty list has no first item and throws.
        Assert.Equal(SystemLanguage.Unknown, Locale.PreferredLanguage(new[] { SystemLanguage.French, SystemLanguage.Unknown }, out var fellBack));
        Assert.False(fellBack);
        Assert.Equal(SystemLanguage.French, Locale.PreferredLanguage(new[] { SystemLanguage.French, SystemLanguage.German }, out fellBack));
        Assert.True(fellBack);
        Assert.Throws<ArgumentException>(() => Locale.PreferredLanguage(Array.Empty<SystemLanguage>()));
    }

    [Fact]
    public void A_simplified_Chinese_device_reads_outside_texts_in_simplified_Chinese()
    {
        using var engine = Device("zh_CN.UTF-8");
        // The stored name is the merged Chinese, which has no code of its own, so Locale has to
        // resolve it to a variant before a code can be looked up.
        Prefs.SetString(Locale.OverridenLanguageStorageKey, "Chinese");

        Assert.Equal(SystemLanguage.ChineseSimplified, Locale.CurrentLanguage);
        Assert.Equal("zh-Hans", Locale.CurrentLanguage.LanguageCode());
    }

    [Fact]
    public void The_current_language_is_cached_until_set_dirty()
    {
        using var engine = Device("de_DE");
        Assert.Equal(SystemLanguage.German, Locale.CurrentLanguage);
        Locale.OverrideLanguage = SystemLanguage.French;
        // The new override is stored but the cached German still answers. Code that sets the
        // override must call SetDirty, which also tells the listeners.
        Assert.Equal(SystemLanguage.German, Locale.CurrentLanguage);

        var told = 0;
        Locale.LocaleChanged += () => told++;
        Locale.SetDirty();
        Assert.Equal(1, told);
        Assert.Equal(SystemLanguage.French, Locale.CurrentLanguage);
    }

    [Fact]
    public void An_unreadable_stored_override_is_logged_and_the_device_language_used()
    {
        using var engine = Device("ru_RU");
        // A number is not accepted as a language name, so the override reads as null instead of
        // some enum member.
        Prefs.SetString(Locale.OverridenLanguageStorageKey, "10");

        Assert.Null(Locale.OverrideLanguage);
        Assert.Equal(SystemLanguage.Russian, Locale.CurrentLanguage);
        Assert.True(engine.Logger.Contains("cannot read the stored language"));
    }

    /// <summary>
    /// Japanese uses "jp" here, not the ISO "ja". A language without a code gives an empty text,
    /// which maps back to null and not to that language.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.Japanese, "jp")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-Hant")]
    [InlineData(SystemLanguage.Unknown, "base")]
    [InlineData(SystemLanguage.Arabic, "")]
    [InlineData(SystemLanguage.Chinese, "")]
    public void Codes_round_trip_for_the_nine_coded_languages(SystemLanguage language, string code)
    {
        Assert.Equal(code, language.LanguageCode());
        Assert.Equal(code == "" ? null : language, code.Language());
    }

    /// <summary>
    /// Matching is case-sensitive, so "EN" is not English.
    /// </summary>
    [Theory]
    [InlineData("EN")]
    [InlineData("ja")]
    [InlineData("")]
    public void Other_codes_name_no_language(string code) => Assert.Null(code.Language());

    [Fact]
    public void Chinese_variants_merge_for_the_game_and_fall_back_to_simplified_outside()
    {
        // The two rules differ for Traditional Chinese: the game merges it into English, while the
        // fallback for outside texts is Simplified Chinese.
        Assert.Equal(SystemLanguage.Chinese, SystemLanguage.ChineseSimplified.LanguageWithMergedChineseVariants());
        Assert.Equal(SystemLanguage.English, SystemLanguage.ChineseTraditional.LanguageWithMergedChineseVariants());
        var source = new DefaultLocaleDataSource();
        Assert.Equal(SystemLanguage.ChineseSimplified, source.FallbackLanguageForLanguage(SystemLanguage.ChineseTraditional));
        Assert.Equal(SystemLanguage.English, source.FallbackLanguageForLanguage(SystemLanguage.Italian));
    }
}
