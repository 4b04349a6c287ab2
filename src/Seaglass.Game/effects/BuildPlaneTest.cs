/*
 * Builds a grid mesh on the first frame, parents it to this object, then rewrites the heights of
 * one vertex row each frame through the mesh kept in _mesh.
 */
namespace Seaglass.Game.Effects;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>Development aid: a grid plane whose second row waves by a sine of real time.</summary>
public class BuildPlaneTest : Behaviour
{
    public GameObject? thing;
    public int widthseg = 100;
    public int heightseg = 1;

    private Mesh? _mesh;

    protected override void Start()
    {
        thing = MeshTools.makePlane(10f, 1f, widthseg, heightseg);
        if (thing is null) return;
        thing.Transform.SetParent(Transform, false);
        var material = Resources.Load<Material>("Materials/water");
        if (material is not null && thing.TryGetComponent<MeshRenderer>(out var renderer)) renderer.SharedMaterial = material;
        _mesh = thing.GetComponent<MeshFilter>()?.SharedMesh;
    }

    protected override void Update()
    {
        if (_mesh is null || widthseg < 1) return;
        var vertices = _mesh.Vertices;
        // A row of n segments has n + 1 vertices: with 100 segments the loop covers indices 101 to
        // 201, and Math.Min stops it earlier on a smaller mesh.
        var row = widthseg + 1;
        for (var j = row; j < Math.Min(2 * row, vertices.Length); j++)
            vertices[j].Y = 0.6f * MathF.Sin(Time.RealtimeSinceStartup + (float)j / widthseg * 2f * MathF.PI);
        _mesh.Vertices = vertices;
    }
}
