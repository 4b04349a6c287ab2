using System.Numerics;

namespace Seaglass.Engine;

/// <summary>One live particle; position and velocity are in the system's simulation space, size in world units, rotation in degrees.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Rotation;
    public float StartSize;
    public Color StartColor;
    public float Age;
    public float Lifetime;

    /// <summary>Size and colour now, after the over-lifetime curves.</summary>
    public float Size;
    public Color Color;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
