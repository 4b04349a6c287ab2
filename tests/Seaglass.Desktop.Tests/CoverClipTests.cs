using System.Numerics;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Engine;

/// <summary>
/// Leaving out a drawing's clear margins: every point of the quad whose texture sample could hold any cover stays in
/// the narrowed quad and samples the same texture point, however the sprite is flipped, cut from its texture or scaled.
/// </summary>
public sealed class CoverClipTests
{
    private const int Width = 400;
    private const int Height = 300;

    public static TheoryData<TexelBox, bool, bool, float, float> Cases => new()
    {
        // A strip along the bottom, as a seabed drawn over the whole frame.
        { new TexelBox(0, 200, 400, 300), false, false, 1f, 0.5f },
        { new TexelBox(0, 200, 400, 300), true, true, 1f, 6f },
        // A small shape in the middle, seen through a cut-out of the texture.
        { new TexelBox(50, 200, 90, 230), true, false, 0.5f, 2f },
        { new TexelBox(50, 200, 90, 230), false, true, 0.5f, 3f },
        // A corner, close to the edge the filter would reach past.
        { new TexelBox(380, 0, 400, 12), false, false, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoCoveredTexelIsLeftOutNorMoved(TexelBox content, bool flipX, bool flipY, float cut, float texelsPerPixel)
    {
        var rect = new Rect(-50f, -20f, 200f, 150f);
        var uv = new Vector4(0f, 1f - cut, cut, 1f);
        if (flipX) uv = new Vector4(uv.Z, uv.Y, uv.X, uv.W);
        if (flipY) uv = new Vector4(uv.X, uv.W, uv.Z, uv.Y);
        var (clipped, clippedUv) = (rect, uv);

        Assert.True(CoverClip.Clip(ref clipped, ref clippedUv, content, Width, Height, texelsPerPixel));

        // Filtering at this size reads at most the level above the one it suggests, a texel of which spans 2^(k+1) level-0 texels.
        var reach = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(1f, texelsPerPixel))) + 1f);
        var checkedPoints = 0;
        for (var i = 0; i <= 200; i++)
        {
            for (var j = 0; j <= 200; j++)
            {
                var local = new Vector2(rect.X + rect.Width * i / 200f, rect.Y + rect.Height * j / 200f);
                var texel = Texel(rect, uv, local);
                if (!Near(content, texel, reach)) continue;
                checkedPoints++;
                Assert.True(Inside(clipped, local, 1e-3f), $"{local} (texel {texel}) was left out of {clipped}");
                Assert.True(Vector2.Distance(texel, Texel(clipped, clippedUv, local)) < 0.05f, $"{local} moved on the texture");
            }
        }
        Assert.True(checkedPoints > 0);
        Assert.True(clipped.Width * clipped.Height < rect.Width * rect.Height, "nothing was left out");
    }

    [Fact]
    public void AClearTextureDrawsNothingAndAFullOneIsLeftWhole()
    {
        var (rect, uv) = (new Rect(0f, 0f, 10f, 10f), new Vector4(0f, 0f, 1f, 1f));
        Assert.False(CoverClip.Clip(ref rect, ref uv, default, Width, Height, 1f));
        Assert.True(CoverClip.Clip(ref rect, ref uv, TexelBox.Whole(Width, Height), Width, Height, 1f));
        Assert.Equal(new Rect(0f, 0f, 10f, 10f), rect);
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), uv);

        // A cut of the texture far from its cover shows nothing.
        uv = new Vector4(0f, 0f, 0.25f, 0.25f);
        Assert.False(CoverClip.Clip(ref rect, ref uv, new TexelBox(300, 200, 400, 300), Width, Height, 1f));
    }

    [Fact]
    public void TheMipChainFindsTheCoveredTexelsAndOpaqueTextures()
    {
        var rgba = new byte[8 * 4 * 4];
        rgba[(2 * 8 + 5) * 4 + 3] = 1;
        rgba[(3 * 8 + 3) * 4 + 3] = 200;
        var strip = MipChain.Build(rgba, 8, 4);
        Assert.Equal(new TexelBox(3, 2, 6, 4), strip.Content);
        Assert.False(strip.Opaque);

        var solid = MipChain.Build(Enumerable.Repeat((byte)255, 8 * 4 * 4).ToArray(), 8, 4);
        Assert.Equal(TexelBox.Whole(8, 4), solid.Content);
        Assert.True(solid.Opaque);
        Assert.True(MipChain.Build(new byte[16], 2, 2).Content.IsEmpty);
    }

    /// <summary>Where a local point samples the texture, in level-0 texels: x, y at the rect's top left map to uv's x, y.</summary>
    private static Vector2 Texel(Rect r, Vector4 uv, Vector2 p)
    {
        var s = (p.X - r.X) / r.Width;
        var t = (r.Y + r.Height - p.Y) / r.Height;
        return new Vector2((uv.X + (uv.Z - uv.X) * s) * Width, (uv.Y + (uv.W - uv.Y) * t) * Height);
    }

    private static bool Near(TexelBox b, Vector2 texel, float reach) =>
        texel.X >= b.X0 - reach && texel.X <= b.X1 + reach && texel.Y >= b.Y0 - reach && texel.Y <= b.Y1 + reach;

    private static bool Inside(Rect r, Vector2 p, float slack) =>
        p.X >= r.X - slack && p.X <= r.X + r.Width + slack && p.Y >= r.Y - slack && p.Y <= r.Y + r.Height + slack;
}
