/*
 * Turns encoded picture bytes into engine colours by way of a temporary Skia bitmap; a failed
 * decode returns null and sets the error text.
 */
namespace Seaglass.Desktop.Graphics;

using Seaglass.Engine;
using SkiaSharp;

/// <summary>Decodes PNG and JPEG pictures with Skia into straight-alpha pixels, bottom row first.</summary>
public sealed class SkiaImageDecoder : IImageDecoder
{
    public DecodedImage? Decode(byte[] bytes, out string? error)
    {
        error = null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            error = "not a picture Skia reads";
            return null;
        }
        // Fixing the format here makes the codec convert other layouts, so the loop below can
        // count on four bytes per pixel in R, G, B, A order.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        // A file cut short still gives a picture, with whatever was decoded before the data ended.
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            error = "the picture could not be decoded: " + result;
            return null;
        }
        var rgba = bitmap.GetPixelSpan();
        var (w, h) = (info.Width, info.Height);
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
        {
            // Skia's row 0 is the top: with h = 3, y = 0 reads row 2.
            var row = (h - 1 - y) * w * 4;
            for (var x = 0; x < w; x++)
            {
                var o = row + x * 4;
                pixels[y * w + x] = new Color(rgba[o] / 255f, rgba[o + 1] / 255f, rgba[o + 2] / 255f, rgba[o + 3] / 255f);
            }
        }
        return new DecodedImage(w, h, pixels);
    }
}
