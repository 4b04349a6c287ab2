/*
 * Checks that a subscription made with Listen in OnEnable lasts only as long as the behaviour is
 * enabled. Make returns an engine, a dispatcher and an already active Listener; each test then
 * switches the behaviour or its object off and on around dispatches and counts what was heard. The
 * caller must dispose the engine.
 */
namespace Seaglass.Framework.Tests;

using Seaglass.Engine;

public class ListenWhileEnabledTests
{
    private sealed class Listener : Behaviour
    {
        public IEventDispatcher? Dispatcher;
        public int Heard;

        protected override void OnEnable() => this.Listen(Dispatcher, "ping", () => Heard++);
    }

    private static (Engine, EventDispatcher, Listener) Make()
    {
        var engine = Engine.CreateHeadless();
        var dispatcher = new EventDispatcher();
        var go = new GameObject("listener");
        // The object is inactive while the component is added, so OnEnable waits until Dispatcher
        // is set. On an active object it would run with a null dispatcher.
        go.SetActive(false);
        var listener = go.AddComponent<Listener>();
        listener.Dispatcher = dispatcher;
        go.SetActive(true);
        return (engine, dispatcher, listener);
    }

    [Fact]
    public void AListenerIsHeardExactlyWhileItsBehaviourIsEnabledAndOnceAfterReEnabling()
    {
        var (engine, dispatcher, listener) = Make();
        using var _ = engine;
        dispatcher.Dispatch("ping");
        listener.Enabled = false;
        dispatcher.Dispatch("ping");
        listener.Enabled = true;
        dispatcher.Dispatch("ping");
        // The first and third dispatches count and the second falls while disabled. A leftover
        // subscription from the first enabling would raise the total to 3 or more.
        Assert.Equal(2, listener.Heard);
    }

    [Fact]
    public void DeactivatingOrDestroyingTheObjectUnsubscribes()
    {
        var (engine, dispatcher, listener) = Make();
        using var _ = engine;
        listener.GameObject.SetActive(false);
        dispatcher.Dispatch("ping");
        listener.GameObject.SetActive(true);
        EngineObject.Destroy(listener.GameObject);
        // Runs a frame so that the destruction has been carried out before the last dispatch.
        engine.RunFrame();
        dispatcher.Dispatch("ping");
        Assert.Equal(0, listener.Heard);
    }
}
