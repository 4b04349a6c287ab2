namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>A frame-rate counter's settings and counters; it does nothing with them.</summary>
public sealed class FPS : Behaviour
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
}
