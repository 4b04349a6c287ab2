namespace Seaglass.Engine;

/// <summary>The engine's particle random source, apart from the play random so particles never shift play.</summary>
public sealed partial class Engine
{
    private Random? _particleRandom;

    internal Random ParticleRandom => _particleRandom ??= new Random(Options.Seed ^ 0x9a27);
}
