/*
 * Turns measured renderer bounds into a scale for the object. Start measures through FitContainer
 * when there is a "container" child and through OwnSize, on the object's own renderer, when there
 * is not. Both return null if there is nothing to fit, which stops Start before it divides by the
 * size. FitContainer also moves the container and leaves the measured extents in the public
 * fields.
 */
namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// On start, scales its object so the content fits <see cref="pixelWidth"/> × <see cref="pixelHeight"/> world units,
/// and centres the measured children of a direct child "container" on the object (children named "unmeasured"
/// do not count). Without a measurable size it logs and leaves the object at scale one.
/// </summary>
public class ResizePrefab : Behaviour
{
    public float pixelWidth;
    public float pixelHeight;
    public bool swapYandZ = true;
    public bool flipX;
    public bool flipY;
    public bool flipZ;
    /// <summary>
    /// The extents start inverted, so the first measured child replaces all four.
    /// </summary>
    public float left = float.MaxValue;
    public float bottom = float.MaxValue;
    public float right = -float.MaxValue;
    public float top = -float.MaxValue;
    public float nudgeX;
    public float nudgeY;
    public float nudgeZ;
    public float camScale;

    protected override void Start()
    {
        // Bounds depend on the current scale, so it is reset before measuring.
        Transform.LocalScale = Vector3.One;
        var size = Transform.Find("container") is { } container ? FitContainer(container) : OwnSize();
        if (size is not { } fit) return;
        var fx = flipX ? -1f : 1f;
        var fy = flipY ? -1f : 1f;
        var fz = flipZ ? -1f : 1f;
        // A width of 200 over content 50 wide gives 4, or -4 with flipX; the sign of pixelWidth
        // itself is ignored.
        var sx = fx * MathF.Abs(pixelWidth) / fit.X;
        var sy = fy * MathF.Abs(pixelHeight) / fit.Y;
        // With swapYandZ the height factor goes to local Z, and local Y gets only its flip sign.
        Transform.LocalScale = swapYandZ ? new Vector3(sx, fz, sy) : new Vector3(sx, sy, fz);
    }

    private Vector2? FitContainer(Transform container)
    {
        foreach (var child in container.Children)
        {
            if (child.Name == "unmeasured" || child.GetComponent<Renderer>() is not { } renderer) continue;
            var b = renderer.Bounds;
            left = MathF.Min(left, b.Min.X);
            bottom = MathF.Min(bottom, b.Min.Y);
            right = MathF.Max(right, b.Max.X);
            top = MathF.Max(top, b.Max.Y);
        }
        // Fails for untouched extents and also for content with no width or no height.
        if (!(right > left && top > bottom))
        {
            Log.Warning($"ResizePrefab '{Name}': nothing measurable in 'container'; left unsized");
            return null;
        }
        var centreX = left + (right - left) * 0.5f;
        var centreY = top + (bottom - top) * 0.5f;
        var own = Transform.Position;
        var at = container.Position;
        // Shifts the container by the gap between the object and the content's centre: object at X
        // 10, content from 2 to 6 and container at 3 give 9, moving the centre from 4 to 10.
        container.Position = new Vector3(own.X - centreX + at.X + nudgeX, own.Y - centreY + at.Y + nudgeY, at.Z + nudgeZ);
        return new Vector2(right - left, top - bottom);
    }

    private Vector2? OwnSize()
    {
        var size = GetComponent<Renderer>()?.Bounds.Size;
        if (size is { X: > 0f, Y: > 0f } s) return new Vector2(s.X, s.Y);
        Log.Warning($"ResizePrefab '{Name}': no renderer with a size to fit; left unsized");
        return null;
    }
}
