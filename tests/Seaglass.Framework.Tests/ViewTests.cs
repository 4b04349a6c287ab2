/*
 * Checks how views find their context, get a mediator and lose it again, and what happens to a
 * context when its root is destroyed. Scenes are built from TestRoot and TestView objects in a
 * headless engine, and the context's journal shows which mediators were registered or removed.
 * Context.FirstContext is static and so shared between tests; each test disposes its engine at the
 * end.
 */
namespace Seaglass.Framework.Tests;

using Seaglass.Engine;
using Seaglass.Framework.Tests.Fixtures;

public class ViewTests
{
    /// <summary>
    /// Sets the parent before any component is added, so a view added to the child can already find
    /// a root above it.
    /// </summary>
    private static GameObject Child(string name, GameObject parent)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    [Fact]
    public void ViewRegistersWithTheNearestRootAndItsMediatorIsRemovedOnDestroy()
    {
        using var engine = Engine.CreateHeadless();
        var outer = new GameObject("outer").AddComponent<TestRoot>();
        var inner = Child("inner", outer.GameObject).AddComponent<TestRoot>();
        // The view sits below "holder", which has no root, and below two roots further up. It has
        // to skip the first and stop at "inner".
        var view = Child("board.view", Child("holder", inner.GameObject)).AddComponent<TestView>();

        Assert.Same(inner.Context, view.RegisteredContext);
        var mediator = Assert.IsType<TestMediator>(Assert.Single(inner.TestContext.Journal.Seen));
        Assert.Same(view, mediator.view);
        Assert.Same(inner.GameObject, mediator.contextView);
        Assert.Same(inner.Context!.Dispatcher, mediator.dispatcher);
        Assert.Same(inner.Context.CrossContextDispatcher, view.crossContextDispatcher);
        // An empty outer journal shows that the view did not also register with the farther root.
        Assert.Empty(outer.TestContext.Journal.Lines);

        var relayed = 0;
        inner.Context.Dispatcher.AddListener(TestEvent.PING, () => relayed++);
        // The event starts on the view's own dispatcher and reaches the context only because
        // TestMediator passes it on.
        view.dispatcher.Dispatch(TestEvent.PING);
        Assert.Equal(1, relayed);

        EngineObject.Destroy(view.GameObject);
        engine.RunFrame();
        Assert.Equal(["register board.view", "remove board.view"], inner.TestContext.Journal.Lines);
    }

    [Fact]
    public void ViewWithoutARootRegistersWithTheFirstContext()
    {
        using var engine = Engine.CreateHeadless();
        var main = new GameObject("main").AddComponent<TestRoot>();
        // A second root makes the choice meaningful: the loose view must go to the context created
        // first, not the latest.
        new GameObject("other").AddComponent<TestRoot>();

        var view = new GameObject("loose").AddComponent<TestView>();
        engine.RunFrame();

        Assert.Same(main.Context, view.RegisteredContext);
        Assert.Equal(["register loose"], main.TestContext.Journal.Lines);
    }

    [Fact]
    public void ViewBelowAHiddenRootRegistersWhenTheRootIsShown()
    {
        using var engine = Engine.CreateHeadless();
        var root = new GameObject("menu").AddComponent<TestRoot>();
        root.GameObject.SetActive(false);
        // The view is added below an inactive root, so it must not register yet. The single
        // journal line at the end shows that it registers once when the root is shown.
        var view = Child("tray", root.GameObject).AddComponent<TestView>();
        Assert.False(view.IsRegistered);

        root.GameObject.SetActive(true);
        engine.RunFrame();

        Assert.Equal(["register tray"], root.TestContext.Journal.Lines);
    }

    [Fact]
    public void DestroyingTheRootRemovesItsContextAndFreesTheFirstSlot()
    {
        using var engine = Engine.CreateHeadless();
        var root = new GameObject("board").AddComponent<TestRoot>();
        var context = root.Context!;
        Assert.Same(context, Context.FirstContext);
        var heard = 0;
        context.Dispatcher.AddListener(TestEvent.PING, () => heard++);

        EngineObject.Destroy(root.GameObject);
        engine.RunFrame();
        // Dispatches on the shared dispatcher after removal. The listener sits on the context's
        // own dispatcher, so a heard count of 0 shows that the removed context no longer receives
        // cross-context events.
        context.CrossContextDispatcher.Dispatch(TestEvent.PING);

        Assert.True(context.IsRemoved);
        Assert.Null(Context.FirstContext);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void StartCommandsSeeTheRootObject()
    {
        using var engine = Engine.CreateHeadless();
        var go = new GameObject("main");
        go.SetActive(false);
        var root = go.AddComponent<StartProbeRoot>();

        go.SetActive(true);

        // No frame has run since activation, so the START command must already have executed by
        // the time SetActive returns.
        var probe = Assert.IsType<RootProbeCommand>(Assert.Single(((TestContext)root.Context!).Journal.Seen));
        Assert.Same(go, probe.contextView);
    }
}
