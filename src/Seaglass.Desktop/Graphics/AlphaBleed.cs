using SkiaSharp;

namespace Seaglass.Desktop.Graphics;

/// <summary>
/// Gives fully transparent pixels the colour of an opaque neighbour, so bilinear filtering at a shape's edge blends
/// towards the shape's own colour instead of darkening it with the black of empty pixels.
/// </summary>
public static class AlphaBleed
{
    public static unsafe void Apply(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888) return;
        var w = bitmap.Width;
        var h = bitmap.Height;
        var px = (uint*)bitmap.GetPixels();
        var source = new ReadOnlySpan<uint>(px, w * h).ToArray();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                if ((source[i] >> 24) != 0) continue;
                if (Neighbour(source, w, h, x, y) is { } rgb) px[i] = rgb & 0x00FFFFFFu;
            }
        }
    }

    private static uint? Neighbour(uint[] source, int w, int h, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            var ny = y + dy;
            if (ny < 0 || ny >= h) continue;
            for (var dx = -1; dx <= 1; dx++)
            {
                var nx = x + dx;
                if (nx < 0 || nx >= w || (dx == 0 && dy == 0)) continue;
                var c = source[ny * w + nx];
                if ((c >> 24) != 0) return c;
            }
        }
        return null;
    }
}
