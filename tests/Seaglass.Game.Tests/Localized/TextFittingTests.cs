/*
 * Tests three ways of fitting text: breaking it at a character count (WrapTextMesh), shrinking one
 * line until it fits a width (WrapSingleLinedInputTextMesh) and breaking lines at a measured width
 * (TextMeshWrapper). The tests that depend on a measured width start with Headless, which puts in
 * MonospaceMeasurer so that widths can be worked out by hand, and then build their object with
 * SingleLine or Wrapper. The measurer has to be in place first, because TextMeshWrapper already
 * wraps when it is enabled.
 */
namespace Seaglass.Game.Tests.Localized;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class TextFittingTests
{
    /// <summary>
    /// Each word carries a space before it, and that space counts: " the big" is exactly 8
    /// characters and stays whole, while " a bb" is 5 and breaks at 4. A first word longer than the
    /// limit leaves an empty line above it.
    /// </summary>
    [Theory]
    [InlineData("the big fish", 8, " the big\n fish\n")]
    [InlineData("whale x", 3, "\n whale\n x\n")]
    [InlineData("", 5, " \n")]
    [InlineData("a  b", 10, " a  b\n")]
    [InlineData("one two\nsea", 50, " one two\n sea\n")]
    [InlineData("a bb ccc", 4, " a\n bb\n ccc\n")]
    public void Lines_are_broken_between_words_at_a_character_count(string input, int lineLength, string expected) =>
        Assert.Equal(expected, WrapTextMesh.ResolveTextSize(input, lineLength));

    [Fact]
    public void A_text_mesh_is_wrapped_on_start_and_rewrapped_from_its_first_text_when_the_width_changes()
    {
        using var engine = Engine.CreateHeadless();
        var wrap = Built.Object(() =>
        {
            var go = new GameObject("caption");
            go.AddComponent<TextMesh>().Text = "the big fish";
            go.AddComponent<WrapTextMesh>().lineWidth = 8;
            return go;
        }).GetComponent<WrapTextMesh>()!;
        var mesh = wrap.GetComponent<TextMesh>()!;
        engine.RunFrame();
        Assert.Equal(" the big\n fish\n", mesh.Text);

        // The break before "fish" goes away at width 50, so the component must wrap the text it
        // kept from the start, not the wrapped text now in the mesh.
        wrap.lineWidth = 50;
        engine.RunFrame();
        Assert.Equal(" the big fish\n", mesh.Text);
    }

    /// <summary>
    /// Two exact ratios count, not the range between them: 1280 by 800 is 1.6, which lies between
    /// 1.5 and 1.78 and is no phone. Height over width does not count either.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1440, 960, true)]
    [InlineData(2048, 1536, false)]
    [InlineData(1280, 800, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1080, 1920, false)]
    public void Phone_shaped_screens_are_3_to_2_and_16_to_9(int width, int height, bool phone)
    {
        using var engine = Engine.CreateHeadless();
        engine.Screen.SetSize(width, height);
        var fit = new GameObject("fit").AddComponent<WrapSingleLinedInputTextMesh>();
        fit.width = 300;
        fit.phoneWidth = 200;

        Assert.Equal(phone, WrapSingleLinedInputTextMesh.IsPhone);
        Assert.Equal(phone ? 200 : 300, fit.Width);
    }

    /// <summary>
    /// A line of 17 characters is 340 units wide at size 20, 323 at 19, 306 at 18 and 289 at 17,
    /// the first to fit in 300. With 16 characters the search starts again from 20 and ends at 18,
    /// where the line is 288 wide.
    /// </summary>
    [Fact]
    public void A_one_line_text_shrinks_a_unit_a_frame_until_it_fits_and_starts_over_when_it_changes()
    {
        using var engine = Headless();
        var (fit, mesh) = SingleLine(new string('a', 17), characterSize: 20, width: 300);

        engine.RunFrames(3);
        Assert.Equal(17f, mesh.CharacterSize);
        engine.RunFrames(3);
        Assert.Equal(17f, mesh.CharacterSize);
        Assert.True(fit.foundScale);

        mesh.Text = new string('a', 16);
        engine.RunFrame();
        Assert.Equal(19f, mesh.CharacterSize);
        engine.RunFrames(5);
        Assert.Equal(18f, mesh.CharacterSize);
    }

    [Fact]
    public void An_empty_text_fits_at_once()
    {
        using var engine = Headless();
        var (fit, mesh) = SingleLine("", characterSize: 20, width: 300);

        engine.RunFrames(3);

        Assert.Equal((20f, true), (mesh.CharacterSize, fit.foundScale));
    }

    [Fact]
    public void A_text_too_wide_for_any_size_stops_at_the_minimum_with_one_log_line()
    {
        using var engine = Headless();
        var (fit, mesh) = SingleLine(new string('a', 100), characterSize: 6, width: 50);
        fit.minCharacterSize = 2;

        // Four steps take the size from 6 to 2, where the text is still 200 units wide against 50.
        // The frames after that show that the search is over and does not log again.
        engine.RunFrames(20);

        Assert.Equal((2f, true), (mesh.CharacterSize, fit.foundScale));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("does not fit width 50"));
    }

    /// <summary>
    /// A character is 10 units wide, so "ab cd" is 50 and fits in 55, while " ef" would make it 80.
    /// A word wider than the limit stays whole, a trailing space is dropped and a width of 0 means
    /// no wrapping.
    /// </summary>
    [Theory]
    [InlineData("ab cd ef", 55f, "ab cd\nef")]
    [InlineData("ab cd ef", 0f, "ab cd ef")]
    [InlineData("ab cd ef", 1000f, "ab cd ef")]
    [InlineData("whalesong ab", 30f, "whalesong\nab")]
    [InlineData("ab ", 55f, "ab")]
    [InlineData("", 55f, "")]
    public void A_line_breaks_at_the_space_before_the_word_that_reaches_the_width(string line, float w, string expected)
    {
        using var engine = Headless();
        var wrapper = Wrapper("kept");

        Assert.Equal(expected, wrapper.wrapLine(line, w));
        Assert.Equal("kept", wrapper.textMesh!.Text);
    }

    [Fact]
    public void Enabling_wraps_each_line_and_a_wide_enough_wanted_width_leaves_the_text_alone()
    {
        using var engine = Headless();
        var wrapper = Wrapper("ab cd ef\ngh", lineWidth: 55);
        // No frame has run yet, so the wrapping was done while the object was being built.
        Assert.Equal("ab cd\nef\ngh\n", wrapper.textMesh!.Text);

        wrapper.FitToWidth(1000);
        Assert.Equal("ab cd\nef\ngh\n", wrapper.textMesh.Text);
    }

    private static Engine Headless()
    {
        var engine = Engine.CreateHeadless();
        engine.UI.TextMeasurer = new MonospaceMeasurer(1f);
        return engine;
    }

    // With font size 10 a character is as wide as the character size (10 units wide at size 10).
    private static (WrapSingleLinedInputTextMesh Fit, TextMesh Mesh) SingleLine(string text, float characterSize, float width)
    {
        var go = Built.Object(() =>
        {
            var o = new GameObject("name");
            var mesh = o.AddComponent<TextMesh>();
            (mesh.Text, mesh.FontSize, mesh.CharacterSize) = (text, 10, characterSize);
            // Both widths are equal so that the screen's shape does not matter, and the maximum is
            // the starting size because a changed text starts over from it.
            var fit = o.AddComponent<WrapSingleLinedInputTextMesh>();
            (fit.textMesh, fit.width, fit.phoneWidth, fit.maxCharacterSize) = (mesh, width, width, characterSize);
            return o;
        });
        return (go.GetComponent<WrapSingleLinedInputTextMesh>()!, go.GetComponent<TextMesh>()!);
    }

    private static TextMeshWrapper Wrapper(string text, float lineWidth = 1000f) =>
        Built.Object(() =>
        {
            var o = new GameObject("story");
            var mesh = o.AddComponent<TextMesh>();
            (mesh.Text, mesh.FontSize, mesh.CharacterSize) = (text, 10, 10);
            o.AddComponent<TextMeshWrapper>().lineWidth = lineWidth;
            return o;
        }).GetComponent<TextMeshWrapper>()!;
}
