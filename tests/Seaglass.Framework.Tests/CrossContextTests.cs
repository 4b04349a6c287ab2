/*
 * Checks what contexts share and what they keep to themselves. Contexts of one engine have a
 * common cross-context dispatcher, while events on a context's own dispatcher stay inside it. The
 * first context made in an engine holds a special slot, through which later ones can reach its
 * instances. The tests start one or more contexts, dispatch on one dispatcher, then look at the
 * journals and listener logs of the others.
 */
namespace Seaglass.Framework.Tests;

using Seaglass.Engine;
using Seaglass.Framework.Tests.Fixtures;

public class CrossContextTests
{
    [Fact]
    public void CrossContextEventReachesEveryContextsCommandsAndListeners()
    {
        using var engine = Engine.CreateHeadless();
        var main = new TestContext(c => c.CommandBinder.Bind(TestEvent.PING).To<FirstCommand>());
        main.Start();
        var menu = new TestContext(_ => { });
        menu.Start();
        var heard = new List<string>();
        menu.Dispatcher.AddListener(TestEvent.PING, e => heard.Add($"menu:{e.data}"));
        menu.CrossContextDispatcher.AddListener(TestEvent.PING, e => heard.Add($"cross:{e.data}"));

        // Sent from menu, yet it must run the command bound in main and reach menu's listeners on
        // both its own and the shared dispatcher.
        menu.CrossContextDispatcher.Dispatch(TestEvent.PING, "boat");

        Assert.Same(main.CrossContextDispatcher, menu.CrossContextDispatcher);
        Assert.Equal(["FirstCommand:PING:boat"], main.Journal.Lines);
        // The listener on menu's own dispatcher hears the event before the one placed on the
        // shared dispatcher.
        Assert.Equal(["menu:boat", "cross:boat"], heard);
    }

    [Fact]
    public void OwnDispatcherEventsStayInTheirContext()
    {
        using var engine = Engine.CreateHeadless();
        var main = new TestContext(c => c.CommandBinder.Bind(TestEvent.PING).To<FirstCommand>());
        main.Start();
        var menu = new TestContext(_ => { });
        menu.Start();
        var crossHeard = 0;
        main.CrossContextDispatcher.AddListener(TestEvent.PING, () => crossHeard++);

        // The opposite direction: an event on menu's own dispatcher reaches neither main's command
        // nor the shared dispatcher.
        menu.Dispatcher.Dispatch(TestEvent.PING);

        Assert.Empty(main.Journal.Lines);
        Assert.Equal(0, crossHeard);
    }

    [Fact]
    public void RemovedContextNoLongerHearsTheCrossDispatcherNorHoldsTheFirstSlot()
    {
        using var engine = Engine.CreateHeadless();
        var first = new TestContext(c => c.CommandBinder.Bind(TestEvent.PING).To<FirstCommand>());
        first.Start();
        var second = new TestContext(_ => { });
        Assert.Same(first, Context.FirstContext);

        first.Remove();
        // The dispatcher itself still works after Remove; only the removed context's command
        // binding no longer hears it.
        first.CrossContextDispatcher.Dispatch(TestEvent.PING);

        Assert.Empty(first.Journal.Lines);
        // The slot stays empty after the removal. The second context does not move up, and the
        // next one to be created takes it.
        Assert.Null(Context.FirstContext);
        var third = new TestContext(_ => { });
        Assert.Same(third, Context.FirstContext);
        Assert.False(second.IsFirstContext);
    }

    [Fact]
    public void LaterContextSharesTheFirstContextsSingleInstance()
    {
        using var engine = Engine.CreateHeadless();
        var main = new TestContext(c => c.InjectionBinder.Bind<Journal>(ContextKeys.Context).To<Journal>().ToSingleton());
        main.Start();
        // The value is fetched from the first context, so main must be started, with its binding
        // in place, before this mapping runs.
        var board = new TestContext(c =>
            c.InjectionBinder.Bind<Journal>(ContextKeys.Context).ToValue(Context.FirstContext!.GetInstance<Journal>(ContextKeys.Context)));
        board.Start();

        Assert.Same(main.GetInstance<Journal>(ContextKeys.Context), board.GetInstance<Journal>(ContextKeys.Context));
    }

    [Fact]
    public void EnginesDoNotShareContexts()
    {
        using var a = Engine.CreateHeadless();
        var inA = new TestContext(c => c.CommandBinder.Bind(TestEvent.PING).To<FirstCommand>());
        inA.Start();
        // Created while the first engine is still alive; the contexts made from here on belong to
        // the new one.
        using var b = Engine.CreateHeadless();
        var inB = new TestContext(_ => { });
        inB.Start();

        inB.CrossContextDispatcher.Dispatch(TestEvent.PING);

        // Each engine has a first context of its own, and the event sent in b must not reach the
        // command bound in a.
        Assert.True(inB.IsFirstContext);
        Assert.True(inA.IsFirstContext);
        Assert.Empty(inA.Journal.Lines);
    }
}
