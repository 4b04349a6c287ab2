/*
 * Start keeps a copy of the resting vertices and checks the grid; Update then advances the phase
 * and writes fresh heights for the second row while the object is near the view. A failed check
 * clears _mesh, which turns Update off for good.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Moves the second row of a grid mesh by three travelling table sines, only while the object is within the vertical
/// band -0.2 … 1.2 of the "aquarium.camera" viewport; the phase is kept while off camera.
/// </summary>
public class SimpleWater : Behaviour
{
    public const string CameraName = "aquarium.camera";

    public float speed = 0.01f;
    public int vertHor;
    public float amp = 50f;
    public float currentPhase;
    public Vector3[] initVert = [];
    public Camera? scrollCam;

    private Mesh? _mesh;

    protected override void Start()
    {
        TrigLookup.Init();
        _mesh = GetComponent<MeshFilter>()?.SharedMesh;
        // Heights are computed from this copy; adding the waves to the live vertices would pile
        // them up frame after frame.
        initVert = _mesh is null ? [] : (Vector3[])_mesh.Vertices.Clone();
        scrollCam = GameObject.Find(CameraName)?.GetComponent<Camera>();
        if (scrollCam is null) Log.Error($"SimpleWater '{Name}': no camera \"{CameraName}\" in the scene; it moves everywhere");
        // With vertHor 10 a row has 11 vertices, so 22 are needed and indices 11 to 21 move.
        // Requiring at least 1 also keeps the division by vertHor valid.
        if (_mesh is null || vertHor < 1 || initVert.Length < 2 * (vertHor + 1))
        {
            Log.Error($"SimpleWater '{Name}': needs a grid mesh of at least two rows of {vertHor} + 1 vertices");
            _mesh = null;
        }
        currentPhase = 0f;
    }

    protected override void Update()
    {
        if (_mesh is null || DetectOffCamera()) return;
        var vertices = _mesh.Vertices;
        // Wrapping at 2 causes no jump, because the three terms then complete one, two and four
        // whole turns. At speed 0.01 that takes 200 frames.
        currentPhase = (currentPhase + speed) % 2f;
        var row = vertHor + 1;
        var end = Math.Min(2 * row, Math.Min(vertices.Length, initVert.Length));
        var phase = currentPhase;
        for (var j = row; j < end; j++)
        {
            var u = (float)(j - row) / vertHor;
            // Across the row the terms span 1, 2.5 and 5 waves. Together they stay within 1.6 *
            // amp, or 80 at the default.
            vertices[j].Y = initVert[j].Y
                + amp * TrigLookup.Sin(MathF.PI * phase + 2f * MathF.PI * u)
                + 0.5f * amp * TrigLookup.Sin(-2f * MathF.PI * phase + 5f * MathF.PI * u)
                + 0.1f * amp * TrigLookup.Sin(-4f * MathF.PI * phase + 10f * MathF.PI * u);
        }
        _mesh.Vertices = vertices;
    }

    public bool DetectOffCamera()
    {
        if (scrollCam is null || !scrollCam.IsAlive) return false;
        var y = scrollCam.WorldToViewportPoint(Transform.Position).Y;
        return y <= -0.2f || y >= 1.2f;
    }
}
