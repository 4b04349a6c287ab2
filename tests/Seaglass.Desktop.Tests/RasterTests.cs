/*
 * Calls the rasterisers, font lookup and text helpers directly on small inputs: SVG files written
 * to a temporary folder, plain strings, and the fonts installed on the machine. A drawing that
 * cannot be made is seen as a null bitmap with a reason in the out parameter. A problem that is
 * worked around is seen in the log of a headless engine, which has to exist before the call. The
 * tests that need CJK faces return early where none is installed.
 */
using SkiaSharp;
using Seaglass.Desktop.Graphics;
using Seaglass.Desktop.Text;

namespace Seaglass.Desktop.Tests;

/// <summary>The parts of the backend that need no window: SVG and text rasterising, font lookup, layout helpers.</summary>
public sealed class RasterTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-raster-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(1, 40, 20)]
    [InlineData(2, 80, 40)]
    public void AnSvgIsRasterisedAtItsOwnSizeTimesTheScaleWithStraightAlpha(int scale, int width, int height)
    {
        var path = Write("half.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'>"
            + "<rect width='40' height='20' fill='#ff0000' fill-opacity='0.5'/></svg>");

        using var bitmap = SvgRasterizer.Rasterize(path, scale, out var fault);

        Assert.Null(fault);
        Assert.Equal((width, height), (bitmap!.Width, bitmap.Height));
        Assert.Equal(SKAlphaType.Unpremul, bitmap.AlphaType);
        var p = bitmap.GetPixel(width / 2, height / 2);
        // Half of 255 is 127.5, and the range leaves room for rounding. Red at the full 255 shows
        // straight alpha; premultiplied, it would be about 128.
        Assert.InRange(p.Alpha, 126, 129);
        Assert.Equal(255, p.Red);
    }

    [Theory]
    [InlineData("<image href='{0}' width='40' height='40'/>")]
    [InlineData("<image xlink:href='{0}' width='40' height='40'/>")]
    [InlineData("<use href='{1}#red'/>")]
    public void ADrawingReferringOutsideItselfIsDrawnWithoutItAndTheReferenceNamed(string reference)
    {
        var png = Path.Combine(_dir, "red.png");
        using (var red = new SKBitmap(40, 40))
        {
            red.Erase(SKColors.Red);
            using var data = red.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(png, data.ToArray());
        }
        var other = Write("other.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><rect id='red' width='40' height='40' fill='#ff0000'/></svg>");
        // Each case uses one placeholder, {0} for the PNG or {1} for the other SVG, and
        // string.Format ignores the argument that is not used.
        var outside = string.Format(reference, new Uri(png).AbsoluteUri, new Uri(other).AbsoluteUri);
        var path = Write("outside.svg", "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='40' height='40'>"
            + "<rect width='40' height='40' fill='#0000ff'/>" + outside + "</svg>");
        using var engine = Seaglass.Engine.Engine.CreateHeadless(new Seaglass.Engine.EngineOptions { LogWriter = TextWriter.Null });

        using var bitmap = SvgRasterizer.Rasterize(path, 1, out var fault);

        Assert.Null(fault);
        // Both outside files are solid red over this drawing's blue, so a reference that was
        // followed would turn the middle red.
        Assert.Equal(SKColors.Blue, bitmap!.GetPixel(20, 20));
        var line = Assert.Single(engine.Logger.Lines, l => l.Level >= Seaglass.Engine.LogLevel.Warning);
        Assert.Contains(path, line.Text);
        Assert.Contains(Path.GetFileName(outside.Contains("red.png") ? png : other), line.Text);
    }

    [Fact]
    public void ADrawingTooLargeToRasteriseGivesNoBitmapAndAReason()
    {
        // The markup is valid and the scale is 1, so the size is the only ground for refusing it.
        var path = Write("huge.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='6000' height='6000'><rect width='6000' height='6000'/></svg>");

        Assert.Null(SvgRasterizer.Rasterize(path, 1, out var fault));
        Assert.Contains("raster size", fault);
    }

    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect")]
    [InlineData("not an svg at all")]
    [InlineData("")]
    public void ABrokenSvgGivesNoBitmapAndAReason(string text)
    {
        // A tag cut short, text that is not XML and an empty file must each come back as a reason,
        // not as an exception.
        var path = Write("broken.svg", text);

        var bitmap = SvgRasterizer.Rasterize(path, 1, out var fault);

        Assert.Null(bitmap);
        Assert.False(string.IsNullOrEmpty(fault));
    }

    [Fact]
    public void TransparentPixelsTakeTheirNeighboursColourSoEdgesDoNotDarken()
    {
        var path = Write("dot.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'>"
            + "<rect x='0' y='0' width='4' height='8' fill='#00ff00'/></svg>");

        using var bitmap = SvgRasterizer.Rasterize(path, 1, out _);

        // Green fills columns 0 to 3, so column 4 is the first transparent one: alpha 0, but green
        // 255 taken from its neighbour. Smooth scaling blends the colours of adjacent pixels, and
        // black there would leave a dark rim. Column 7 is too far from the edge to be filled and
        // stays 0.
        var edge = bitmap!.GetPixel(4, 4);
        Assert.Equal(0, edge.Alpha);
        Assert.Equal(255, edge.Green);
        Assert.Equal(0, bitmap.GetPixel(7, 4).Green);
    }

    [Theory]
    [InlineData("/usr/share/fonts/x.ttc|2", 2)]
    [InlineData("/usr/share/fonts/x.ttc|", 0)]
    [InlineData("/usr/share/fonts/x.ttc", 0)]
    public void FontConfigOutputNamesFileAndIndex(string output, int index)
    {
        // Parse accepts only a file that exists, so the sample path is swapped for a real one; an
        // empty file will do. The index is 2 after "|2", and 0 when the number or the bar is
        // missing.
        var file = Write("x.ttc", "");
        var match = FontConfig.Parse(output.Replace("/usr/share/fonts/x.ttc", file));

        Assert.Equal(new FontMatch(file, index), match);
    }

    /// <summary>
    /// The output is well formed and gone.ttf was never written, so the missing file is the only
    /// reason for no match.
    /// </summary>
    [Fact]
    public void FontConfigOutputNamingNoFileIsNoMatch() => Assert.Null(FontConfig.Parse(Path.Combine(_dir, "gone.ttf") + "|0"));

    /// <summary>
    /// Latin text counts as "en" whatever its language, as the German line shows. Kana makes a text
    /// Japanese even with 海 in it, while 海 alone counts as "zh-cn"; kanji-only Japanese therefore
    /// needs the language hint tested further down.
    /// </summary>
    [Theory]
    [InlineData("Hello sea!", "en")]
    [InlineData("Hallo Meer!", "en")]
    [InlineData("Привет, море!", "ru")]
    [InlineData("こんにちは、海！", "ja")]
    [InlineData("海", "zh-cn")]
    [InlineData("안녕", "ko")]
    public void TheScriptOfATextChoosesItsLanguage(string text, string language) => Assert.Equal(language, Script.LanguageOf(text));

    [Fact]
    public void JapaneseTextIsDrawnWithAFaceThatHasItsGlyphs()
    {
        using var fonts = new FontSource();
        var face = fonts.For("こんにちは、海！");
        using var font = new SKFont(face);
        if (fonts.Face("ja") is null) return; // no CJK font on this machine: the fallback was logged instead

        Assert.True(font.ContainsGlyphs("こんにちは海"), $"{face.FamilyName} lacks the glyphs");
        using var bitmap = TextRasterizer.Rasterize("海", face, 32, fonts.LineHeight(32), fonts.Ascent(32));
        // The glyph check above rules out a face without the character, and this one rules out an
        // empty bitmap.
        Assert.Contains(bitmap.Pixels, p => p.Alpha > 200);
    }

    [Theory]
    [InlineData("設定", "ja", "JP")]
    [InlineData("音楽", "ja", "JP")]
    [InlineData("设置", "zh-cn", "SC")]
    public void AKanjiOnlyTextTakesTheFaceItsLanguageHintNames(string text, string language, string family)
    {
        using var fonts = new FontSource();
        if (fonts.Face("ja") is null || fonts.Face("zh-cn") is null) return; // no CJK font on this machine: the fallback was logged instead

        Assert.Contains(family, fonts.For(text, language).FamilyName, StringComparison.Ordinal);
        var measurer = new FontTextMeasurer(fonts);
        // If the hint picks the face that the script alone would pick, the plain width is
        // expected, otherwise the hinted width. Measure must agree to three decimals, so text is
        // measured in the face the hint chose.
        Assert.Equal(fonts.For(text, language) == fonts.For(text) ? measurer.LineWidth(text, 40f) : measurer.LineWidth(text, 40f, language),
            measurer.Measure(text, 40f, null, 1f, language).X, 3);
    }

    [Fact]
    public void AMissingLanguageFontLogsOnceAndFallsBack()
    {
        using var engine = Seaglass.Engine.Engine.CreateHeadless();
        // This lookup finds no font for any request, yet For must still return a face.
        using var fonts = new FontSource(_ => null);

        var face = fonts.For("こんにちは", "ja");
        // A different text in the same language: the single line below shows that the warning is
        // given per language, not per text.
        fonts.For("さようなら", "ja");

        Assert.NotNull(face);
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("no font for language 'ja'"));
    }

    /// <summary>
    /// Width is counted in characters here, since the measure is s.Length. At 13, "one two three"
    /// is exactly 13 long and still breaks before "three", so a line must stay narrower than the
    /// width. A word that is too long by itself is kept whole, and a null width breaks only at
    /// newlines.
    /// </summary>
    [Theory]
    [InlineData("one two three", 9f, new[] { "one two", "three" })]
    [InlineData("one\ntwo three", null, new[] { "one", "two three" })]
    [InlineData("enormousword tiny", 3f, new[] { "enormousword", "tiny" })]
    [InlineData("one two three four", 13f, new[] { "one two", "three four" })]
    public void TextWrapsBetweenWordsAtTheWidth(string text, float? width, string[] lines) =>
        Assert.Equal(lines, TextWrap.Lines(text, width, s => s.Length));

    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }
}
