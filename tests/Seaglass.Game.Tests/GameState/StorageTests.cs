/*
 * Checks what AquariumSpaw writes to Prefs and reads back: earned rewards, the fish collection,
 * the ship and submarine positions and the first-start mark. Values stored before EnterAquarium
 * play the part of an earlier run, since entering the aquarium loads them. Reading and writing
 * both depend on the SaveZelvo switch, so tests call GameStateRig.Switches before that. Saving
 * happens on an explicit Save and again when the engine quits.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.GameState;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class StorageTests
{
    [Fact]
    public void Saving_writes_rewards_collection_and_positions_and_the_next_run_reads_them_back()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        var state = rig.EnterAquarium();
        state.SetShouldSpawn("submarine");
        state.SetSpawned("submarine");
        state.FishCollection.AddRange(["turtle", "seal"]);
        state.LastShipPosition = new Vector3(1f, 2f, 3f);
        state.LastSubPosition = new Vector3(-4.5f, 5f, 6f);

        state.Save();

        // Each id is written with a comma in front, so the text starts with one and the loader has
        // to drop the empty first piece.
        Assert.Equal(",turtle,seal", Prefs.GetString("fishcollection"));
        Assert.Equal(1, Prefs.GetInt("submarine"));
        Assert.Equal(0, Prefs.GetInt("orca"));
        Assert.Equal(-4.5f, Prefs.GetFloat("SubX"));
        Assert.Equal(3f, Prefs.GetFloat("ShipZ"));

        var next = new GameObject("next run").AddComponent<AquariumSpaw>();
        // GO is called by hand on a second component, which loads the stored values as a new run
        // would.
        next.GO();
        Assert.True(next.GetShouldSpawn("submarine"));
        // Loading restores the earned flag alone: no camera shot is asked for, and the reward
        // counts as not yet placed, so it can be placed again in the new run.
        Assert.False(next.GetLookOntoThis("submarine"));
        Assert.True(next.GetNewSpawn("submarine"));
        Assert.Equal(["turtle", "seal"], next.FishCollection);
        Assert.Equal(new Vector3(1f, 2f, 3f), next.LastShipPosition);
        Assert.Equal(new Vector3(-4.5f, 5f, 6f), next.LastSubPosition);
    }

    [Fact]
    public void Without_stored_positions_a_load_leaves_both_vehicles_without_a_position()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        // One coordinate is not a position: with ShipY and ShipZ missing, the stored 700 is
        // ignored and the ship keeps NoPosition.
        Prefs.SetFloat("ShipX", 700f);
        var state = rig.EnterAquarium();

        Assert.True(state.hasLoaded);
        Assert.Equal(AquariumSpaw.NoPosition, state.LastShipPosition);
        Assert.Equal(AquariumSpaw.NoPosition, state.LastSubPosition);
    }

    /// <summary>
    /// The text is split at commas, pieces are trimmed of spaces and line breaks, and empty ones
    /// are dropped: ", turtle ,\nseal" gives turtle and seal.
    /// </summary>
    [Theory]
    [InlineData(",,turtle,,", new[] { "turtle" })]
    [InlineData("", new string[0])]
    [InlineData(",seal,orca,pinkjellie", new[] { "seal", "orca", "pinkjellie" })]
    [InlineData(", turtle ,\nseal", new[] { "turtle", "seal" })]
    public void The_stored_collection_loads_its_ids_in_order_without_empty_pieces(string stored, string[] expected)
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        Prefs.SetString("fishcollection", stored);

        var state = rig.EnterAquarium();

        Assert.Equal(expected, state.FishCollection);
    }

    /// <summary>
    /// The stored number is compared with 1 and not merely tested for being non-zero, so 2 and -1
    /// count as not earned.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_one_means_earned(int stored, bool earned)
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        Prefs.SetInt("reef", stored);

        var state = rig.EnterAquarium();

        Assert.Equal(earned, state.GetShouldSpawn("reef"));
        Assert.False(state.IsThereAnyLookingRequired());
    }

    [Fact]
    public void With_saving_off_nothing_is_read_nor_written_even_at_quit()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches(saveZelvo: "False");
        Prefs.SetInt("orca", 1);
        Prefs.SetString("fishcollection", ",seal");
        var state = rig.EnterAquarium();

        Assert.False(state.hasLoaded);
        Assert.False(state.GetShouldSpawn("orca"));
        Assert.Empty(state.FishCollection);
        Assert.Equal(AquariumSpaw.NoPosition, state.LastShipPosition);

        state.SetShouldSpawn("boat");
        state.FishCollection.Add("turtle");
        // Both calls must do nothing: Save would overwrite ",seal", and loading would replace the
        // turtle held in memory.
        state.Save();
        state.LoadDataFromPrefs();
        rig.Engine.Quit();

        Assert.False(Prefs.HasKey("boat"));
        Assert.False(Prefs.HasKey("ShipX"));
        Assert.Equal(",seal", Prefs.GetString("fishcollection"));
        Assert.Equal(["turtle"], state.FishCollection);
    }

    [Fact]
    public void Quitting_with_saving_on_stores_the_run_and_ends_the_instance()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        var state = rig.EnterAquarium();
        state.SetShouldSpawn("herring");

        rig.Engine.Quit();

        Assert.Equal(1, Prefs.GetInt("herring"));
        Assert.True(AquariumSpaw.IsShuttingDown);
        // After quitting, instance answers null instead of creating a new state, so code that runs
        // during shutdown has to expect null.
        Assert.Null(AquariumSpaw.instance);
    }

    [Fact]
    public void Clearing_zeroes_every_reward_key_and_empties_the_collection_on_disk_and_in_memory()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        Prefs.SetInt("orca", 1);
        Prefs.SetInt("octopus", 1);
        Prefs.SetString("fishcollection", ",turtle,seal");
        Prefs.SetFloat("ShipX", 7f);
        // All three coordinates are stored because the ship position is not loaded from an
        // incomplete set.
        Prefs.SetFloat("ShipY", 2500f);
        Prefs.SetFloat("ShipZ", -10f);
        var state = rig.EnterAquarium();
        Assert.True(state.GetShouldSpawn("orca"));

        state.ClearData();

        // The default of -1 tells a key stored as 0 from a missing one, so this proves the zeros
        // were written; "absent" does the same for the collection.
        Assert.All(PrefKeys.Rewards, key => Assert.Equal(0, Prefs.GetInt(key, -1)));
        Assert.Equal("", Prefs.GetString("fishcollection", "absent"));
        Assert.Empty(state.FishCollection);
        Assert.All(state.puzzleData, r => Assert.False(r.shouldDeploy));
        // Clearing covers rewards and collection; the ship position stays as loaded.
        Assert.Equal(7f, state.LastShipPosition.X);
    }

    [Fact]
    public void A_save_before_the_aquarium_was_visited_keeps_the_stored_aquarium()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        Prefs.SetInt("boat", 1);
        Prefs.SetString("fishcollection", ",turtle");
        Prefs.SetFloat("SubX", 12f);
        rig.Load("intro");
        var state = AquariumSpaw.instance!;

        // In the intro the state holds no records and has loaded nothing, so writing its memory
        // here would wipe the stored rewards, fish and positions.
        state.Save();
        rig.Engine.Quit();

        Assert.Equal(1, Prefs.GetInt("boat"));
        Assert.Equal(",turtle", Prefs.GetString("fishcollection"));
        Assert.Equal(12f, Prefs.GetFloat("SubX"));
    }

    [Fact]
    public void The_first_start_is_marked_and_saved_and_later_starts_see_it()
    {
        var dir = Path.Combine(Path.GetTempPath(), "seaglass-state-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = Engine.CreateHeadless(new EngineOptions { DataDir = dir, LogWriter = TextWriter.Null }))
            {
                // The property tells what was stored before this start, so it is false although
                // the key already holds 1.
                Assert.False(AquariumSpaw.instance!.started);
                Assert.Equal(1, Prefs.GetInt("started"));
            }
            // The first engine is disposed before this one opens the same folder, and this one is
            // disposed at the end of the try block, before the folder is deleted.
            using var second = Engine.CreateHeadless(new EngineOptions { DataDir = dir, LogWriter = TextWriter.Null });
            Assert.True(AquariumSpaw.instance!.started);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
