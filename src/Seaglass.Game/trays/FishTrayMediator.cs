namespace Seaglass.Game.Trays;

using Seaglass.Framework;
using Seaglass.Game.Core;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Re-sends a CLICK on the creature tray's dispatcher as SHOW_PUZZLE with its data on the cross-context dispatcher.</summary>
public class FishTrayMediator : Mediator
{
    [Inject]
    public FishTrayView view { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public override void OnRegister() => view.dispatcher.AddListener(InputEvent.CLICK, OnClick);

    public override void OnRemove() => view.dispatcher.RemoveListener(InputEvent.CLICK, OnClick);

    private void OnClick(IEvent evt) => crossContextDispatcher.Dispatch(MainEvent.SHOW_PUZZLE, evt.data);
}
