/*
 * Supplies the base command's steps for the board: which event starts the load, which scene to
 * wait for and which event ends the flow, with log lines added.
 */
namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>RELOAD_GAME_BOARD: the board through "interrim", then SHOW_GAME_BOARD.</summary>
public class ReLoadBoardCommand : ReLoadCommand
{
    protected override MainEvent LoadEvent => MainEvent.LOAD_GAME_BOARD;

    protected override Scene Target => GameScene.BOARD;

    protected override MainEvent ShowEvent => MainEvent.SHOW_GAME_BOARD;

    protected override void Started() => Log.Info("ReLoadBoardCommand called");

    protected override void Heard(Scene loaded) => Log.Info("Scene was loaded: " + loaded.id);
}
