namespace Seaglass.Game.Effects;

using System.Collections;
using Seaglass.Engine;

/// <summary>Puts its object back on <see cref="Layer"/> every frame for <see cref="Duration"/> seconds of game time after each enabling.</summary>
public sealed class ForceLayer : Behaviour
{
    public int Layer;
    public float Duration;

    protected override void OnEnable() => StartRoutine(EnforceLayer(Layer, Duration));

    public IEnumerator EnforceLayer(int layer, float duration)
    {
        var start = Time.TimeSinceStart;
        while (duration > Time.TimeSinceStart - start)
        {
            GameObject.Layer = layer;
            yield return null;
        }
    }
}
