namespace Seaglass.Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;

    /// <summary>The mesh; reading it with none set makes an empty one.</summary>
    public Mesh Mesh
    {
        get => _mesh ??= new Mesh { Name = Name };
        set => _mesh = value;
    }

    public Mesh? SharedMesh
    {
        get => _mesh;
        set => _mesh = value;
    }
}
