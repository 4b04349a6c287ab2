using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Draws a strip through its points, its width and colour going from the start values to the end values along it.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = [];

    public override DrawItemKind Kind => DrawItemKind.Line;

    /// <summary>True: points are world positions; false: they are in the object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Changing the count keeps the first points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    /// <summary>The points as set, in the space <see cref="UseWorldSpace"/> names.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions;

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_positions.Length)
        {
            Log.Warning($"line renderer '{Name}': point {index} is outside 0..{_positions.Length - 1}");
            return;
        }
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_positions.Length ? _positions[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> positions) => _positions = positions.ToArray();

    /// <summary>A point in world space, whatever space the line is kept in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    public override Bounds Bounds
    {
        get
        {
            if (_positions.Length == 0) return new Bounds(Transform.Position, default);
            var b = new Bounds(GetWorldPosition(0), default);
            for (var i = 1; i < _positions.Length; i++) b.Encapsulate(GetWorldPosition(i));
            b.Expand(MathF.Max(MathF.Abs(StartWidth), MathF.Abs(EndWidth)));
            return b;
        }
    }

    internal override void Describe(ref DrawItem item)
    {
        item.Color = StartColor;
        // World-space points are drawn as they are; local ones go through the object's matrix.
        if (UseWorldSpace) item.World = Matrix4x4.Identity;
    }
}
