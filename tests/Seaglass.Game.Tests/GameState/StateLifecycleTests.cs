/*
 * Checks how long the AquariumSpaw state lives and how it listens for finished puzzles. It is
 * created on first use or adopted from the scene, outlives scene loads, and attaches itself to the
 * dispatcher of the current board. A PUZZLE_COMPLETE event sent there ends up as an earned reward
 * in the state.
 */
namespace Seaglass.Game.Tests.GameState;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

public class StateLifecycleTests
{
    [Fact]
    public void The_state_is_made_once_on_first_use_and_survives_single_loads()
    {
        using var rig = new GameStateRig();
        var state = AquariumSpaw.instance!;

        rig.Load("menu");
        rig.Load("intro");
        rig.Load("board");

        Assert.Same(state, AquariumSpaw.instance);
        Assert.True(state.IsAlive);
        Assert.Equal("AquariumSpawn", state.GameObject.Name);
        Assert.Single(EngineObject.FindObjectsOfType<AquariumSpaw>());
    }

    [Fact]
    public void A_state_object_already_in_the_scene_is_adopted_without_first_use_steps()
    {
        using var rig = new GameStateRig();
        var placed = new GameObject("placed").AddComponent<AquariumSpaw>();

        Assert.Same(placed, AquariumSpaw.instance);
        // The "started" key is written by the first-use steps, so its absence shows that adopting
        // an object skips them.
        Assert.False(Prefs.HasKey("started"));
    }

    [Fact]
    public void Repeated_loads_keep_one_completion_listener_and_a_new_board_gets_its_own()
    {
        using var rig = new GameStateRig();
        _ = AquariumSpaw.instance;
        rig.Load("board");
        var first = rig.Board!;

        // Additive loads leave the old board in place, so a listener added at each load would pile
        // up and handle one completion several times.
        rig.Load("intro", LoadSceneMode.Additive);
        rig.Load("menu", LoadSceneMode.Additive);
        Assert.Equal(1, first.ListenerCount(GameBoardEvent.PUZZLE_COMPLETE));

        rig.Load("board");
        Assert.NotSame(first, rig.Board);
        Assert.Equal(1, rig.Board!.ListenerCount(GameBoardEvent.PUZZLE_COMPLETE));

        // Disabling the state has to detach it from the board.
        AquariumSpaw.instance!.Enabled = false;
        Assert.Equal(0, rig.Board.ListenerCount(GameBoardEvent.PUZZLE_COMPLETE));
    }

    [Fact]
    public void A_completed_puzzle_on_the_board_marks_its_reward_and_logs_the_id()
    {
        using var rig = new GameStateRig();
        var state = rig.EnterAquarium();
        rig.Load("board");

        rig.Board!.Dispatch(GameBoardEvent.PUZZLE_COMPLETE, new GameBoardEventData { puzzleId = "boat" });

        Assert.True(state.GetShouldSpawn("boat"));
        Assert.True(state.GetLookOntoThis("boat"));
        Assert.Contains(rig.Engine.Logger.Lines, l => l.Text == "boat");
    }

    [Fact]
    public void A_completion_without_board_data_or_button_marks_nothing_and_starts_no_pulse()
    {
        using var rig = new GameStateRig();
        var state = rig.EnterAquarium();
        rig.Load("board");
        EngineObject.Destroy(rig.Button!.GameObject);
        // The frame lets the destruction take effect before the events are sent.
        rig.Engine.RunFrame();

        // The payload is a bare string rather than GameBoardEventData, so no id is taken from it,
        // even though "orca" is a real one.
        rig.Board!.Dispatch(GameBoardEvent.PUZZLE_COMPLETE, "orca");
        rig.Board.Dispatch(GameBoardEvent.PUZZLE_COMPLETE, new GameBoardEventData { puzzleId = "reef" });
        // The reef counts despite the missing button; the twelve seconds give a delayed pulse time
        // to start and show up in the log.
        rig.RunSeconds(12f);

        Assert.False(state.GetShouldSpawn("orca"));
        Assert.True(state.GetShouldSpawn("reef"));
        Assert.Single(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning);
    }
}
