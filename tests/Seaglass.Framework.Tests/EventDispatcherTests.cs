/*
 * Checks how EventDispatcher keys, stores and calls its listeners. Each test registers handlers,
 * dispatches, and compares _heard with the exact lines expected, so a missing, extra or misplaced
 * call fails it. OnPing covers handlers without an argument and OnPingEvent those that receive the
 * event. xUnit builds a new instance of the class for each test, so the dispatcher and the list
 * start empty.
 */
namespace Seaglass.Framework.Tests;

using Seaglass.Framework.Tests.Fixtures;

public class EventDispatcherTests
{
    private readonly EventDispatcher _dispatcher = new();
    private readonly List<string> _heard = [];

    private void OnPing() => _heard.Add("plain");

    private void OnPingEvent(IEvent evt) => _heard.Add($"event:{evt.type}:{evt.data}");

    [Fact]
    public void DeliversValueAndDataAndKeepsEnumsOfEqualValueApart()
    {
        _dispatcher.AddListener(TestEvent.PING, OnPingEvent);
        _dispatcher.AddListener("WillLoadNextFrame", OnPing);

        _dispatcher.Dispatch(TestEvent.PING, 7);
        // OtherEvent.PING and TestEvent.PING both have the value 0, so a dispatcher keyed by
        // number alone would call OnPingEvent a second time here.
        _dispatcher.Dispatch(OtherEvent.PING);
        _dispatcher.Dispatch(TestEvent.PONG);
        _dispatcher.Dispatch("WillLoadNextFrame");

        Assert.Equal(["event:PING:7", "plain"], _heard);
    }

    [Fact]
    public void ReceivedEventIsDispatchedAgainUnchanged()
    {
        IEvent? first = null;
        IEvent? second = null;
        // The relay stands for a second dispatcher that is handed an event it did not create.
        // Assert.Same then proves that the same object arrives, not an equal copy.
        var relay = new EventDispatcher();
        _dispatcher.AddListener(TestEvent.PING, e => { first = e; relay.Dispatch(e); });
        relay.AddListener(TestEvent.PING, e => second = e);

        _dispatcher.Dispatch(TestEvent.PING, "data");

        Assert.Same(first, second);
        Assert.Equal(TestEvent.PING, second!.type);
        Assert.Equal("data", second.data);
    }

    [Fact]
    public void ListenerAddedTwiceIsKeptOnce()
    {
        _dispatcher.AddListener(TestEvent.PING, OnPing);
        _dispatcher.AddListener(TestEvent.PING, OnPing);
        _dispatcher.AddListener(TestEvent.PING, OnPingEvent);
        _dispatcher.AddListener(TestEvent.PING, OnPingEvent);

        _dispatcher.Dispatch(TestEvent.PING);

        // Dispatching without data leaves nothing after the last colon, because null formats as
        // empty text.
        Assert.Equal(["plain", "event:PING:"], _heard);
        Assert.Equal(2, _dispatcher.ListenerCount(TestEvent.PING));
    }

    [Fact]
    public void RemovalMatchesObjectAndMethod()
    {
        var other = new EventDispatcherTests();
        _dispatcher.AddListener(TestEvent.PING, OnPing);
        // The same method on another instance is a separate listener, so removing this object's
        // OnPing must leave it in place.
        _dispatcher.AddListener(TestEvent.PING, other.OnPing);
        _dispatcher.AddListener(TestEvent.PING, OnPingEvent);

        _dispatcher.RemoveListener(TestEvent.PING, OnPing);
        // OnPingEvent was registered for PING only, so removing it under PONG must change nothing.
        _dispatcher.RemoveListener(TestEvent.PONG, OnPingEvent);
        _dispatcher.Dispatch(TestEvent.PING);

        Assert.Equal(["event:PING:"], _heard);
        Assert.Equal(["plain"], other._heard);
        Assert.False(_dispatcher.HasListener(TestEvent.PING, (Action)OnPing));
        Assert.True(_dispatcher.HasListener(TestEvent.PING, (Action)other.OnPing));
    }

    [Fact]
    public void ChangesDuringDispatchTakeEffectFromTheNextOne()
    {
        void Late() => _heard.Add("late");
        // The first dispatch writes only "once", although Late is added while it runs. The second
        // finds RemovesItself gone and writes "late".
        void RemovesItself()
        {
            _heard.Add("once");
            _dispatcher.RemoveListener(TestEvent.PING, RemovesItself);
            _dispatcher.AddListener(TestEvent.PING, Late);
        }
        _dispatcher.AddListener(TestEvent.PING, RemovesItself);

        _dispatcher.Dispatch(TestEvent.PING);
        _dispatcher.Dispatch(TestEvent.PING);

        Assert.Equal(["once", "late"], _heard);
    }
}
