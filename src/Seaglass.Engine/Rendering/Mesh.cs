using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Procedural triangles: vertices in local space with optional per-vertex colours and texture coordinates.</summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = [];
    private Color[] _colors = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];

    /// <summary>Setting the vertices recomputes the bounds.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            RecalculateBounds();
        }
    }

    /// <summary>One colour per vertex, or empty for white.</summary>
    public Color[] Colors
    {
        get => _colors;
        set { _colors = value ?? []; Version++; }
    }

    public Vector2[] Uv
    {
        get => _uv;
        set { _uv = value ?? []; Version++; }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set { _triangles = value ?? []; Version++; }
    }

    public int VertexCount => _vertices.Length;

    public Bounds Bounds { get; set; }

    /// <summary>Bumped on every change, so the backend re-uploads.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        Version++;
        if (_vertices.Length == 0) { Bounds = default; return; }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    public void Clear()
    {
        _vertices = [];
        _colors = [];
        _uv = [];
        _triangles = [];
        Bounds = default;
        Version++;
    }

    /// <summary>True when every triangle index points at a vertex and colours and coordinates match the vertex count or are empty.</summary>
    public bool IsValid()
    {
        if (_triangles.Length % 3 != 0) return false;
        foreach (var i in _triangles)
            if (i < 0 || i >= _vertices.Length) return false;
        return (_colors.Length == 0 || _colors.Length == _vertices.Length) && (_uv.Length == 0 || _uv.Length == _vertices.Length);
    }
}
