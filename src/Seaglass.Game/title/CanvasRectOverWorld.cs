namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Keeps its canvas rectangle over a rectangle of a world object (given in that object's local units), so an interface
/// panel covers a page of world sprites wherever the page moves, and at whatever scale the window gives it.
/// </summary>
public sealed class CanvasRectOverWorld : Behaviour
{
    public Transform? target;
    public Vector2 center;
    public Vector2 size;

    private RectTransform? _rect;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        var rect = _rect ??= GetComponent<RectTransform>();
        if (!Alive(target) || Camera.Main is not { } camera || rect is null) return;
        var scale = rect.Canvas?.ScaleFactor ?? 1f;
        var a = camera.WorldToScreenPoint(target!.TransformPoint(new Vector3(center - size / 2f, 0f)));
        var b = camera.WorldToScreenPoint(target.TransformPoint(new Vector3(center + size / 2f, 0f)));
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(a.X + b.X, a.Y + b.Y) / (2f * scale);
        rect.SizeDelta = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) / scale;
    }
}
