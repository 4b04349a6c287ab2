/*
 * Checks the reward records AquariumSpaw keeps for six puzzles: whether a reward was earned,
 * whether it was placed, and whether the camera still has to look at it. Tests get the state from
 * GameStateRig, change records by puzzle id through the setters, then read the getters. The ids
 * mean nothing until the records are built, which is why one test starts in the intro, where there
 * are none.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.GameState;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class RewardRecordTests
{
    [Fact]
    public void Records_are_built_in_the_aquarium_with_the_camera_start_and_six_rewards_in_order()
    {
        using var rig = new GameStateRig();
        var state = rig.EnterAquarium();

        Assert.Equal(GameStateRig.CameraStart, state.OriginalCameraPos);
        Assert.Equal(["orca", "boat", "submarine", "reef", "herring", "octopus"], state.puzzleData.Select(r => r.id));
        Assert.All(state.puzzleData, r => Assert.False(r.shouldDeploy || r.hasDeployed || r.lookOntoThis));
        Assert.False(state.IsThereAnyLookingRequired());
        // With no shot pending, position and duration answer zero, so a zero position is no camera
        // target by itself; IsThereAnyLookingRequired tells the two cases apart.
        Assert.Equal(Vector3.Zero, state.GetLookOntoPos());
        Assert.Equal(0f, state.GetDurationOfLookingVelocity());
    }

    [Fact]
    public void A_finished_orca_is_shot_once_then_stays_earned_after_it_was_placed()
    {
        using var rig = new GameStateRig();
        var state = rig.EnterAquarium();

        state.SetShouldSpawn("orca");

        Assert.True(state.IsThereAnyLookingRequired());
        Assert.Equal(new Vector3(8700f, 2100f, -2000f), state.GetLookOntoPos());
        Assert.Equal(new Vector2(-20f, 0f), state.GetLookOntoVel());
        Assert.Equal(2.3f, state.GetLookOntoPosDelay());
        Assert.Equal(4f, state.GetDurationOfLookingVelocity());
        Assert.True(state.GetLookOntoThis("orca"));

        state.SetSpawned("orca");

        // Placing the reward ends its shot and its new-spawn answer but leaves the earned flag, so
        // GetShouldSpawn keeps answering true.
        Assert.False(state.GetLookOntoThis("orca"));
        Assert.False(state.GetNewSpawn("orca"));
        Assert.True(state.GetShouldSpawn("orca"));
        Assert.False(state.IsThereAnyLookingRequired());
    }

    [Fact]
    public void Only_the_latest_finished_puzzle_is_shot_while_both_stay_earned()
    {
        using var rig = new GameStateRig();
        var state = rig.EnterAquarium();

        state.SetShouldSpawn("boat");
        // Earning the reef takes the pending shot away from the boat; the boat loses its camera
        // move but not its reward.
        state.SetShouldSpawn("reef");

        Assert.True(state.GetShouldSpawn("boat"));
        Assert.True(state.GetShouldSpawn("reef"));
        Assert.False(state.GetLookOntoThis("boat"));
        Assert.True(state.GetLookOntoThis("reef"));
        Assert.Equal(new Vector3(-500f, -700f, -2000f), state.GetLookOntoPos());
    }

    [Fact]
    public void Reset_forgets_the_reward_and_new_spawn_ignores_whether_it_was_earned()
    {
        using var rig = new GameStateRig();
        var state = rig.EnterAquarium();

        // True before anything was earned: this getter only says the reward has not been placed,
        // so it must be read together with GetShouldSpawn.
        Assert.True(state.GetNewSpawn("herring"));
        state.SetShouldSpawn("herring");
        state.ResetShouldSpawn("herring");

        Assert.False(state.GetShouldSpawn("herring"));
        Assert.False(state.IsThereAnyLookingRequired());
        Assert.True(state.GetNewSpawn("herring"));
    }

    /// <summary>
    /// "Orca" differs from a real id by case alone, so ids must match exactly.
    /// </summary>
    [Theory]
    [InlineData("Orca")]
    [InlineData("shark")]
    [InlineData(null)]
    public void An_unknown_id_changes_nothing_and_answers_false(string? id)
    {
        using var rig = new GameStateRig();
        var state = rig.EnterAquarium();
        // A known id would take over this pending shot, so the boat still holding it at the end
        // shows that the unknown id touched no record.
        state.SetShouldSpawn("boat");

        state.SetShouldSpawn(id);
        state.SetSpawned(id);
        state.ResetShouldSpawn(id);

        Assert.False(state.GetShouldSpawn(id));
        Assert.False(state.GetNewSpawn(id));
        Assert.False(state.GetLookOntoThis(id));
        Assert.True(state.GetLookOntoThis("boat"));
    }

    /// <summary>
    /// The width to height ratios are about 2.17, 1.78 and 1.33; just the first gets the shifted x.
    /// </summary>
    [Theory]
    [InlineData(1950, 900, -1425f)]
    [InlineData(1280, 720, -1700f)]
    [InlineData(1024, 768, -1700f)]
    public void The_octopus_shot_moves_right_on_the_tallest_screens(int width, int height, float x)
    {
        using var rig = new GameStateRig(width, height);
        var state = rig.EnterAquarium();

        state.SetShouldSpawn("octopus");

        Assert.Equal(new Vector3(x, -750f, -2000f), state.GetLookOntoPos());
    }

    [Fact]
    public void Without_the_aquarium_camera_nothing_is_built_until_the_aquarium_inits_again()
    {
        using var rig = new GameStateRig();
        rig.Load("intro");
        var state = AquariumSpaw.instance!;

        Assert.Empty(state.puzzleData);
        state.SetShouldSpawn("orca");
        Assert.False(state.GetShouldSpawn("orca"));

        rig.Load("menu");
        state.Init();

        Assert.Equal(6, state.puzzleData.Count);
        // A second Init must not append: the count stays at six instead of reaching twelve.
        state.Init();
        Assert.Equal(6, state.puzzleData.Count);
    }

    [Fact]
    public void Intro_flags_are_kept_per_puzzle()
    {
        using var rig = new GameStateRig();
        var state = rig.EnterAquarium();

        state.FlagIntroPlayed("reef");

        Assert.True(state.WasIntroPlayed("reef"));
        Assert.False(state.WasIntroPlayed("boat"));
    }
}
