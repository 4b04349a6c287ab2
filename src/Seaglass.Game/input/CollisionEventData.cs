namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>One trigger contact: the collider that entered or left, and the trigger's own (first) collider.</summary>
public sealed class CollisionEventData
{
    public CollisionEventData(Collider collider, Collider? trigger)
    {
        this.collider = collider;
        this.trigger = trigger;
    }

    public Collider collider { get; set; }

    public Collider? trigger { get; set; }
}
