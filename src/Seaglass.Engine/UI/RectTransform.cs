using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// The rectangle of a canvas element, laid out against its parent's rectangle (the nearest RectTransform above it, or the
/// canvas): anchors are fractions of the parent rect, the pivot a fraction of this rect, the anchored position the pivot's
/// offset from the anchor point, the size delta what the rect adds to the anchors' span. Units are canvas pixels
/// (screen pixels divided by the canvas scale factor), origin bottom-left, y up.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 s_half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = s_half;

    public Vector2 AnchorMax { get; set; } = s_half;

    public Vector2 Pivot { get; set; } = s_half;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Offset of the rect's lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var d = value - OffsetMin;
            SizeDelta -= d;
            AnchoredPosition += d * (Vector2.One - Pivot);
        }
    }

    /// <summary>Offset of the rect's upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var d = value - OffsetMax;
            SizeDelta += d;
            AnchoredPosition += d * Pivot;
        }
    }

    /// <summary>The rect in its own space: the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var r = CanvasRect;
            return new Rect(-Pivot.X * r.Width, -Pivot.Y * r.Height, r.Width, r.Height);
        }
    }

    /// <summary>The rect in canvas pixels, from the canvas's lower-left corner.</summary>
    public Rect CanvasRect
    {
        get
        {
            if (RootCanvasHere() is { } canvas) return canvas.CanvasSizeRect;
            return Layout(ParentCanvasRect());
        }
    }

    /// <summary>The rect in screen pixels, origin bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = CanvasRect;
            var s = Canvas?.ScaleFactor ?? 1f;
            return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
        }
    }

    /// <summary>The root canvas this element draws on, or null outside any canvas.</summary>
    public Canvas? Canvas => Canvas.RootOf(GameObject);

    /// <summary>Fills four corners in screen pixels (the world of an overlay canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4)
        {
            Log.Warning("GetWorldCorners needs an array of four");
            return;
        }
        var r = ScreenRect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>Lays this rect out inside a parent rect given in the same units.</summary>
    public Rect Layout(Rect parent)
    {
        var aMin = parent.Min + parent.Size * AnchorMin;
        var aMax = parent.Min + parent.Size * AnchorMax;
        var size = aMax - aMin + SizeDelta;
        var pivotAt = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        var min = pivotAt - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    internal Rect ParentCanvasRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectTransform>() is { } rt) return rt.CanvasRect;
        return Canvas?.CanvasSizeRect ?? default;
    }

    private Canvas? RootCanvasHere()
    {
        var c = GameObject.GetComponent<Canvas>();
        return c is not null && c.IsRootCanvas ? c : null;
    }
}
