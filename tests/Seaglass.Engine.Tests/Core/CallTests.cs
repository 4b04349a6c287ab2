/*
 * Tests calling behaviour methods by name: at once through messages, later through Invoke, and as
 * routines. Recorder is the receiver, and its log shows which methods ran and in what order.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Core;

public class CallTests
{
    [Fact]
    public void MessagesReachOnlyCallableMethodsAndUnknownNamesAreLogged()
    {
        using var engine = Engine.CreateHeadless();
        var parent = new GameObject("p").AddComponent<Recorder>();
        var child = new GameObject("c").AddComponent<Recorder>();
        child.Transform.SetParent(parent.Transform);
        parent.Log.Clear();
        // Sharing one list puts the calls on both objects in a single order; the child's own
        // wake-up entries stay behind in its old list.
        child.Log = parent.Log;

        parent.SendMessage("Ping");
        parent.SendMessage("PingWith", 5);
        parent.BroadcastMessage("Ping");
        parent.SendMessage("NotCallable");
        parent.SendMessage("Nobody");

        // SendMessage stays on the parent's object, while BroadcastMessage also reaches the child,
        // after the parent.
        Assert.Equal(new[] { "p:Ping", "p:Ping(5)", "p:Ping", "c:Ping" }, parent.Log);
        Assert.True(engine.Logger.Contains("'NotCallable' has no receiver"));
        Assert.True(engine.Logger.Contains("'Nobody' has no receiver"));
    }

    [Fact]
    public void DelayedAndRepeatingCallsKeepTimeAndCancel()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.1 });
        var r = new GameObject("r").AddComponent<Recorder>();
        r.Log.Clear();
        r.Invoke("Ping", 0.25f);
        r.InvokeRepeating("PingWith", 0.1f, 0.2f);
        Assert.True(r.IsInvoking("Ping"));
        engine.RunFrames(6); // t = 0.6
        // The repeating call is due at 0.1, 0.3 and 0.5. It passes no argument, so PingWith logs
        // empty brackets, which tells it apart from the single Ping due at 0.25.
        Assert.Equal(3, r.Log.Count(l => l == "r:Ping()"));
        Assert.Single(r.Log, "r:Ping");
        Assert.False(r.IsInvoking("Ping"));
        r.CancelInvoke("PingWith");
        engine.RunFrames(5);
        // Still three repeats plus one Ping; without the cancel another would have come at 0.7.
        Assert.Equal(4, r.Log.Count(l => l.StartsWith("r:Ping")));

        r.Invoke("Nobody", 0.1f);
        Assert.True(engine.Logger.Contains("Invoke 'Nobody'"));
    }

    [Fact]
    public void RoutineStartedByNameRuns()
    {
        using var engine = Engine.CreateHeadless();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.Log.Clear();
        r.StartRoutine("Counting");
        engine.RunFrame();
        // The first entry is written as the routine starts and the second after the one frame it
        // waits.
        Assert.Equal(new[] { "r:count0", "r:count1" }, r.Log.Where(l => l.Contains("count")));
    }
}
