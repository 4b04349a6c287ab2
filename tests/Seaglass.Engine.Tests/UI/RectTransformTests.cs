/*
 * Checks how a RectTransform turns anchors, pivot, position and size into rectangles, and how a
 * CanvasScaler changes the units they are in. The origin is the lower left corner and y grows
 * upwards. The layout cases are run once against a plain parent rectangle and once through a real
 * canvas tree, so the arithmetic and the walk up the parents are both covered. The scaler tests
 * then tie canvas units to screen pixels.
 */
using System.Numerics;

namespace Seaglass.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The columns are anchor min, anchor max, pivot, anchored position, size delta and expected
    /// rectangle. On a stretched axis the size delta is added to the anchor span, so -20 on a width
    /// of 400 gives 380; with a point anchor the span is 0 and the delta is the size itself.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // point anchor at the centre, pivot centre: a 100x50 box around (200+30, 100+0) in a 400x200 parent at (0,0)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(30, 0), new(100, 50), new Rect(180, 75, 100, 50) },
        // point anchor at the top right, pivot top right: hangs inside the corner
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(50, 20), new Rect(340, 170, 50, 20) },
        // full stretch with 10 px insets on each side
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new Rect(10, 10, 380, 180) },
        // horizontal stretch along the bottom, 40 high, pivot bottom
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(0, 40), new Rect(0, 5, 400, 40) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void LaysOutAgainstTheParentRect(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        using var engine = Engine.CreateHeadless();
        var canvas = CanvasFixture.NewCanvas();
        var parent = CanvasFixture.Element(canvas, "parent", new(300, 200), new(400, 200)); // canvas rect (100,100)-(500,300)
        var child = CanvasFixture.Element(parent, "child", Vector2.Zero, Vector2.Zero);
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.AnchoredPosition = pos;
        child.SizeDelta = size;

        Assert.Equal(expected, child.Layout(new Rect(0, 0, 400, 200)));
        var inCanvas = child.CanvasRect;
        // The parent's lower left corner is at (300 - 200, 200 - 100) = (100, 100) in the canvas,
        // so the same result is shifted by 100 on both axes.
        Assert.Equal(expected with { X = expected.X + 100, Y = expected.Y + 100 }, inCanvas);
        // Rect is measured from the element's own pivot: a 100x50 box with a centred pivot starts
        // at (-50, -25).
        Assert.Equal(new Rect(-pivot.X * expected.Width, -pivot.Y * expected.Height, expected.Width, expected.Height), child.Rect);
    }

    [Fact]
    public void OffsetsMoveEdgesAndCornersAreInScreenPixels()
    {
        using var engine = Engine.CreateHeadless();
        var canvas = CanvasFixture.NewCanvas();
        canvas.GameObject.AddComponent<CanvasScaler>().ScaleFactor = 2f;
        var rt = CanvasFixture.Element(canvas, "bar", Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // The offsets are measured from the stretched anchors: the right edge is 640 - 30 = 610
        // and the top 360 - 40 = 320, which leaves 600x300.
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        Assert.Equal(new Rect(10, 20, 600, 300), rt.CanvasRect); // canvas is 640x360 at scale 2
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // World corners are canvas units times the scale of 2, so (10, 20) becomes (20, 40). Index
        // 0 is the lower left corner and index 2 the upper right.
        Assert.Equal(new Vector3(20, 40, 0), corners[0]);
        Assert.Equal(new Vector3(1220, 640, 0), corners[2]);
    }

    /// <summary>
    /// For 2048x768 against 1024x768 the width ratio is 2 and the height ratio 1; match 0 takes the
    /// first and match 1 the second. Half-way gives the square root of 2 * 1, about 1.41421, and
    /// not the average 1.5.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0f, 2048, 1536, 1.5f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 2048, 1536, 2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 2048, 768, 2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 1f, 2048, 768, 1f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0.5f, 2048, 768, 1.41421f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0.5f, 512, 384, 0.5f)]
    public void ScalerFactor(CanvasScaleMode mode, float match, float w, float h, float expected)
    {
        using var engine = Engine.CreateHeadless();
        engine.UI.ScreenSize = new Vector2(w, h);
        var canvas = CanvasFixture.NewCanvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = mode;
        // Set for every case, but it may show only in ConstantPixelSize; the other mode has to
        // ignore it.
        scaler.ScaleFactor = 1.5f;
        scaler.ReferenceResolution = new Vector2(1024, 768);
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // Compared in whole units, because the expected factor is itself rounded to a few
        // decimals.
        Assert.Equal(w / expected, canvas.RectTransform.CanvasRect.Width, 0);
    }
}
