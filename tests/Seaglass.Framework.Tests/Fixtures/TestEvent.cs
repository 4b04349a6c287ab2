/*
 * Supplies the event keys that the framework tests and fixture commands dispatch and listen for.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public enum TestEvent
{
    PING,
    PONG,
    WAIT,
}
