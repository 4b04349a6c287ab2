namespace Seaglass.Desktop.Graphics;

/// <summary>
/// A texture's mipmap levels made on the CPU (a worker thread can do it): each level halves the one above, averaging
/// 2x2 blocks by alpha so transparent pixels do not darken edges. Levels lie one after another, level 0 first, down to
/// 1x1, as the GPU upload expects them; a level's side is the one above halved, never below 1. Also notes which of
/// level 0's texels hold any cover, so drawing can leave out the clear margin and know an opaque texture.
/// </summary>
public sealed class MipChain
{
    private MipChain(byte[] data, int levels, TexelBox content, bool opaque)
    {
        Data = data;
        Levels = levels;
        Content = content;
        Opaque = opaque;
    }

    public byte[] Data { get; }

    public int Levels { get; }

    /// <summary>The smallest box of level 0 holding every texel with any alpha; empty for a clear texture.</summary>
    public TexelBox Content { get; }

    /// <summary>True when every texel is fully opaque, at every level.</summary>
    public bool Opaque { get; }

    public static int LevelCount(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(1, Math.Max(width, height))));

    /// <summary>The chain of RGBA pixels, top row first, straight alpha.</summary>
    public static MipChain Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var levels = LevelCount(width, height);
        long total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * 4;
        var data = new byte[total];
        rgba[..(width * height * 4)].CopyTo(data);
        var (content, opaque) = Cover(rgba, width, height);
        var at = 0;
        int sw = width, sh = height;
        for (var level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            var next = at + sw * sh * 4;
            Halve(data.AsSpan(at, sw * sh * 4), sw, sh, data.AsSpan(next, dw * dh * 4), dw, dh);
            at = next;
            sw = dw;
            sh = dh;
        }
        return new MipChain(data, levels, content, opaque);
    }

    private static (TexelBox Content, bool Opaque) Cover(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int x0 = width, y0 = height, x1 = 0, y1 = 0;
        var opaque = true;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            int first = -1, last = -1;
            for (var x = 0; x < width; x++)
            {
                var a = row[x * 4 + 3];
                if (a != 255) opaque = false;
                if (a == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, last + 1);
            y0 = Math.Min(y0, y);
            y1 = y + 1;
        }
        return x1 <= x0 ? (default, false) : (new TexelBox(x0, y0, x1, y1), opaque);
    }

    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var y0 = Math.Min(sh - 1, y * 2);
            var y1 = Math.Min(sh - 1, y * 2 + 1);
            for (var x = 0; x < dw; x++)
            {
                var x0 = Math.Min(sw - 1, x * 2);
                var x1 = Math.Min(sw - 1, x * 2 + 1);
                int a = 0, r = 0, g = 0, b = 0, pr = 0, pg = 0, pb = 0;
                foreach (var o in (ReadOnlySpan<int>)[(y0 * sw + x0) * 4, (y0 * sw + x1) * 4, (y1 * sw + x0) * 4, (y1 * sw + x1) * 4])
                {
                    int pa = src[o + 3];
                    a += pa;
                    r += src[o] * pa;
                    g += src[o + 1] * pa;
                    b += src[o + 2] * pa;
                    pr += src[o];
                    pg += src[o + 1];
                    pb += src[o + 2];
                }
                var d = (y * dw + x) * 4;
                if (a > 0)
                {
                    dst[d] = (byte)((r + a / 2) / a);
                    dst[d + 1] = (byte)((g + a / 2) / a);
                    dst[d + 2] = (byte)((b + a / 2) / a);
                }
                else
                {
                    // Fully clear: keep the bled edge colour, so filtering towards it stays clean.
                    dst[d] = (byte)((pr + 2) / 4);
                    dst[d + 1] = (byte)((pg + 2) / 4);
                    dst[d + 2] = (byte)((pb + 2) / 4);
                }
                dst[d + 3] = (byte)((a + 2) / 4);
            }
        }
    }
}
