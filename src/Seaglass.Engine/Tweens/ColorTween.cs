/*
 * Supplies the add, subtract and scale steps that ValueTween needs for a colour; alpha is treated
 * like the other channels, and scaling is left to Color's own operator.
 */
namespace Seaglass.Engine;

/// <summary>A tween of a colour, channel by channel including alpha.</summary>
public sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(object? target, Func<Color> get, Action<Color> set, Color end, float duration)
        : base(target, get, set, end, duration)
    {
    }

    protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    protected override Color Scale(Color a, float k) => a * k;
}
