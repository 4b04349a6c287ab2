namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Start of the menu context: files it under MENU in the registry and hides its root until SHOW_GAME_MENU.</summary>
public class StartGameMenuCommand : EventCommand
{
    [Inject(ContextKeys.Context)]
    public IContext context { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher contextDispatcher { get; set; } = null!;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public override void Execute()
    {
        GameScene.MENU.context = context;
        GameScene.MENU.contextDispatcher = contextDispatcher;
        GameScene.MENU.contextView = contextView;
        contextView.SetActive(false);
        GameProperties.gameMenuContext = contextView;
    }
}
