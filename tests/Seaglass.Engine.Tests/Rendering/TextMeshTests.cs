/*
 * Checks how text is measured, anchored and broken into lines. Setting the text, font size or wrap
 * width changes Lines, Size and LocalRect, which the tests read back without running a frame. The
 * wrapping cases cover scripts with and without spaces, and BreakUnits shows the pieces between
 * which a line may end.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Rendering;

public class TextMeshTests
{
    /// <summary>
    /// The two fractions say how much of the box lies left of and below the origin. UpperLeft is 0
    /// and 1: the box starts at x 0 and hangs its whole height below.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void TheAnchorPointSitsOnTheOriginAndLinesWrapAtTheWidth(TextAnchor anchor, float fromLeft, float fromBottom)
    {
        using var engine = Engine.CreateHeadless();
        var text = new GameObject("label").AddComponent<TextMesh>();
        text.FontSize = 100;
        text.Anchor = anchor;
        text.Alignment = TextAlignment.Right;
        text.Text = "big blue whale\nfin";
        var r = text.LocalRect;
        Assert.Equal(2, text.Lines.Count);
        Assert.Equal(-fromLeft * r.Width, r.X, 3);
        Assert.Equal(-fromBottom * r.Height, r.Y, 3);
        // With right alignment the shorter line, "fin", must end at the right edge of the box.
        Assert.Equal(r.XMax, text.Lines[1].X + text.Lines[1].Width, 3);

        // Sixty percent of the longest line has room for "big blue" but not for "whale" as well;
        // the newline still forces its own break.
        text.WrapWidth = r.Width * 0.6f;
        Assert.Equal(new[] { "big blue", "whale", "fin" }, text.Lines.Select(l => l.Text));
        Assert.True(text.Size.X <= text.WrapWidth);
    }

    [Theory]
    [InlineData("海のパズルを完成させます。完成するたびに、魚やイルカが来ます。")]
    [InlineData("孩子会拼出一幅幅海洋拼图，每完成一幅，就有新朋友来到水族馆：小鱼、海豚。")]
    public void TextWithoutSpacesWrapsBetweenCharactersAndKeepsClosingMarksOnTheLine(string line)
    {
        using var engine = Engine.CreateHeadless();
        var text = new GameObject("label").AddComponent<TextMesh>();
        text.FontSize = 20;
        text.Text = line;
        text.WrapWidth = text.Size.X / 3f;

        // A third of the full width needs at least three lines. Breaks moved to keep closing marks
        // off a line start can add more.
        Assert.InRange(text.Lines.Count, 3, 5);
        Assert.All(text.Lines, l => Assert.True(l.Width <= text.WrapWidth + 0.01f, l.Text));
        Assert.All(text.Lines.Skip(1), l => Assert.DoesNotContain(l.Text[0], "、。，：！？"));
        // Joining the lines gives the input back, so wrapping between characters neither drops nor
        // adds any.
        Assert.Equal(line, string.Concat(text.Lines.Select(l => l.Text)));
    }

    /// <summary>
    /// A last line of one word takes a neighbour down with it, so the five-word row ends in "dd ee"
    /// and not in "ee" alone. In "aaaa bb" there is nothing to gain: both words together are too
    /// wide for one line, so "bb" stays alone.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc dd", 4f, new[] { "aa bb", "cc dd" })]
    [InlineData("あいうえおか。", 5.5f, new[] { "あいうえ", "おか。" })]
    [InlineData("aa bb cc dd ee", 4f, new[] { "aa bb cc", "dd ee" })]
    [InlineData("aaaa bb", 2.5f, new[] { "aaaa", "bb" })]
    [InlineData("aaaa bbbb cccc dddd e ff", 10f, new[] { "aaaa bbbb cccc", "dddd e ff" })]
    public void AWrappedParagraphsLastLineIsNotLeftWithOneWordOrCharacter(string line, float width, string[] lines)
    {
        using var engine = Engine.CreateHeadless();
        var text = new GameObject("label").AddComponent<TextMesh>();
        text.FontSize = 10;
        text.Text = line;
        text.WrapWidth = width;

        Assert.Equal(lines, text.Lines.Select(l => l.Text));
        Assert.All(text.Lines, l => Assert.True(l.Width <= width + 0.01f, l.Text));
    }

    /// <summary>
    /// The flag tells whether a space stood before the unit, as it did for "OK". A Latin word stays
    /// whole, wide characters stand alone, and the full stop stays attached to the character before
    /// it so that it cannot start a line.
    /// </summary>
    [Fact]
    public void MixedTextBreaksAtSpacesAndBetweenWideCharacters() =>
        Assert.Equal(
            [("Seaglass", false), ("は", true), ("個", false), ("人", false), ("情", false), ("報。", false), ("OK", true)],
            TextMesh.BreakUnits("Seaglass は個人情報。 OK"));
}
