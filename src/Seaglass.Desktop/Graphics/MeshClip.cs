using System.Numerics;

namespace Seaglass.Desktop.Graphics;

/// <summary>A mesh corner as the drawer sends it: window pixels, texture point (top row at t = 0) and colour.</summary>
public readonly record struct ClipVertex(Vector2 Position, Vector2 Uv, Vector4 Color)
{
    public static ClipVertex Lerp(in ClipVertex a, in ClipVertex b, float k) =>
        new(Vector2.Lerp(a.Position, b.Position, k), Vector2.Lerp(a.Uv, b.Uv, k), Vector4.Lerp(a.Color, b.Color, k));
}

/// <summary>
/// Cuts a textured mesh's triangles to the part of the texture that holds any cover, as <see cref="CoverClip"/> does
/// for a sprite's quad: a triangle's texture point and position vary together linearly, so the cut is exact, and
/// every pixel left out would have sampled only clear texels (the margin spans the filter's reach).
/// </summary>
public static class MeshClip
{
    /// <summary>The most corners a triangle cut by the four sides of a box can have.</summary>
    public const int MaxCorners = 7;

    /// <summary>
    /// The box of texture points (s, t; t = 0 at the top row) outside which every sample is clear, for a mesh whose
    /// densest triangle puts <paramref name="texelsPerPixel"/> level-0 texels under a pixel; false when it holds the
    /// whole texture, so there is nothing to cut. Sides whose margin reaches past the texture's edge are left open
    /// (infinite), since a clamped sample there reads the edge texels; a clear texture gives a box nothing is in.
    /// </summary>
    public static bool Box(TexelBox content, int width, int height, float texelsPerPixel, out Vector2 lo, out Vector2 hi)
    {
        lo = new Vector2(float.NegativeInfinity);
        hi = new Vector2(float.PositiveInfinity);
        if (width <= 0 || height <= 0 || content == TexelBox.Whole(width, height)) return false;
        if (content.IsEmpty)
        {
            // Nothing to sample anywhere: an empty box.
            (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            return true;
        }
        var pad = CoverClip.Reach(texelsPerPixel);
        if (content.X0 - pad > 0) lo.X = (content.X0 - pad) / width;
        if (content.Y0 - pad > 0) lo.Y = (content.Y0 - pad) / height;
        if (content.X1 + pad < width) hi.X = (content.X1 + pad) / width;
        if (content.Y1 + pad < height) hi.Y = (content.Y1 + pad) / height;
        return !float.IsInfinity(lo.X) || !float.IsInfinity(lo.Y) || !float.IsInfinity(hi.X) || !float.IsInfinity(hi.Y);
    }

    /// <summary>
    /// The part of the triangle a, b, c whose texture points lie inside lo..hi, as a convex polygon written to
    /// <paramref name="output"/> (at least <see cref="MaxCorners"/> long) in the triangle's winding; its corner count,
    /// 0 when nothing is left.
    /// </summary>
    public static int Triangle(in ClipVertex a, in ClipVertex b, in ClipVertex c, Vector2 lo, Vector2 hi, Span<ClipVertex> output)
    {
        Span<ClipVertex> first = stackalloc ClipVertex[MaxCorners];
        Span<ClipVertex> second = stackalloc ClipVertex[MaxCorners];
        first[0] = a;
        first[1] = b;
        first[2] = c;
        var n = 3;
        n = Side(first, n, second, 0, lo.X, true);
        n = Side(second, n, first, 1, lo.Y, true);
        n = Side(first, n, second, 0, hi.X, false);
        n = Side(second, n, output, 1, hi.Y, false);
        return n;
    }

    /// <summary>Keeps the polygon's part on the inner side of one line s = bound or t = bound (Sutherland-Hodgman).</summary>
    private static int Side(ReadOnlySpan<ClipVertex> input, int count, Span<ClipVertex> output, int axis, float bound, bool isLow)
    {
        if (count == 0) return 0;
        if (float.IsInfinity(bound))
        {
            input[..count].CopyTo(output);
            return count;
        }
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % count];
            float dp = Distance(p, axis, bound, isLow), dq = Distance(q, axis, bound, isLow);
            if (dp >= 0f) output[n++] = p;
            if ((dp >= 0f) != (dq >= 0f)) output[n++] = ClipVertex.Lerp(p, q, dp / (dp - dq));
        }
        return n;
    }

    /// <summary>How far inside the line the corner's texture point lies; negative outside.</summary>
    private static float Distance(in ClipVertex v, int axis, float bound, bool isLow)
    {
        var x = axis == 0 ? v.Uv.X : v.Uv.Y;
        return isLow ? x - bound : bound - x;
    }

    /// <summary>
    /// Level-0 texels under one pixel along the triangle's most stretched direction (the largest singular value of
    /// the map from window pixels to texels); 0 for a triangle with no area on screen.
    /// </summary>
    public static float TexelsPerPixel(in ClipVertex a, in ClipVertex b, in ClipVertex c, int width, int height)
    {
        var e1 = b.Position - a.Position;
        var e2 = c.Position - a.Position;
        var det = e1.X * e2.Y - e2.X * e1.Y;
        if (MathF.Abs(det) < 1e-6f) return 0f;
        var t1 = (b.Uv - a.Uv) * new Vector2(width, height);
        var t2 = (c.Uv - a.Uv) * new Vector2(width, height);
        var ja = (t1.X * e2.Y - t2.X * e1.Y) / det;
        var jb = (t2.X * e1.X - t1.X * e2.X) / det;
        var jc = (t1.Y * e2.Y - t2.Y * e1.Y) / det;
        var jd = (t2.Y * e1.X - t1.Y * e2.X) / det;
        var s = ja * ja + jb * jb + jc * jc + jd * jd;
        var d = ja * jd - jb * jc;
        return MathF.Sqrt((s + MathF.Sqrt(MathF.Max(0f, s * s - 4f * d * d))) / 2f);
    }
}
