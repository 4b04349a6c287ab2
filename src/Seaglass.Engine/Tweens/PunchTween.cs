using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Punches a vector towards start + punch and lets it swing back and settle; it ends exactly at the start value.</summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3 _punch;
    private readonly float _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    /// <param name="vibrato">Swings over the whole tween.</param>
    /// <param name="elasticity">0 never swings past the start value, 1 swings back as far as forward.</param>
    public PunchTween(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, float vibrato, float elasticity)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _punch = punch;
        _vibrato = vibrato;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetEase(Ease.Linear);
    }

    protected override void Begin() => _start = _get();

    protected override void Apply(float eased, int cycle) =>
        _set(_start + _punch * Easing.PunchCurve(eased, _vibrato, _elasticity));
}
