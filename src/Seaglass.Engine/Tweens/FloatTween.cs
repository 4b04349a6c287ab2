/*
 * Supplies the float arithmetic that ValueTween needs, and passes target, accessors, end value and
 * duration straight to the base constructor.
 */
namespace Seaglass.Engine;

/// <summary>A tween of a float.</summary>
public sealed class FloatTween : ValueTween<float>
{
    public FloatTween(object? target, Func<float> get, Action<float> set, float end, float duration)
        : base(target, get, set, end, duration)
    {
    }

    protected override float Add(float a, float b) => a + b;

    protected override float Subtract(float a, float b) => a - b;

    protected override float Scale(float a, float k) => a * k;
}
