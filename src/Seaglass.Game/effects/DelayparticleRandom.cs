namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Gives the particle system on its object a random start delay of up to 10 s on its first frame.</summary>
public sealed class DelayparticleRandom : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<ParticleSystem>() is { } p) p.StartDelay = Rng.Cosmetic.Range(0f, 10f);
    }
}
