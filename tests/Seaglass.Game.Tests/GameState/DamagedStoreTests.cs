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
        Prefs.SetString("fishcollection", ",turtle,Turtle,<script>,seal,kraken");

        var state = rig.EnterAquarium();

        Assert.Equal(["turtle", "seal"], state.FishCollection);
        var lines = rig.Engine.Logger.Lines.Where(l => l.Text.Contains("fishcollection")).ToList();
        Assert.Single(lines);
        Assert.Contains("Turtle, <script>, kraken", lines[0].Text);

        // saving keeps what it could not read, so a later build that knows those ids still finds them
        state.FishCollection.Add("shark");
        state.Save();
        Assert.Equal(",turtle,seal,shark,Turtle,<script>,kraken", Prefs.GetString("fishcollection"));
    }

    [Fact]
    public void Values_stored_in_the_wrong_form_are_logged_and_skipped_and_the_rest_still_loads()
    {
        using var rig = new GameStateRig();
        GameStateRig.Switches();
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
        Assert.Equal(new Vector3(-1f, -1f, 3f), state.LastShipPosition);
        // Only x stored: no position, not (2, 0, 0); the submarine keeps its own place.
        Assert.Equal(AquariumSpaw.NoPosition, state.LastSubPosition);
        foreach (var key in new[] { "\"orca\"", "\"fishcollection\"", "\"ShipX\"", "\"ShipY\"" })
            Assert.Single(rig.Engine.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(key));
    }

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
