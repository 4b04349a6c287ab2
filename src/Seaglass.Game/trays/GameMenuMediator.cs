/*
 * Passes a tray choice on to other contexts: GameMenuView re-dispatches an icon's CLICK on its own
 * dispatcher, the handler here hears it between OnRegister and OnRemove, and the event's data goes
 * through untouched as the SHOW_PUZZLE payload.
 */
namespace Seaglass.Game.Trays;

using Seaglass.Framework;
using Seaglass.Game.Core;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Turns a chosen puzzle icon into SHOW_PUZZLE with its id on the cross-context dispatcher.</summary>
public class GameMenuMediator : Mediator
{
    [Inject]
    public GameMenuView view { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public override void OnRegister() => view.dispatcher.AddListener(InputEvent.CLICK, OnMenuItemClick);

    public override void OnRemove() => view.dispatcher.RemoveListener(InputEvent.CLICK, OnMenuItemClick);

    private void OnMenuItemClick(IEvent evt) => crossContextDispatcher.Dispatch(MainEvent.SHOW_PUZZLE, evt.data);
}
