using System.Numerics;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Engine;

/// <summary>An opaque sprite hides what lies under it only when its quad holds the whole camera rectangle.</summary>
public sealed class CoverTests
{
    private static readonly Rect Window = new(0f, 0f, 1280f, 720f);

    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, 0f, true)]
    [InlineData(-400f, -90f, 2000f, 900f, 0f, true)]
    [InlineData(1f, 0f, 1279f, 720f, 0f, false)]
    [InlineData(0f, 0f, 1280f, 719f, 0f, false)]
    [InlineData(-400f, -90f, 2000f, 900f, 12f, false)]
    [InlineData(-1000f, -1000f, 3280f, 2720f, 30f, true)]
    public void AQuadCoversTheRectangleOnlyWhenItHoldsEveryCorner(float x, float y, float w, float h, float degrees, bool covers)
    {
        var centre = new Vector2(x + w / 2f, y + h / 2f);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre);
        Vector2 At(float px, float py) => Vector2.Transform(new Vector2(px, py), turn);
        Vector2 tl = At(x, y), bl = At(x, y + h), br = At(x + w, y + h), tr = At(x + w, y);

        Assert.Equal(covers, WorldDrawer.Covers(tl, bl, br, tr, Window));
        // The corners' order around the quad, either way round, does not matter.
        Assert.Equal(covers, WorldDrawer.Covers(tr, br, bl, tl, Window));
    }

    [Fact]
    public void AFlatQuadCoversNothing() =>
        Assert.False(WorldDrawer.Covers(new(0f, 0f), new(0f, 0f), new(1280f, 720f), new(1280f, 720f), Window));
}
