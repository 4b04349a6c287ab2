/*
 * Supplies the component-wise add, subtract and scale with which ValueTween turns a start vector
 * and its change into each step's value, with overshoot passing through unclamped.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A tween of a two-component vector.</summary>
public sealed class Vector2Tween : ValueTween<Vector2>
{
    public Vector2Tween(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
        : base(target, get, set, end, duration)
    {
    }

    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    protected override Vector2 Scale(Vector2 a, float k) => a * k;
}
