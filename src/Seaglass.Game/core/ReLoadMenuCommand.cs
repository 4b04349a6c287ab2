namespace Seaglass.Game.Core;

/// <summary>RELOAD_GAME_MENU: the aquarium through "interrim", then SHOW_GAME_MENU.</summary>
public class ReLoadMenuCommand : ReLoadCommand
{
    protected override MainEvent LoadEvent => MainEvent.LOAD_GAME_MENU;

    protected override Scene Target => GameScene.MENU;

    protected override MainEvent ShowEvent => MainEvent.SHOW_GAME_MENU;
}
