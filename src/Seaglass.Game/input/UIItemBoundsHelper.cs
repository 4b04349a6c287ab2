using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Fits interface items' colliders to the meshes below them, measured in the item's own space.</summary>
public static class UIItemBoundsHelper
{
    public static readonly Vector3[] boxExtents =
    [
        new(-1, -1, -1), new(1, -1, -1), new(-1, 1, -1), new(1, 1, -1),
        new(-1, -1, 1), new(1, -1, 1), new(-1, 1, 1), new(1, 1, 1),
    ];

    public static Bounds GetRendererBoundsInChildren(Transform root, Transform transform) =>
        GetRendererBoundsInChildren(root, Array.Empty<Transform>(), transform, includeAllChildren: true);

    public static Bounds GetRendererBoundsInChildren(Transform root, IEnumerable<Transform> ignoreItems, Transform transform) =>
        GetRendererBoundsInChildren(root, ignoreItems, transform, includeAllChildren: true);

    /// <summary>
    /// Bounds in <paramref name="root"/>'s local space of every mesh under <paramref name="transform"/> not in the ignore set;
    /// children with their own collider are visited only with <paramref name="includeAllChildren"/>. Empty bounds when no mesh is found.
    /// </summary>
    public static Bounds GetRendererBoundsInChildren(Transform root, IEnumerable<Transform> ignoreItems, Transform transform, bool includeAllChildren)
    {
        var ignore = ignoreItems as ISet<Transform> ?? new HashSet<Transform>(ignoreItems);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Visit(root.WorldToLocalMatrix, ignore, transform, includeAllChildren, ref min, ref max);
        if (min.X == float.MaxValue || max.X == float.MinValue) return new Bounds(Vector3.Zero, Vector3.Zero);
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Sizes the item's box collider (x and y, keeping its z) or sphere collider to its meshes, widened by its extra-bounds
    /// transforms whose meshes have a size.
    /// </summary>
    public static void FixColliderBounds(InputItem item)
    {
        var root = item.Transform;
        var bounds = GetRendererBoundsInChildren(root, item.editorIgnoreBounds, root, includeAllChildren: false);
        foreach (var extra in item.editorExtraBounds)
        {
            if (extra is null) continue;
            var b = GetRendererBoundsInChildren(root, extra);
            if (b.Size != Vector3.Zero) bounds.Encapsulate(b);
        }
        if (item.GetComponent<BoxCollider>() is { } box)
        {
            box.Size = new Vector3(bounds.Size.X, bounds.Size.Y, box.Size.Z);
            box.Center = new Vector3(bounds.Center.X, bounds.Center.Y, box.Center.Z);
        }
        else if (item.GetComponent<SphereCollider>() is { } sphere)
        {
            sphere.Center = new Vector3(bounds.Center.X, bounds.Center.Y, 0f);
            sphere.Radius = MathF.Max(bounds.Size.X, bounds.Size.Y) * 0.5f;
        }
    }

    private static void Visit(Matrix4x4 rootFromWorld, ISet<Transform> ignore, Transform t, bool includeAllChildren, ref Vector3 min, ref Vector3 max)
    {
        if (!ignore.Contains(t) && t.GetComponent<MeshFilter>()?.SharedMesh is { } mesh)
        {
            var toRoot = t.LocalToWorldMatrix * rootFromWorld;
            var b = mesh.Bounds;
            foreach (var corner in boxExtents)
            {
                var p = Vector3.Transform(b.Center + b.Extents * corner, toRoot);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        foreach (var child in t.Children)
            if (includeAllChildren || child.GetComponent<Collider>() is null)
                Visit(rootFromWorld, ignore, child, includeAllChildren, ref min, ref max);
    }
}
