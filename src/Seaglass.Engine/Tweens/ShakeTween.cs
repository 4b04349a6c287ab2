/*
 * Adds a fading random offset to a vector. The constructor sizes the offset table, Begin captures
 * the start value and fills the table, and Apply blends between neighbouring entries, so Begin has
 * to come first.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Shakes a vector around its start value with random offsets that fade out; it ends exactly at the start value.</summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3 _strength;
    private readonly Vector3[] _offsets;
    private readonly Random _random;
    private Vector3 _start;

    /// <param name="vibrato">Direction changes per second.</param>
    public ShakeTween(object? target, Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength, float vibrato, Random random)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _strength = strength;
        _random = random;
        // Vibrato 10 over 0.5 seconds gives 5 steps and 6 slots; the clamp bounds memory for long
        // or fast shakes.
        var count = (int)MathF.Ceiling(MathF.Max(vibrato, 1f) * MathF.Max(Duration, 0.01f));
        _offsets = new Vector3[Math.Clamp(count, 1, 1000) + 1];
        SetEase(Ease.Linear);
    }

    protected override void Begin()
    {
        _start = _get();
        for (var i = 0; i < _offsets.Length - 1; i++) _offsets[i] = _strength * RandomInUnitCube();
        _offsets[^1] = Vector3.Zero;
    }

    protected override void Apply(float eased, int cycle)
    {
        // Writing the captured start at both ends leaves no rounding residue behind.
        if (eased >= 1f || eased <= 0f)
        {
            _set(_start);
            return;
        }
        // With 6 slots, eased 0.5 gives x = 2.5: halfway between offsets 1 and 2, then halved by
        // the fade.
        var x = eased * (_offsets.Length - 1);
        var i = (int)x;
        var prev = i == 0 ? Vector3.Zero : _offsets[i - 1];
        var offset = Vector3.Lerp(prev, _offsets[i], x - i) * (1f - eased);
        _set(_start + offset);
    }

    private Vector3 RandomInUnitCube() =>
        new((float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f);
}
