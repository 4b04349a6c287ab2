namespace Seaglass.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material's main texture; a mesh that is not valid is skipped with one log line.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public override DrawItemKind Kind => DrawItemKind.Mesh;

    public Mesh? Mesh
    {
        get
        {
            if (_filter is null || !_filter.IsAlive) _filter = GetComponent<MeshFilter>();
            return _filter?.SharedMesh;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            return mesh is null || mesh.VertexCount == 0
                ? new Bounds(Transform.Position, default)
                : BoundsMath.Transform(mesh.Bounds, Transform.LocalToWorldMatrix);
        }
    }

    internal override void Describe(ref DrawItem item)
    {
        var mesh = Mesh;
        if (mesh is not null && !mesh.IsValid())
        {
            Log.WarningOnce($"mesh:{GetHashCode()}", $"mesh renderer '{Name}': the mesh's triangles, colours or coordinates do not match its vertices; not drawn");
            mesh = null;
        }
        item.Mesh = mesh;
    }
}
