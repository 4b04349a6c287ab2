/*
 * Moves a position along a list of points. Begin reads the start, builds the full path and records
 * running chord lengths; Apply then turns eased progress into a distance, finds the segment
 * holding it and writes the point there. Begin must run before Apply, since the path is empty of
 * real values until then.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A tween of a position along a path from the value at the start through the given points, at even speed.</summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3[] _points;
    private readonly Vector3[] _path;
    private readonly float[] _lengths;
    private readonly PathType _type;
    private float _totalLength;

    public PathTween(object? target, Func<Vector3> get, Action<Vector3> set, Vector3[] points, float duration, PathType type)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        // The copy keeps later changes to the caller's array out of the tween.
        _points = (Vector3[])points.Clone();
        _path = new Vector3[_points.Length + 1];
        _lengths = new float[_points.Length];
        _type = type;
    }

    public PathType PathType => _type;

    protected override void Begin()
    {
        var start = _get();
        _path[0] = start;
        // Relative points are each offset from the start, not from the point before: start 1 with
        // points 2 and 3 gives 3 and 4.
        for (var i = 0; i < _points.Length; i++) _path[i + 1] = IsRelative ? start + _points[i] : _points[i];
        _totalLength = 0f;
        for (var i = 0; i < _lengths.Length; i++)
        {
            _totalLength += Vector3.Distance(_path[i], _path[i + 1]);
            _lengths[i] = _totalLength;
        }
    }

    protected override void Apply(float eased, int cycle)
    {
        // Each incremental cycle shifts the whole path by its start-to-end difference, so it
        // begins where the previous one finished.
        var offset = LoopType == LoopType.Incremental && cycle > 0 ? (_path[^1] - _path[0]) * cycle : Vector3.Zero;
        _set(PointAt(eased) + offset);
    }

    /// <summary>The point at share <paramref name="k"/> of the path's length (extrapolated outside [0, 1] along the end segments).</summary>
    private Vector3 PointAt(float k)
    {
        if (_lengths.Length == 0) return _path[0];
        if (_totalLength <= 0f) return _path[^1];
        var d = k * _totalLength;
        // With running lengths 2 and 8, k = 0.5 gives d = 4, which lies in segment 1 at u = (4 -
        // 2) / 6 = 1/3.
        var seg = 0;
        while (seg < _lengths.Length - 1 && d > _lengths[seg]) seg++;
        var segStart = seg == 0 ? 0f : _lengths[seg - 1];
        var segLength = _lengths[seg] - segStart;
        var u = segLength > 0f ? (d - segStart) / segLength : 1f;
        var a = _path[seg];
        var b = _path[seg + 1];
        // Easing overshoot leaves [0, 1], and there even a curved path continues in a straight
        // line.
        if (_type == PathType.Linear || u < 0f || u > 1f) return a + (b - a) * u;
        // The end segments lack an outer neighbour, so one is mirrored from the segment itself.
        var before = seg > 0 ? _path[seg - 1] : a + (a - b);
        var after = seg + 2 < _path.Length ? _path[seg + 2] : b + (b - a);
        return CatmullRom(before, a, b, after, u);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
