namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>LOAD_GAME_BOARD: loads "interrim", or "board" when "interrim" is the loaded scene.</summary>
public class LoadGameBoardCommand : SceneLoadCommand
{
    // Its PRELOAD carries the record as it stands before the target is chosen, always INTERRIM; nobody reads it.
    protected override void DispatchPreload() => dispatcher.Dispatch(MainEvent.PRELOAD, scene);

    protected override Scene ChooseTarget() => ThroughInterrim(GameScene.BOARD);
}
