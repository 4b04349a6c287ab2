namespace Seaglass.Game.Input;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Sends its object's trigger entries and exits as <see cref="CollisionEvent"/> values with <see cref="CollisionEventData"/>.</summary>
public sealed class CollisionTriggerable : Behaviour
{
    private EventDispatcher? _dispatcher;

    public EventDispatcher dispatcher => _dispatcher ??= new EventDispatcher();

    public override void OnTriggerEnter(Collider other) =>
        dispatcher.Dispatch(CollisionEvent.TRIGGER_ENTER, new CollisionEventData(other, GetComponent<Collider>()));

    public override void OnTriggerExit(Collider other) =>
        dispatcher.Dispatch(CollisionEvent.TRIGGER_EXIT, new CollisionEventData(other, GetComponent<Collider>()));
}
