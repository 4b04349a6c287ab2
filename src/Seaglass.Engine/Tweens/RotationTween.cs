/*
 * Begin captures the start and works out the end orientation; Apply slerps between them and
 * normalises the result before writing it.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A tween of an orientation the shortest way round (spherical interpolation).</summary>
public sealed class RotationTween : Tween
{
    private readonly Func<Quaternion> _get;
    private readonly Action<Quaternion> _set;
    private readonly Quaternion _endValue;
    private Quaternion _start;
    private Quaternion _end;

    public RotationTween(object? target, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _endValue = Quaternion.Normalize(end);
    }

    protected override void Begin()
    {
        _start = _get();
        // The relative turn is multiplied on the right, so it acts in the start orientation's own
        // axes.
        _end = IsRelative ? Quaternion.Normalize(_start * _endValue) : _endValue;
    }

    protected override void Apply(float eased, int cycle)
    {
        var from = _start;
        if (LoopType == LoopType.Incremental && cycle > 0)
        {
            // The turn from start to end is repeated once per finished cycle: 0 to 90 degrees runs
            // from 180 to 270 in cycle 2.
            var step = Quaternion.Inverse(_start) * _end;
            for (var i = 0; i < cycle; i++) from *= step;
        }
        var to = from * (Quaternion.Inverse(_start) * _end);
        _set(Quaternion.Normalize(Quaternion.Slerp(from, to, eased)));
    }
}
