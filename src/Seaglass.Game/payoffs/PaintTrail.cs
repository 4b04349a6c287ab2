namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// A fading trail behind its object: each frame it adds the object's position, drops points older than
/// <see cref="time"/> and, once every point has faded (the object stood still that long), destroys its object.
/// </summary>
public class PaintTrail : Behaviour
{
    public float time = 3f;
    public float startWidth = SubmarinePayoffEventData.DefaultPaintWidth;
    public float endWidth;
    public Material? material;

    private readonly List<(Vector3 At, float Time)> _points = new();
    private LineRenderer? _line;

    public int PointCount => _points.Count;

    protected override void Start()
    {
        _line = GameObject.AddComponent<LineRenderer>();
        _line.StartWidth = startWidth;
        _line.EndWidth = endWidth;
        if (material is not null) _line.SharedMaterial = material;
    }

    protected override void LateUpdate()
    {
        var now = Time.TimeSinceStart;
        var at = Transform.Position;
        if (_points.Count == 0 || _points[^1].At != at) _points.Add((at, now));
        _points.RemoveAll(p => now - p.Time > time);
        if (_points.Count == 0)
        {
            Destroy(GameObject);
            return;
        }
        if (_line is null) return;
        _line.PositionCount = _points.Count;
        for (var i = 0; i < _points.Count; i++) _line.SetPosition(i, _points[_points.Count - 1 - i].At);
    }
}
