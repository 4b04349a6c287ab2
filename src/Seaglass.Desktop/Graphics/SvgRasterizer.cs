using SkiaSharp;
using Seaglass.Engine;
using Svg.Skia;

namespace Seaglass.Desktop.Graphics;

/// <summary>Renders an SVG file, cleaned by <see cref="SvgSanitizer"/> first, into a straight-alpha RGBA bitmap at a scale of its own width and height.</summary>
public static class SvgRasterizer
{
    /// <summary>The bitmap, or null with the reason when the file cannot be read or draws nothing.</summary>
    public static SKBitmap? Rasterize(string path, float scale, out string? fault)
    {
        fault = null;
        SKSvg? svg = null;
        try
        {
            var clean = SvgSanitizer.Clean(SafeFile.ReadText(path));
            foreach (var reference in clean.Removed)
                Log.Warning($"svg: {path}: {reference}, ignored: a drawing may refer only inside itself");
            if (clean.Text is null)
            {
                fault = clean.Fault;
                return null;
            }
            svg = SKSvg.CreateFromSvg(clean.Text);
            var picture = svg.Picture;
            if (picture is null)
            {
                fault = "no drawable content";
                return null;
            }
            var box = picture.CullRect;
            var width = (int)MathF.Ceiling(box.Width * scale);
            var height = (int)MathF.Ceiling(box.Height * scale);
            if (SvgSanitizer.RasterSizeFault(width, height) is { } tooBig)
            {
                fault = $"unusable size {box.Width}x{box.Height}: {tooBig}";
                return null;
            }
            return Draw(picture, box, scale, width, height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            fault = e.Message;
            return null;
        }
        finally
        {
            svg?.Dispose();
        }
    }

    private static SKBitmap Draw(SKPicture picture, SKRect box, float scale, int width, int height)
    {
        // Skia draws premultiplied; the copy below converts, so every texture the game uploads has straight alpha.
        using var premul = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(premul))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPicture(picture);
        }
        var straight = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        premul.PeekPixels().ReadPixels(straight.PeekPixels());
        AlphaBleed.Apply(straight);
        return straight;
    }
}
