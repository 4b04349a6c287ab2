/*
 * Lets ValueTween animate three components together: one eased factor scales the whole change
 * vector, so the value moves along a straight line from its start.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A tween of a three-component vector.</summary>
public sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
        : base(target, get, set, end, duration)
    {
    }

    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    protected override Vector3 Scale(Vector3 a, float k) => a * k;
}
