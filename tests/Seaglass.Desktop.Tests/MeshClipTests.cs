using System.Numerics;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;

/// <summary>
/// Cutting a mesh triangle to its texture's cover: every point of the triangle whose sample could hold cover stays
/// in the cut polygon, every corner of the polygon keeps the triangle's own map from texture to window, and a side
/// of the cover that touches the texture's edge is never cut (a clamped sample beyond it reads the edge).
/// </summary>
public sealed class MeshClipTests
{
    private const int Size = 120;

    public static TheoryData<TexelBox, float> Cases => new()
    {
        // A creature in the middle of its drawing, seen at about its own size and much smaller.
        { new TexelBox(30, 40, 80, 90), 1f },
        { new TexelBox(30, 40, 80, 90), 3f },
        // Cover running to the left and bottom edges.
        { new TexelBox(0, 60, 50, 120), 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void KeepsEveryPointThatCouldSampleCoverAndTheTrianglesOwnMap(TexelBox content, float texelsPerPixel)
    {
        // Texture points reach past 0..1 on the left and bottom, where the sampler clamps.
        var a = new ClipVertex(new Vector2(10f, 20f), new Vector2(-0.2f, 0f), Vector4.One);
        var b = new ClipVertex(new Vector2(10f + Size / texelsPerPixel, 25f), new Vector2(1f, 0.1f), new Vector4(1f, 0f, 0f, 1f));
        var c = new ClipVertex(new Vector2(0f, 20f + Size / texelsPerPixel), new Vector2(0.05f, 1.2f), new Vector4(0f, 0f, 1f, 0.5f));
        Assert.True(MeshClip.Box(content, Size, Size, MeshClip.TexelsPerPixel(a, b, c, Size, Size), out var lo, out var hi));
        Span<ClipVertex> polygon = stackalloc ClipVertex[MeshClip.MaxCorners];
        var n = MeshClip.Triangle(a, b, c, lo, hi, polygon);
        Assert.InRange(n, 3, MeshClip.MaxCorners);
        var corners = polygon[..n].ToArray();

        foreach (var v in corners)
        {
            var (u, w) = Barycentric(v.Position, a.Position, b.Position, c.Position);
            Assert.True(Vector2.Distance(a.Uv + u * (b.Uv - a.Uv) + w * (c.Uv - a.Uv), v.Uv) < 1e-4f, "a corner's texture point moved");
            Assert.True(Vector4.Distance(a.Color + u * (b.Color - a.Color) + w * (c.Color - a.Color), v.Color) < 1e-4f, "a corner's colour moved");
        }
        var reach = 8f * MathF.Max(1f, texelsPerPixel);
        var random = new Random(3);
        for (var i = 0; i < 4000; i++)
        {
            float u = random.NextSingle(), w = random.NextSingle();
            if (u + w > 1f) (u, w) = (1f - u, 1f - w);
            var uv = a.Uv + u * (b.Uv - a.Uv) + w * (c.Uv - a.Uv);
            // Clamped, as the sampler reads it, in texels.
            var x = Math.Clamp(uv.X, 0f, 1f) * Size;
            var y = Math.Clamp(uv.Y, 0f, 1f) * Size;
            if (x < content.X0 - reach || x > content.X1 + reach || y < content.Y0 - reach || y > content.Y1 + reach) continue;
            var p = a.Position + u * (b.Position - a.Position) + w * (c.Position - a.Position);
            Assert.True(Inside(corners, p), $"point at texture ({x:F1}, {y:F1}) left out");
        }
    }

    [Fact]
    public void CoverOverTheWholeTextureIsNotCutAndClearTexturesDrawNothing()
    {
        Assert.False(MeshClip.Box(TexelBox.Whole(Size, Size), Size, Size, 1f, out _, out _));
        // Cover reaching within the filter's margin of every edge leaves nothing to cut either.
        Assert.False(MeshClip.Box(new TexelBox(4, 4, Size - 4, Size - 4), Size, Size, 1f, out _, out _));
        Assert.True(MeshClip.Box(new TexelBox(0, 0, 0, 0), Size, Size, 1f, out var lo, out var hi));
        Span<ClipVertex> polygon = stackalloc ClipVertex[MeshClip.MaxCorners];
        var v = new ClipVertex(Vector2.Zero, Vector2.Zero, Vector4.One);
        var n = MeshClip.Triangle(v, v with { Position = Vector2.UnitX, Uv = Vector2.UnitX }, v with { Position = Vector2.UnitY, Uv = Vector2.UnitY }, lo, hi, polygon);
        Assert.Equal(0, n);
    }

    private static (float U, float W) Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var d = p - a;
        var det = e1.X * e2.Y - e2.X * e1.Y;
        return ((d.X * e2.Y - e2.X * d.Y) / det, (e1.X * d.Y - d.X * e1.Y) / det);
    }

    private static bool Inside(ClipVertex[] polygon, Vector2 p)
    {
        var sign = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var e = polygon[(i + 1) % polygon.Length].Position - polygon[i].Position;
            var cross = e.X * (p.Y - polygon[i].Position.Y) - e.Y * (p.X - polygon[i].Position.X);
            if (MathF.Abs(cross) < 1e-3f) continue;
            if (sign == 0f) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        return true;
    }
}
