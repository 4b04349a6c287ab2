namespace Seaglass.Framework;

/// <summary>Something a dispatcher hands each of its events to before its listeners: a command binder, or another dispatcher it forwards to.</summary>
internal interface IEventTrigger
{
    void Trigger(IEvent evt);
}
