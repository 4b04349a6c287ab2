/*
 * Follows the pulse of the aquarium button after a puzzle is completed: its start after ten
 * seconds, its rhythm, and its end when another scene becomes current or the button is destroyed.
 * FinishOnBoard completes a puzzle, then the tests step the time and sample the colour value
 * through Glow and the scale from the transform.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.GameState;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

public class ButtonPulseTests
{
    /// <summary>
    /// NaN stands for a value that was never set, which tells a pulse that has not begun from one
    /// whose glow is 0.
    /// </summary>
    private static float Glow(SpriteRenderer button) =>
        button.Material.Floats.TryGetValue(AquariumSpaw.OverrideSpriteColor, out var value) ? value : float.NaN;

    private static SpriteRenderer FinishOnBoard(GameStateRig rig)
    {
        // The board must be loaded before the dispatch, because that load sets the rig's Board and
        // Button.
        rig.EnterAquarium();
        rig.Load("board");
        rig.Board!.Dispatch(GameBoardEvent.PUZZLE_COMPLETE, new GameBoardEventData { puzzleId = "orca" });
        return rig.Button!;
    }

    [Fact]
    public void Ten_seconds_after_completion_the_button_pulses_out_and_back_while_the_board_is_current()
    {
        using var rig = new GameStateRig();
        var button = FinishOnBoard(rig);

        rig.RunSeconds(9.9f);
        Assert.True(float.IsNaN(Glow(button)));
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // The samples fall at 10.5, 11.5 and 12.5 s after completion, with scales of 1.25, 1 and
        // 1.25.
        rig.RunSeconds(0.6f);
        Assert.InRange(Glow(button), 0.3f, 0.7f);
        Assert.Equal(1.25f, button.Transform.LocalScale.X, 0.01f);

        rig.RunSeconds(1f);
        Assert.InRange(Glow(button), 0.3f, 0.7f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.01f);

        rig.RunSeconds(1f);
        Assert.Equal(1.25f, button.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void Once_another_scene_is_current_the_pulse_ends_with_its_half_cycle()
    {
        using var rig = new GameStateRig();
        var button = FinishOnBoard(rig);
        rig.RunSeconds(10.4f);
        // Loaded additively so that the board and its button stay alive; only the active scene
        // changes.
        rig.Load("intro", LoadSceneMode.Additive);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("intro")!);

        rig.RunSeconds(0.8f);
        var settled = Glow(button);
        Assert.InRange(settled, 0f, 0.05f);
        rig.RunSeconds(3f);

        // Exact equality over three more seconds shows that nothing writes the glow any longer.
        // The scale stays at 1.25 because the way back is not begun.
        Assert.Equal(settled, Glow(button));
        Assert.Equal(1.25f, button.Transform.LocalScale.X, 0.01f);
        Assert.False(Tweening.IsTweening(button.Transform));
    }

    [Fact]
    public void Destroying_the_button_mid_pulse_ends_it_quietly()
    {
        using var rig = new GameStateRig();
        var button = FinishOnBoard(rig);
        rig.RunSeconds(10.4f);

        EngineObject.Destroy(button.GameObject);
        rig.RunSeconds(3f);

        Assert.DoesNotContain(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning);
        Assert.True(AquariumSpaw.instance!.IsAlive);
    }
}
