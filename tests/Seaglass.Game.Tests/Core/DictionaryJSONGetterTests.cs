/*
 * Checks typed reading from parsed JSON trees: dotted paths, values keyed by language, and the
 * stricter Get beside the lenient MaybeGet. The path readers answer a missing or mistyped member
 * with the default of the requested type, while Get throws.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class DictionaryJSONGetterTests
{
    /// <summary>
    /// Throws on a bad literal, so a typing slip in a test cannot pass for a missing value.
    /// </summary>
    private static Dictionary<string, object?> Json(string text) => JsonTree.ParseObject(text) ?? throw new ArgumentException(text);

    [Fact]
    public void Values_are_found_along_dotted_paths_and_mistyped_members_give_the_default()
    {
        var json = Json("""{ "video": { "url": "http://x", "autoplay": "yes", "count": 3, "ratio": 1.5 }, "flat": "text" }""");

        Assert.Equal("http://x", DictionaryJSONGetter.value<string>(json, "video.url"));
        Assert.Equal("text", DictionaryJSONGetter.value<string>(json, "flat"));
        Assert.False(DictionaryJSONGetter.value<bool>(json, "video.autoplay"));
        Assert.Equal(3L, DictionaryJSONGetter.value<long>(json, "video.count"));
        // Whole numbers are held as long and are not converted, so asking for int is a mismatch
        // and gives 0 instead of 3.
        Assert.Equal(0, DictionaryJSONGetter.value<int>(json, "video.count"));
        Assert.Equal(1.5, DictionaryJSONGetter.value<double>(json, "video.ratio"));
        Assert.Null(DictionaryJSONGetter.value<string>(json, "flat.url"));
        Assert.Null(DictionaryJSONGetter.value<string>(json, "missing.url"));
        Assert.True(DictionaryJSONGetter.has<string>(json, "video.url"));
        // The member exists, but has also checks its type, and a text is not a bool.
        Assert.False(DictionaryJSONGetter.has<bool>(json, "video.url"));
    }

    [Fact]
    public void A_path_through_a_text_gives_none()
    {
        var json = Json("""{ "video": "not an object" }""");
        Assert.Null(DictionaryJSONGetter.value<string>(json, "video.url"));
    }

    /// <summary>
    /// English is no fallback: a French device offered only "en" and "de" gets null. The entry is
    /// found by language code, so zh_CN reads "zh-Hans", and "base" is used only when that code has
    /// no entry.
    /// </summary>
    [Theory]
    [InlineData("de_DE", """{ "en": "hello", "de": "hallo" }""", "hallo")]
    [InlineData("fr_FR", """{ "en": "hello", "de": "hallo" }""", null)]
    [InlineData("fr_FR", """{ "en": "hello", "base": "hi" }""", "hi")]
    [InlineData("fr_FR", """{ "en": "hello", "fr": "salut", "base": "hi" }""", "salut")]
    [InlineData("zh_CN", """{ "zh-Hans": "nihao", "base": "hi" }""", "nihao")]
    [InlineData("de_DE", """{ "xx": "?", "ja": "?" }""", null)]
    [InlineData("de_DE", """{ }""", null)]
    public void Localized_values_take_the_current_language_then_base_and_nothing_else(string device, string entries, string? expected)
    {
        using var engine = Engine.CreateHeadless();
        DeviceLanguage.UseEnvironment(name => name == "LANG" ? device : null);
        var json = Json($$"""{ "video": { "url": {{entries}} } }""");

        Assert.Equal(expected, DictionaryJSONGetter.localizedValue<string>(json, "video.url"));
    }

    [Fact]
    public void Typed_get_fails_on_a_mismatch_while_maybe_get_answers_none()
    {
        var json = Json("""{ "n": 4 }""");
        Assert.Equal(4L, json.Get<long>("n"));
        Assert.Throws<InvalidCastException>(() => json.Get<string>("n"));
        // An absent key fails with the same exception type as a mistyped one, so a caller cannot
        // tell the two apart by type.
        Assert.Throws<InvalidCastException>(() => json.Get<long>("absent"));
        Assert.Null(json.MaybeGet("absent"));
    }

    [Fact]
    public void Text_that_is_not_json_gives_no_tree_and_a_reason()
    {
        // Parse does not throw on malformed text; it returns null and hands the reason out through
        // fault.
        Assert.Null(JsonTree.Parse("{ broken", out var fault));
        Assert.NotNull(fault);
    }
}
