namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// One page of the parents' corner: its content is the template "Localization/&lt;language&gt;-&lt;page&gt;-content" of the
/// game language, placed under the child "localized"; the parent's scroll area is told the content's length.
/// </summary>
public sealed class LocalizedParentsCornerContent : Behaviour
{
    public const string HolderName = "localized";
    private const float LengthMargin = 1.02f;

    public enum Identity
    {
        play = 0,
        more = 1,
        settings = 2,
        feedback = 3,
    }

    public static readonly IReadOnlyList<Vector3> boxExtents =
    [
        new(-1, -1, -1), new(1, -1, -1), new(-1, 1, -1), new(1, 1, -1),
        new(-1, -1, 1), new(1, -1, 1), new(-1, 1, 1), new(1, 1, 1),
    ];

    public Identity identity;

    public static string TemplatePath(SystemLanguage language, Identity page) =>
        "Localization/" + language.ToString().ToLowerInvariant() + "-" + page + "-content";

    public void Reload()
    {
        var holder = Transform.Find(HolderName);
        if (holder is null)
        {
            Log.WarningOnce("corner:" + Name, $"# {Name}: a parents' corner page needs a child \"{HolderName}\"");
            return;
        }
        // Removed at once, so the measurement below sees only the new content.
        foreach (var child in holder.Children.ToList()) DestroyImmediate(child.GameObject);
        var template = Engine.Current.Templates.Find(TemplatePath(Localization.DefaultLanguage, identity));
        if (template is not null && Instantiate(template) is { } content)
        {
            content.Transform.Position = holder.Position;
            content.Transform.Rotation = Quaternion.Identity;
            content.Transform.SetParent(holder, true);
            content.Transform.LocalScale = Vector3.One;
        }
        if (Transform.Parent?.GetComponent<SpriteScrollArea>() is { } area)
        {
            var container = area.contentContainer ?? area.Transform;
            var bounds = GetRendererBoundsInChildren(container, container);
            bounds.Encapsulate(Vector3.Zero);
            area.ContentLength = bounds.Size.Y * LengthMargin;
        }
    }

    /// <summary>Bounds of every mesh (and other renderer) below <paramref name="start"/>, in <paramref name="root"/>'s space; an empty box at the origin when there is none.</summary>
    public static Bounds GetRendererBoundsInChildren(Transform root, Transform start) =>
        GetRendererBoundsInChildren(root, start, new HashSet<Transform>(), true);

    public static Bounds GetRendererBoundsInChildren(Transform root, Transform start, ISet<Transform> ignore, bool includeAllChildren)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toRoot = root.WorldToLocalMatrix;
        Visit(start, toRoot, ignore, includeAllChildren, ref min, ref max);
        return min.X != float.MaxValue && max.X != float.MinValue ? Bounds.FromMinMax(min, max) : new Bounds(Vector3.Zero, Vector3.Zero);
    }

    protected override void OnEnable() => Reload();

    private static void Visit(Transform t, Matrix4x4 toRoot, ISet<Transform> ignore, bool includeAll, ref Vector3 min, ref Vector3 max)
    {
        if (ignore.Contains(t)) return;
        if (t.GetComponent<MeshFilter>() is { Mesh: { } mesh })
        {
            var toLocal = t.LocalToWorldMatrix * toRoot;
            foreach (var sign in boxExtents) Widen(Vector3.Transform(mesh.Bounds.Center + mesh.Bounds.Extents * sign, toLocal), ref min, ref max);
        }
        else if (t.GetComponent<Renderer>() is { Enabled: true } renderer && renderer.Bounds.Size != Vector3.Zero)
        {
            // Sprites and text meshes have no mesh filter; their world bounds stand in.
            var b = renderer.Bounds;
            foreach (var sign in boxExtents) Widen(Vector3.Transform(b.Center + b.Extents * sign, toRoot), ref min, ref max);
        }
        foreach (var child in t.Children)
        {
            if (!includeAll && child.GetComponent<Collider>() is not null) continue;
            Visit(child, toRoot, ignore, includeAll, ref min, ref max);
        }
    }

    private static void Widen(Vector3 p, ref Vector3 min, ref Vector3 max)
    {
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }
}
