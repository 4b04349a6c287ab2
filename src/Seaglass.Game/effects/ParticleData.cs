namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>A particle system with the emission rate it had before emission was switched off.</summary>
public sealed class ParticleData
{
    public ParticleSystem? p;
    public float oldEmission;
}
