/*
 * Checks the rectangle tests used for limits: BoundRectangle, which is spanned by two marker
 * transforms, the Contains2D check on Bounds, and the shared Boundaries instance. The two
 * containment checks treat edges differently, so one cannot stand in for the other. An engine is
 * created before any game object, including the markers made by the Rectangle helper.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.InputItems;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class BoundsTests
{
    [Theory]
    [InlineData(-2f, 0f, true)]
    [InlineData(4f, 0f, true)]
    [InlineData(0f, 3f, true)]
    [InlineData(0f, -1f, true)]
    [InlineData(-2f, 3f, true)]
    [InlineData(4f, -1f, true)]
    [InlineData(1f, 1f, true)]
    [InlineData(-2.01f, 0f, false)]
    [InlineData(4.01f, 0f, false)]
    [InlineData(0f, 3.01f, false)]
    [InlineData(0f, -1.01f, false)]
    public void RectangleContainsItsEdges(float x, float y, bool inside)
    {
        using var engine = Engine.CreateHeadless();
        var rect = Rectangle(new Vector3(-2f, 3f, 0f), new Vector3(4f, -1f, 0f));

        Assert.Equal(inside, rect.IsPointInRectangle(new Vector2(x, y)));
        // Width is 4 - (-2) = 6 and height 3 - (-1) = 4, with y growing upwards; the centre is (1,
        // 1).
        Assert.Equal((6f, 4f, 1f, 1f), (rect.Width, rect.Height, rect.CenterX, rect.CenterY));
    }

    [Fact]
    public void SwappedMarkersKeepPositiveSizeButContainNothing()
    {
        using var engine = Engine.CreateHeadless();
        var rect = Rectangle(new Vector3(4f, -1f, 0f), new Vector3(-2f, 3f, 0f));

        Assert.Equal((6f, 4f), (rect.Width, rect.Height));
        // The size is taken without sign, but containment would need x to be at least 4 and at
        // most -2, so even the centre fails.
        Assert.False(rect.IsPointInRectangle(new Vector2(1f, 1f)));
    }

    [Fact]
    public void RectangleFollowsItsMarkers()
    {
        using var engine = Engine.CreateHeadless();
        var rect = Rectangle(new Vector3(-2f, 3f, 0f), new Vector3(4f, -1f, 0f));
        // Moves the marker after the rectangle was built: x = 9 lies beyond the old edge at 4, so
        // positions must be read at the time of the query.
        rect.BottomRight!.Position = new Vector3(10f, -1f, 0f);

        Assert.True(rect.IsPointInRectangle(new Vector2(9f, 0f)));
    }

    [Fact]
    public void BoundsContains2DLeavesEdgesOutside()
    {
        // A size of 2 around zero reaches from -1 to 1, so 0.99 is inside and exactly 1 is already
        // out.
        var bounds = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 0f));

        Assert.True(bounds.Contains2D(new Vector2(0.99f, -0.99f)));
        Assert.False(bounds.Contains2D(new Vector2(1f, 0f)));
        Assert.False(bounds.Contains2D(new Vector2(0f, -1f)));
    }

    [Fact]
    public void SecondBoundariesHolderLogsAndTakesOver()
    {
        using var engine = Engine.CreateHeadless();
        new GameObject("a").AddComponent<Boundaries>();
        var second = new GameObject("b").AddComponent<Boundaries>();

        Assert.True(engine.Logger.Contains("Multiple instances of Boundaries script detected!"));
        // The later component replaces the earlier one, so the instance depends on creation order.
        Assert.Same(second, Boundaries.Instance);
    }

    private static BoundRectangle Rectangle(Vector3 topLeft, Vector3 bottomRight)
    {
        var tl = new GameObject("tl").Transform;
        tl.Position = topLeft;
        var br = new GameObject("br").Transform;
        br.Position = bottomRight;
        return new BoundRectangle { TopLeft = tl, BottomRight = br };
    }
}
