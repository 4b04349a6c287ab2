/*
 * Checks how ColorUtil reads colour texts and writes hex. Parse treats bad input in two ways: a
 * text whose form it does not recognise becomes opaque black, while a recognised form with a
 * component that is not a byte throws FormatException.
 */
namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Game.Puzzle;

public class ColorUtilTests
{
    /// <summary>
    /// Short hex doubles its digits, so #f80 is ff, 88, 00. Eight digits put alpha first: 80 gives
    /// 128.
    /// </summary>
    [Theory]
    [InlineData("RGB( 153, 153, 153 )", 153, 153, 153, 255)]
    [InlineData("#f80", 255, 136, 0, 255)]
    [InlineData("#FFF", 255, 255, 255, 255)]
    [InlineData("#80ff0000", 255, 0, 0, 128)]
    [InlineData("# 12 34 56", 0x12, 0x34, 0x56, 255)]
    [InlineData("rgba(1,2,3,4)", 1, 2, 3, 4)]
    [InlineData("argb(4,1,2,3)", 1, 2, 3, 4)]
    [InlineData("rgb(1,2)", 0, 0, 0, 255)]
    [InlineData("rgba(1,2,3)", 0, 0, 0, 255)]
    [InlineData("rgb(1,2,3)x", 0, 0, 0, 255)]
    [InlineData("hsl(1,2,3)", 0, 0, 0, 255)]
    [InlineData("#12345", 0, 0, 0, 255)]
    [InlineData("#1234567890", 0, 0, 0, 255)]
    [InlineData("", 0, 0, 0, 255)]
    [InlineData(null, 0, 0, 0, 255)]
    public void TextsReadAsTheirColourOrBlack(string? text, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Color32(r, g, b, a), ColorUtil.Parse(text));

    /// <summary>
    /// "#12345z" has a valid length and so fails on its last digit, whereas the five-digit "#12345"
    /// above gives black. Alpha is a byte too, which rules out 0.5.
    /// </summary>
    [Theory]
    [InlineData("rgb(1,2,300)")]
    [InlineData("rgb(1,2,-3)")]
    [InlineData("rgb(1,,3)")]
    [InlineData("rgba(1,2,3,0.5)")]
    [InlineData("#ggg")]
    [InlineData("#12345z")]
    public void AComponentThatIsNotAByteFails(string text) =>
        Assert.Throws<FormatException>(() => ColorUtil.Parse(text));

    [Fact]
    public void HexReadersAndWritersAgree()
    {
        var c = new Color32(0x12, 0xAB, 0x0C, 0x7F);

        Assert.Equal(("12AB0C", "7F12AB0C", "12AB0C7F"), (ColorUtil.RGB2Hex(c), ColorUtil.ARGB2Hex(c), ColorUtil.RGBA2Hex(c)));
        Assert.Equal(c, ColorUtil.Hex2ARGB("#" + ColorUtil.ARGB2Hex(c)));
        Assert.Equal(c, ColorUtil.Hex2RGBA(ColorUtil.RGBA2Hex(c)));
        Assert.Equal(c with { A = 255 }, ColorUtil.Hex2RGB("12ab0c"));
        // Unlike Parse, the direct reader throws on a wrong digit count.
        Assert.Throws<FormatException>(() => ColorUtil.Hex2RGB("12ab"));
    }
}
