namespace Seaglass.Framework;

/// <summary>Delivers events by value to listeners; a listener is kept once per value and removal matches the same object and method.</summary>
public interface IEventDispatcher
{
    void Dispatch(object eventType);

    void Dispatch(object eventType, object? data);

    /// <summary>Dispatches a received event again with its value and data unchanged.</summary>
    void Dispatch(IEvent evt);

    void AddListener(object eventType, Action<IEvent> callback);

    void AddListener(object eventType, Action callback);

    void RemoveListener(object eventType, Action<IEvent> callback);

    void RemoveListener(object eventType, Action callback);

    bool HasListener(object eventType, Delegate callback);

    /// <summary>Drops every listener of every value.</summary>
    void RemoveAllListeners();
}
