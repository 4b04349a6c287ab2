namespace Seaglass.Game.Core;

/// <summary>LOAD_GAME_MENU: loads "interrim", or "menu" when "interrim" is the loaded scene.</summary>
public class LoadGameMenuCommand : SceneLoadCommand
{
    protected override Scene ChooseTarget() => ThroughInterrim(GameScene.MENU);
}
