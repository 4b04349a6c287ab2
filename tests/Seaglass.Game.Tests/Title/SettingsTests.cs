/*
 * Checks that the parents' switches, the stored preferences and the loop requests agree. Each test
 * starts a TitleRig, some seeding Prefs in the callback that runs before the game starts, then
 * enters the title and reads or changes switches. Results are read back from Prefs and from
 * rig.Sent, which records from the start on, so a test that looks at a single step clears it
 * first.
 */
namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Title;

public class SettingsTests
{
    [Fact]
    public void TheFirstStartWritesTheDefaultsAndTheSwitchesShowThem()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();

        // The flags are stored as the texts "True" and "False", listed here in the same order as
        // the buttons checked below.
        Assert.Equal(["True", "True", "True", "False"],
            new[] { PrefKeys.PlayMusic, PrefKeys.PlayerVoiceOver, PrefKeys.ShowFacts, PrefKeys.SaveZelvo }.Select(k => Prefs.GetString(k)));
        Assert.Equal("None", Prefs.GetString(PrefKeys.ParentsCornerTabTransitionAnimation));
        Assert.Equal(float.MaxValue, Prefs.GetFloat(PrefKeys.DurationSpendInSuspentionNeededToReturnToTitleScreen));
        title.ParentsViewWillAppear();
        Assert.Equal([true, true, true, false], new[] { title.musicButton, title.voiceOverButton, title.factsButton, title.saveButton }.Select(b => b!.state));
        // Sent was not cleared, so this exact list covers all the rig recorded since the start:
        // the other loop is killed before the surf plays.
        Assert.Equal(["loop KILL highlife2", "loop PLAY surf"], rig.Sent);
    }

    [Fact]
    public void ALaterStartWithTheMarkerWritesNothingAndMusicOffStartsNoAmbience()
    {
        // The callback runs once the engine exists but before Game.StartMain, so the start finds
        // these values. The stored suspension duration is the marker that keeps the defaults from
        // being written.
        using var rig = new TitleRig(() =>
        {
            Prefs.SetFloat(PrefKeys.DurationSpendInSuspentionNeededToReturnToTitleScreen, 1f);
            Prefs.SetString(PrefKeys.PlayMusic, "False");
            Prefs.SetString(PrefKeys.ShowFacts, "garbage");
        });
        var title = rig.EnterTitle();
        title.ParentsViewWillAppear();

        Assert.Equal("False", Prefs.GetString(PrefKeys.PlayMusic));
        // A missing key proves the defaults were skipped, since a first start would have stored
        // "False" here.
        Assert.False(Prefs.HasKey(PrefKeys.SaveZelvo));
        // A text that is neither "True" nor "False" shows as off.
        Assert.False(title.factsButton!.state);
        Assert.Empty(rig.Sent);
    }

    [Theory]
    [InlineData(PrefKeys.ShowFacts)]
    [InlineData(PrefKeys.PlayerVoiceOver)]
    [InlineData(PrefKeys.PlayMusic)]
    [InlineData(PrefKeys.SaveZelvo)]
    public void ASwitchStoresItsNewStateAndAnUnchangedStateWritesNothing(string key)
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        var button = Switch(title, key);
        var stored = Prefs.GetString(key);
        rig.Sent.Clear();

        // The switch is first brought to its stored value, on for three keys and off for
        // SaveZelvo, so the handler call that follows reports no change.
        button.SetState(stored == "True", animated: false);
        title.ToggleButtonChangedValue(button, button.state);
        Assert.Equal(stored, Prefs.GetString(key));
        Assert.Empty(rig.Sent);

        // Assigning State reaches the handler by itself: a stored "True" must become "False", and
        // the reverse.
        button.State = stored != "True";
        Assert.Equal(stored == "True" ? "False" : "True", Prefs.GetString(key));
    }

    [Fact]
    public void MusicOffStopsBothLoopsAndOnStartsTheSurfEvenWhenItExists()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        rig.Sent.Clear();

        title.musicButton!.State = false;
        Assert.Equal(["loop KILL highlife2", "loop KILL surf"], rig.Sent);
        rig.Sent.Clear();
        // An object with the surf loop's name stands in the scene, and the play request must still
        // be sent.
        _ = new GameObject(IntroUIController.SurfLoop);
        title.musicButton.State = true;
        Assert.Equal(["loop PLAY surf"], rig.Sent);
    }

    [Fact]
    public void SavingOffErasesTheSavedAquariumAndSavingOnRestoresNothing()
    {
        using var rig = new TitleRig(() =>
        {
            // With the marker stored no defaults are written, so saving begins as "True" and
            // switching it off is a real change.
            Prefs.SetFloat(PrefKeys.DurationSpendInSuspentionNeededToReturnToTitleScreen, 1f);
            Prefs.SetString(PrefKeys.SaveZelvo, "True");
            Prefs.SetString(PrefKeys.FishCollection, ",fish_clown,seal");
            Prefs.SetInt(PrefKeys.Boat, 1);
        });
        var title = rig.EnterTitle();
        title.ParentsViewWillAppear();

        title.saveButton!.State = false;
        Assert.Equal("", Prefs.GetString(PrefKeys.FishCollection));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Boat));
        Assert.Equal("False", Prefs.GetString(PrefKeys.SaveZelvo));

        title.saveButton.State = true;
        Assert.Equal("True", Prefs.GetString(PrefKeys.SaveZelvo));
        // Switching saving on stores only the flag; the erased fish list stays empty.
        Assert.Equal("", Prefs.GetString(PrefKeys.FishCollection));
    }

    /// <summary>
    /// A key not named here gets the save button, which the theory relies on for SaveZelvo.
    /// </summary>
    private static SpriteToggleButton Switch(IntroUIController title, string key) => key switch
    {
        PrefKeys.ShowFacts => title.factsButton!,
        PrefKeys.PlayerVoiceOver => title.voiceOverButton!,
        PrefKeys.PlayMusic => title.musicButton!,
        _ => title.saveButton!,
    };
}
