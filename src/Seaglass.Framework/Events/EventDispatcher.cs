namespace Seaglass.Framework;

/// <summary>
/// The framework's event dispatcher. Each event goes first to the triggers (command bindings, forwarded dispatchers)
/// in the order they were linked, then to the listeners of its value in the order they were added.
/// Listeners added or removed while an event is being delivered take effect from the next dispatch.
/// </summary>
public class EventDispatcher : IEventDispatcher, IEventTrigger
{
    // Copy-on-write arrays: a dispatch iterates the array it started with, so handlers may change the table freely.
    private readonly Dictionary<object, Delegate[]> _listeners = [];
    private IEventTrigger[] _triggers = [];

    public void Dispatch(object eventType) => Dispatch(new FrameworkEvent(eventType));

    public void Dispatch(object eventType, object? data) => Dispatch(new FrameworkEvent(eventType, data));

    public virtual void Dispatch(IEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        foreach (var trigger in _triggers) trigger.Trigger(evt);
        if (!_listeners.TryGetValue(evt.type, out var listeners)) return;
        foreach (var listener in listeners)
        {
            if (listener is Action<IEvent> withEvent) withEvent(evt);
            else ((Action)listener)();
        }
    }

    public void AddListener(object eventType, Action<IEvent> callback) => Add(eventType, callback);

    public void AddListener(object eventType, Action callback) => Add(eventType, callback);

    public void RemoveListener(object eventType, Action<IEvent> callback) => Remove(eventType, callback);

    public void RemoveListener(object eventType, Action callback) => Remove(eventType, callback);

    public bool HasListener(object eventType, Delegate callback) =>
        _listeners.TryGetValue(eventType, out var listeners) && Array.IndexOf(listeners, callback) >= 0;

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Number of listeners of one value.</summary>
    public int ListenerCount(object eventType) => _listeners.TryGetValue(eventType, out var l) ? l.Length : 0;

    void IEventTrigger.Trigger(IEvent evt) => Dispatch(evt);

    internal void AddTrigger(IEventTrigger trigger)
    {
        if (Array.IndexOf(_triggers, trigger) < 0) _triggers = [.. _triggers, trigger];
    }

    internal void RemoveTrigger(IEventTrigger trigger) => _triggers = Array.FindAll(_triggers, t => t != trigger);

    private void Add(object eventType, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(eventType);
        ArgumentNullException.ThrowIfNull(callback);
        if (!_listeners.TryGetValue(eventType, out var listeners)) _listeners[eventType] = [callback];
        else if (Array.IndexOf(listeners, callback) < 0) _listeners[eventType] = [.. listeners, callback];
    }

    private void Remove(object eventType, Delegate callback)
    {
        if (callback is null || !_listeners.TryGetValue(eventType, out var listeners)) return;
        var index = Array.IndexOf(listeners, callback);
        if (index < 0) return;
        if (listeners.Length == 1) _listeners.Remove(eventType);
        else _listeners[eventType] = [.. listeners[..index], .. listeners[(index + 1)..]];
    }
}
