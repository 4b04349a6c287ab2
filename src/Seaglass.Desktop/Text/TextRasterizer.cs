using SkiaSharp;

namespace Seaglass.Desktop.Text;

/// <summary>Draws one line of text, white with straight alpha, into an RGBA bitmap whose height is the line box.</summary>
public static class TextRasterizer
{
    public const int Pad = 2;

    /// <summary>A bitmap of the line at the pixel size: the baseline at the ascent below its top (plus the pad), the pen starting at the pad.</summary>
    public static SKBitmap Rasterize(string line, SKTypeface face, float sizePx, float lineHeightPx, float ascentPx)
    {
        using var font = new SKFont(face, sizePx) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var width = (int)MathF.Ceiling(font.MeasureText(line)) + Pad * 2;
        var height = (int)MathF.Ceiling(lineHeightPx) + Pad * 2;
        width = Math.Clamp(width, 1, 8192);
        height = Math.Clamp(height, 1, 8192);
        using var coverage = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(coverage))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(line, Pad, Pad + ascentPx, SKTextAlign.Left, font, paint);
        }
        return ToWhiteRgba(coverage);
    }

    /// <summary>Coverage becomes alpha over white everywhere, so filtering never pulls in a dark edge.</summary>
    private static unsafe SKBitmap ToWhiteRgba(SKBitmap coverage)
    {
        var w = coverage.Width;
        var h = coverage.Height;
        var rgba = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var src = (byte*)coverage.GetPixels();
        var srcStride = coverage.RowBytes;
        var dst = (uint*)rgba.GetPixels();
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                dst[y * w + x] = 0x00FFFFFFu | ((uint)src[y * srcStride + x] << 24);
        return rgba;
    }
}
