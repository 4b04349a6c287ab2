/*
 * Journals registration and removal under the view's object name, and adds itself to Seen so tests
 * can check its injected members.
 */
namespace Seaglass.Framework.Tests.Fixtures;

using Seaglass.Engine;

public sealed class TestMediator : EventMediator
{
    [Inject]
    public TestView view { get; set; } = null!;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public Journal Journal { get; set; } = null!;

    public override void OnRegister()
    {
        Journal.Lines.Add($"register {view.GameObject.Name}");
        Journal.Seen.Add(this);
        // Forwards the event object itself, so its type and data reach the mediator's dispatcher
        // unchanged.
        view.dispatcher.AddListener(TestEvent.PING, e => dispatcher.Dispatch(e));
    }

    public override void OnRemove() => Journal.Lines.Add($"remove {view.GameObject.Name}");
}
