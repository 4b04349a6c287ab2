/*
 * Holds a float, a vector and a colour for tweens to change, with a shortcut that starts one on
 * the float.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Tweens;

/// <summary>Plain values for getter and setter tweens.</summary>
public sealed class Box
{
    public float Value { get; set; }

    public Vector3 Vector { get; set; }

    public Color Color { get; set; } = Color.White;

    public FloatTween Tween(float end, float duration) =>
        Tweening.To(() => Value, v => Value = v, end, duration, this);
}
