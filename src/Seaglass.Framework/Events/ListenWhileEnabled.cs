namespace Seaglass.Framework;

using Seaglass.Engine;

/// <summary>
/// Subscribes a behaviour's listener to a dispatcher's event in one call that also unsubscribes it when the behaviour
/// is next disabled; called from OnEnable, the listener is heard exactly while the behaviour is enabled.
/// </summary>
public static class ListenWhileEnabled
{
    public static void Listen(this Behaviour owner, IEventDispatcher? dispatcher, object eventType, Action<IEvent> listener)
    {
        if (dispatcher is null) return;
        dispatcher.AddListener(eventType, listener);
        owner.AtDisable(() => dispatcher.RemoveListener(eventType, listener));
    }

    public static void Listen(this Behaviour owner, IEventDispatcher? dispatcher, object eventType, Action listener)
    {
        if (dispatcher is null) return;
        dispatcher.AddListener(eventType, listener);
        owner.AtDisable(() => dispatcher.RemoveListener(eventType, listener));
    }
}
