/*
 * Makes the menu the active side of the game: the board is told to go inactive if its root is
 * alive, then the menu is woken or its reload requested.
 */
namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>SHOW_GAME_MENU: shows the aquarium's root when its scene is loaded, else asks for RELOAD_GAME_MENU.</summary>
public class ShowGameMenuCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public override void Execute()
    {
        if (EngineObject.Alive(GameProperties.gameBoardContext)) crossContextDispatcher.Dispatch(MainEvent.GAME_BOARD_INACTIVE);
        if (GameProperties.gameMenuContext is { IsAlive: true } root)
        {
            // Unlike the board's command, this wakes the root before the announcement, so
            // GAME_MENU_ACTIVE goes out after activation.
            root.SetActive(true);
            crossContextDispatcher.Dispatch(MainEvent.GAME_MENU_ACTIVE);
        }
        else
        {
            dispatcher.Dispatch(MainEvent.RELOAD_GAME_MENU);
        }
    }
}
