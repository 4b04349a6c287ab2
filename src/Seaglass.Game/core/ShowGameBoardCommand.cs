namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>SHOW_GAME_BOARD: announces and shows the board's root when its scene is loaded, else asks for RELOAD_GAME_BOARD.</summary>
public class ShowGameBoardCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public override void Execute()
    {
        if (EngineObject.Alive(GameProperties.gameMenuContext)) crossContextDispatcher.Dispatch(MainEvent.GAME_MENU_INACTIVE);
        if (GameProperties.gameBoardContext is { IsAlive: true } root)
        {
            // Active is announced first: the board's sound cues take the board's dispatcher before the root wakes.
            crossContextDispatcher.Dispatch(MainEvent.GAME_BOARD_ACTIVE);
            root.SetActive(true);
        }
        else
        {
            dispatcher.Dispatch(MainEvent.RELOAD_GAME_BOARD);
        }
    }
}
