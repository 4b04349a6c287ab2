namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Removes itself (not its object) when its object's renderer is no longer seen by any camera.</summary>
public class WaterObject : Behaviour
{
    public override void OnBecameInvisible() => Destroy(this);
}
