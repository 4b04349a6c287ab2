namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Debugging aid: logs "00000000" whenever one of its particles collides.</summary>
public sealed class Particles : Behaviour
{
    [Callable]
    public void OnParticleCollision(GameObject? other) => Log.Info("00000000");
}
