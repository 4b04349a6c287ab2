/*
 * Stores damaged preferences and checks that loading skips only the bad values, logs them and
 * keeps the rest. The first class writes through Prefs and must do so before EnterAquarium, after
 * which the loaded state is read. The second class writes a whole preferences file to a temporary
 * folder and starts a PlayRig on it, so the reading of the file is tested as well.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.GameState;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class DamagedStoreTests
{
    [Fact]
    public void Unknown_creature_ids_are_logged_once_and_skipped_while_the_others_load()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        // The leading comma makes an empty entry, which is not reported. Ids are case-sensitive,
        // so turtle loads while Turtle counts as unknown.
        Prefs.SetString("fishcollection", ",turtle,Turtle,<script>,seal,kraken");

        var state = rig.EnterAquarium();

        Assert.Equal(["turtle", "seal"], state.FishCollection);
        var lines = rig.Engine.Logger.Lines.Where(l => l.Text.Contains("fishcollection")).ToList();
        Assert.Single(lines);
        Assert.Contains("Turtle, <script>, kraken", lines[0].Text);

        // saving keeps what it could not read, so a later build that knows those ids still finds them
        state.FishCollection.Add("shark");
        state.Save();
        // Known ids come first in collection order, with the new shark at their end; the unread
        // ones follow in the order they were stored.
        Assert.Equal(",turtle,seal,shark,Turtle,<script>,kraken", Prefs.GetString("fishcollection"));
    }

    [Fact]
    public void Values_stored_in_the_wrong_form_are_logged_and_skipped_and_the_rest_still_loads()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        // The good values between the bad ones, boat and ShipZ, show that one failure does not
        // stop the reading of later keys.
        Prefs.SetString("orca", "yes");
        Prefs.SetInt("boat", 1);
        Prefs.SetInt("fishcollection", 5);
        Prefs.SetString("ShipX", "far");
        Prefs.SetFloat("ShipY", float.NaN);
        Prefs.SetFloat("ShipZ", 3f);
        Prefs.SetFloat("SubX", 2f);

        var state = rig.EnterAquarium();

        Assert.False(state.GetShouldSpawn("orca"));
        Assert.True(state.GetShouldSpawn("boat"));
        Assert.Empty(state.FishCollection);
        // Each unreadable part becomes -1 on its own: the text and the NaN are replaced, while the
        // stored z of 3 is kept.
        Assert.Equal(new Vector3(-1f, -1f, 3f), state.LastShipPosition);
        // Only x stored: no position, not (2, 0, 0); the submarine keeps its own place.
        Assert.Equal(AquariumSpaw.NoPosition, state.LastSubPosition);
        // The quotes belong to the searched text, so ShipX matches only as a whole key. Each bad
        // key has to give exactly one warning.
        foreach (var key in new[] { "\"orca\"", "\"fishcollection\"", "\"ShipX\"", "\"ShipY\"" })
            Assert.Single(rig.Engine.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(key));
    }

    /// <summary>
    /// Spaces around the number are ignored. The text 2 is a readable number too, but does not
    /// count as an earned reward.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData(" 1 ", true)]
    [InlineData("2", false)]
    public void A_reward_written_as_text_is_read_as_its_number(string stored, bool earned)
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        Prefs.SetString("octopus", stored);

        Assert.Equal(earned, rig.EnterAquarium().GetShouldSpawn("octopus"));
    }

    [Fact]
    public void Positions_written_as_whole_numbers_or_text_are_read_as_floats()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
        Prefs.SetInt("SubX", 40);
        Prefs.SetString("SubY", "-12.5");
        Prefs.SetFloat("SubZ", 1.5f);

        Assert.Equal(new Vector3(40f, -12.5f, 1.5f), rig.EnterAquarium().LastSubPosition);
    }
}

/// <summary>One damaged value in the stored preferences costs that value, never the rewards and the collection.</summary>
public class DamagedPrefsFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each has its own folder. The rig is disposed
    /// at the end of the test method, before Dispose deletes the folder.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("seaglass-prefs-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// The cases are a boolean in place of a string, a null, a number one above the largest int
    /// (2147483647), a second value for a key already stored, and an array in place of a float.
    /// </summary>
    [Theory]
    [InlineData("\"strings\": { \"ShowFacts\": true }", "ShowFacts")]
    [InlineData("\"ints\": { \"boat\": null }", "boat")]
    [InlineData("\"ints\": { \"orca\": 2147483648 }", "orca")]
    [InlineData("\"ints\": { \"reef\": 0 }", "reef")]
    [InlineData("\"floats\": { \"ShipX\": [1] }", "ShipX")]
    public void The_rewards_and_the_collection_survive_one_bad_value(string bad, string key)
    {
        // With two dollar signs single braces are plain JSON and only the doubled ones insert a
        // value. The bad section comes last and may repeat the name of an earlier one, so reef is
        // 1 first and 0 later, and the 1 has to win.
        File.WriteAllText(Path.Combine(_data, PreferenceStore.FileName), $$"""
            {
              "strings": { "SaveZelvo": "True", "PlayerVoiceOver": "True", "fishcollection": ",turtle,seal" },
              "ints": { "reef": 1, "herring": 1 },
              {{bad}}
            }
            """);
        using var rig = new Seaglass.Game.Tests.Play.PlayRig(dataDir: _data, devScene: GameScene.MENU.id);
        rig.RunUntilSettledIn(GameScene.MENU.id);

        var state = AquariumSpaw.instance!;
        Assert.True(state.GetShouldSpawn(AquariumSpaw.PuzzleReef));
        Assert.True(state.GetShouldSpawn(AquariumSpaw.PuzzleHerring));
        Assert.Contains("turtle", state.FishCollection);
        Assert.Contains("seal", state.FishCollection);
        // No copy marked as corrupt may appear: one bad value must not make the store give up the
        // whole file.
        Assert.Empty(Directory.GetFiles(_data, "prefs.corrupt-*"));
        Assert.Single(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.StartsWith("prefs:") && l.Text.Contains($"\"{key}\""));
    }
}
