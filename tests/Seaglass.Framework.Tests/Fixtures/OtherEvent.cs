namespace Seaglass.Framework.Tests.Fixtures;

// Same underlying value as TestEvent.PING: the dispatcher must keep them apart.
public enum OtherEvent
{
    PING,
}
