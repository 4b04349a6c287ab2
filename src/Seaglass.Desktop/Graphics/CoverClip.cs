using System.Numerics;

namespace Seaglass.Desktop.Graphics;

using Seaglass.Engine;

/// <summary>
/// Narrows a sprite's quad to the part of its texture that holds any cover, so the clear margins of large drawings
/// cost no fill. The margin kept around the covered texels spans the filter's reach at the mip levels the quad's size
/// on screen samples, so every pixel left out would have drawn nothing.
/// </summary>
public static class CoverClip
{
    /// <summary>A quad is narrowed only when that leaves out at least this share of it.</summary>
    public const float MinSaving = 0.05f;

    /// <summary>
    /// The quad (local rect and texture corners as the drawer uses them: x, y at the rect's top left, z, w at its
    /// bottom right, flips applied) cut to the covered part; false when nothing of it would show.
    /// </summary>
    /// <param name="texelsPerPixel">Level-0 texels under one screen pixel along the quad's denser side.</param>
    public static bool Clip(ref Rect local, ref Vector4 uv, TexelBox content, int width, int height, float texelsPerPixel)
    {
        if (content.IsEmpty) return false;
        if (width <= 0 || height <= 0 || content == TexelBox.Whole(width, height)) return true;
        var pad = Reach(texelsPerPixel);
        var (a, b) = Span(uv.X, uv.Z, (content.X0 - pad) / width, (content.X1 + pad) / width);
        var (c, d) = Span(uv.Y, uv.W, (content.Y0 - pad) / height, (content.Y1 + pad) / height);
        if (b <= a || d <= c) return false;
        if ((b - a) * (d - c) > 1f - MinSaving) return true;
        var top = local.Y + local.Height;
        local = new Rect(local.X + a * local.Width, top - d * local.Height, (b - a) * local.Width, (d - c) * local.Height);
        uv = new Vector4(Lerp(uv.X, uv.Z, a), Lerp(uv.Y, uv.W, c), Lerp(uv.X, uv.Z, b), Lerp(uv.Y, uv.W, d));
        return true;
    }

    /// <summary>
    /// Level-0 texels a sample can reach from where it lands: bilinear filtering reads the next texel of each level it
    /// blends, a level k texel spans 2^k of level 0, and the level is taken one higher than the size suggests.
    /// </summary>
    public static float Reach(float texelsPerPixel)
    {
        var lod = texelsPerPixel > 1f ? MathF.Log2(texelsPerPixel) : 0f;
        return MathF.Pow(2f, MathF.Floor(MathF.Min(lod, 14f)) + 3f);
    }

    /// <summary>The part of the texture interval from <paramref name="from"/> to <paramref name="to"/> inside lo..hi, as fractions of it.</summary>
    private static (float A, float B) Span(float from, float to, float lo, float hi)
    {
        var length = to - from;
        if (MathF.Abs(length) < 1e-9f) return (0f, 1f);
        var a = (lo - from) / length;
        var b = (hi - from) / length;
        if (a > b) (a, b) = (b, a);
        return (MathF.Max(0f, a), MathF.Min(1f, b));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
