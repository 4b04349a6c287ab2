/*
 * Checks the cleaning of SVG text and the limits on raster size. Clean returns a result whose
 * parts are read together: `Fault` is null for an accepted drawing, `Text` is the cleaned markup
 * or null after a refusal, and `Removed` lists what was taken out. A reference leading out of the
 * drawing is cut and the rest kept, while a drawing past its limits is refused whole.
 */
namespace Seaglass.Engine.Tests.Sprites;

/// <summary>A drawing refers only to itself and stays within its bounds; the hostile ones are made here, not shipped.</summary>
public class SvgSanitizerTests
{
    /// <summary>
    /// Leaves the root element open for Svg to close. The xlink prefix is declared because some
    /// rows use `xlink:href`, which would not parse without it.
    /// </summary>
    private const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"100\" height=\"100\">";

    private static string Svg(string body) => Head + body + "</svg>";

    [Theory]
    [InlineData("<image href=\"file:///etc/shadow\" width=\"10\" height=\"10\"/>", "file:///etc/shadow")]
    [InlineData("<image xlink:href=\"../../../secret.png\" width=\"10\" height=\"10\"/>", "../../../secret.png")]
    [InlineData("<use href=\"other.svg#part\"/>", "other.svg#part")]
    [InlineData("<use xlink:href=\"http://127.0.0.1:9/slow.svg#a\"/>", "http://127.0.0.1:9/slow.svg#a")]
    [InlineData("<rect width=\"5\" height=\"5\" fill=\"url(http://127.0.0.1:9/p.svg#g)\"/>", "http://127.0.0.1:9/p.svg#g")]
    [InlineData("<style>@import url(file:///dev/zero);</style>", "@import")]
    [InlineData("<image href=\"file:///dev/zero\"/>", "file:///dev/zero")]
    public void AReferenceOutsideTheDrawingIsRemovedAndNamed(string outside, string named)
    {
        // The circle and the `use` pointing at it must survive, which shows that only the outside
        // reference is cut.
        var result = SvgSanitizer.Clean(Svg("<circle id=\"c\" r=\"4\"/><use href=\"#c\"/>" + outside));

        Assert.Null(result.Fault);
        // Assert.Single also returns the one entry, so this checks both the count and what it
        // names.
        Assert.Contains(named, Assert.Single(result.Removed));
        Assert.DoesNotContain(named, result.Text);
        Assert.Contains("href=\"#c\"", result.Text);
    }

    [Fact]
    public void AnEmbeddedPictureAndInnerReferencesStay()
    {
        var text = Svg("<defs><linearGradient id=\"g\"/></defs><rect width=\"5\" height=\"5\" fill=\"url(#g)\"/>" +
            "<image href=\"data:image/png;base64,iVBORw0KGgo=\" width=\"1\" height=\"1\"/>");
        var result = SvgSanitizer.Clean(text);

        Assert.Empty(result.Removed);
        Assert.Contains("url(#g)", result.Text);
        Assert.Contains("data:image/png", result.Text);
    }

    [Theory]
    [InlineData("deep", "nest deeper")]
    [InlineData("many", "more than")]
    [InlineData("copies", "<use> copies")]
    [InlineData("cycle", "<use> copies")]
    public void ADrawingBeyondItsBoundsIsRefusedWhole(string kind, string fault)
    {
        // The drawings are built here because attribute arguments must be constants. In the last
        // case `a` uses `b` and `b` uses `a`, so expansion would never end; it is stopped by the
        // same limit on copies.
        var body = kind switch
        {
            "deep" => string.Concat(Enumerable.Repeat("<g>", 100_000)) + string.Concat(Enumerable.Repeat("</g>", 100_000)),
            "many" => string.Concat(Enumerable.Repeat("<rect/>", SvgSanitizer.MaxElements + 1)),
            // Each level uses the one below ten times: 10^9 copies from 30 elements.
            "copies" => "<g id=\"l0\"><rect width=\"1\" height=\"1\"/></g>" + string.Concat(Enumerable.Range(1, 9).Select(i =>
                $"<g id=\"l{i}\">" + string.Concat(Enumerable.Repeat($"<use href=\"#l{i - 1}\"/>", 10)) + "</g>")),
            _ => "<g id=\"a\"><use href=\"#b\"/></g><g id=\"b\"><use href=\"#a\"/></g>",
        };
        var result = SvgSanitizer.Clean(Svg(body));

        Assert.Null(result.Text);
        Assert.Contains(fault, result.Fault);
    }

    /// <summary>
    /// Two limits apply. 8193 by 10 fails on its side alone, while 8192 by 4097 fails on area: 8192
    /// by 4096, or 33,554,432 pixels, is the largest area accepted here. A side of zero is refused
    /// too.
    /// </summary>
    [Theory]
    [InlineData(512, 512, true)]
    [InlineData(7200, 3600, true)]
    [InlineData(8193, 10, false)]
    [InlineData(8192, 4096, true)]
    [InlineData(8192, 4097, false)]
    [InlineData(0, 10, false)]
    public void RasterSizesAreBounded(int width, int height, bool allowed) =>
        Assert.Equal(allowed, SvgSanitizer.RasterSizeFault(width, height) is null);
}
