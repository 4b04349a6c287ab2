namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Start of the board context: files it under BOARD in the registry and hides its root until SHOW_GAME_BOARD.</summary>
public class StartGameBoardCommand : EventCommand
{
    [Inject(ContextKeys.Context)]
    public IContext context { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher contextDispatcher { get; set; } = null!;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public override void Execute()
    {
        GameScene.BOARD.context = context;
        GameScene.BOARD.contextDispatcher = contextDispatcher;
        GameScene.BOARD.contextView = contextView;
        contextView.SetActive(false);
        GameProperties.gameBoardContext = contextView;
    }
}
