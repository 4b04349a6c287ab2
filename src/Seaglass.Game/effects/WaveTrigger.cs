namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Measures how far its object moved since the last frame; the water turns fast movers into waves.</summary>
public class WaveTrigger : Behaviour
{
    public Vector3 oldpos;
    public float distance;

    /// <summary>Game time until which <see cref="distance"/> stays 0.</summary>
    public float zeroDistanceTime;

    /// <summary>Every entry or exit makes a big splash.</summary>
    public bool AlwaysTrigger;

    protected override void Update()
    {
        var position = Transform.Position;
        distance = Time.TimeSinceStart > zeroDistanceTime ? Vector3.Distance(position, oldpos) : 0f;
        oldpos = position;
    }
}
