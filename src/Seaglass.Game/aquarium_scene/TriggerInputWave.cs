namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;

/// <summary>The aquarium's tap-to-wave component: <see cref="Wave"/> splashes the water at the pointer.</summary>
public class TriggerInputWave : Behaviour
{
    public virtual void Wave()
    {
    }
}
