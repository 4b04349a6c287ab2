/*
 * Builds a strip mesh of 48 quads once in Awake, then replaces only its vertex positions on each
 * Update. Colours, texture coordinates and triangles stay valid because Vertices keeps the same
 * count and order: top at 2i, bottom at 2i + 1. The object needs its MeshFilter before Awake runs.
 */
using System.Numerics;

namespace Seaglass.Desktop.Sandbox;

using Seaglass.Engine;

/// <summary>A procedural strip of water along the bottom: a wavy top edge, light at the surface, dark below, moving each frame.</summary>
public sealed class WaterStrip : Behaviour
{
    private const int Columns = 48;
    private const float Width = 1400f;
    private const float Depth = 90f;

    private static readonly Color s_surface = new(0.55f, 0.85f, 0.95f, 0.85f);
    private static readonly Color s_deep = new(0.05f, 0.2f, 0.35f, 0.95f);

    private Mesh _mesh = null!;

    protected override void Awake()
    {
        _mesh = GetComponent<MeshFilter>()!.Mesh;
        var colors = new Color[(Columns + 1) * 2];
        var uv = new Vector2[colors.Length];
        var triangles = new int[Columns * 6];
        for (var i = 0; i <= Columns; i++)
        {
            colors[2 * i] = s_surface;
            colors[2 * i + 1] = s_deep;
            uv[2 * i] = new Vector2((float)i / Columns, 1f);
            uv[2 * i + 1] = new Vector2((float)i / Columns, 0f);
        }
        for (var i = 0; i < Columns; i++)
        {
            // Corners run top-left, bottom-left, top-right, bottom-right; both triangles wind the
            // same way, so column 0 gives 0, 1, 2 and 2, 1, 3.
            int a = 2 * i, b = 2 * i + 1, c = 2 * i + 2, d = 2 * i + 3;
            triangles[6 * i] = a;
            triangles[6 * i + 1] = b;
            triangles[6 * i + 2] = c;
            triangles[6 * i + 3] = c;
            triangles[6 * i + 4] = b;
            triangles[6 * i + 5] = d;
        }
        _mesh.Vertices = Vertices(0f);
        _mesh.Colors = colors;
        _mesh.Uv = uv;
        _mesh.Triangles = triangles;
    }

    protected override void Update() => _mesh.Vertices = Vertices(Time.TimeSinceStart);

    private static Vector3[] Vertices(float t)
    {
        var v = new Vector3[(Columns + 1) * 2];
        for (var i = 0; i <= Columns; i++)
        {
            var x = -Width / 2f + Width * i / Columns;
            // The two sines drift in opposite directions and add at most 14 units, so the top edge
            // stays between 31 and 59 while the bottom rests at -45.
            var wave = MathF.Sin(x * 0.012f + t * 1.8f) * 10f + MathF.Sin(x * 0.031f - t * 2.6f) * 4f;
            v[2 * i] = new Vector3(x, Depth / 2f + wave, 0f);
            v[2 * i + 1] = new Vector3(x, -Depth / 2f, 0f);
        }
        return v;
    }
}
