/*
 * Checks the puzzle tray of the game menu: choosing a puzzle, pulsing while held open, closing by
 * itself, the home button, the aquarium music and sizes for different screens. Tray sets the
 * preference and the hold flag, builds the menu and lets it settle. The tests then tap through
 * TrayRig and compare its log with the view's state. Whether the tray is held lives in the shared
 * AquariumSpaw instance, which both the tests and the view change.
 */
namespace Seaglass.Game.Tests.Trays;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Trays;

public class PuzzleTrayTests
{
    private static GameMenuView Tray(TrayRig rig, bool held = true, string music = "True")
    {
        // The music preference and the hold flag are set before the view is created, so they are
        // in place when it starts.
        Prefs.SetString(PrefKeys.PlayMusic, music);
        AquariumSpaw.instance!.ForcePuzzleTrayOpen = held;
        var root = new GameObject("menu");
        root.AddComponent<GameMenuRoot>();
        root.SetActive(true);
        var view = new GameObject("menu.view");
        view.Transform.SetParent(root.Transform);
        var tray = view.AddComponent<GameMenuView>();
        // At 60 frames a second this is one and a half seconds, and what is logged meanwhile stays
        // in the log unless the test clears it.
        rig.Engine.RunFrames(90);
        return tray;
    }

    [Fact]
    public void TappingAnIconKillsTheMusicThenSendsShowPuzzleWithItsIdOnTheCrossContextDispatcher()
    {
        using var rig = new TrayRig();
        var tray = Tray(rig);
        Assert.Equal(GameMenuView.PuzzleIds, tray.Items.Select(i => i.Name));
        rig.Log.Clear();

        rig.Tap(tray.Items.Single(i => i.Name == "octopus").GameObject);

        // The order matters: the music is killed before the puzzle request goes out. Choosing a
        // puzzle also closes the tray and ends the hold.
        Assert.Equal(["kill highlife2", "play genericpositive", "SHOW_PUZZLE octopus"], rig.Log);
        Assert.False(tray.TrayShowing);
        Assert.False(AquariumSpaw.instance!.ForcePuzzleTrayOpen);
    }

    [Fact]
    public void HeldOpenTrayPulsesEveryTwoSecondsThenEverySecondAndNeverClosesByItself()
    {
        using var rig = new TrayRig();
        var tray = Tray(rig);
        var pulses = 0;
        var last = tray.Items.Select(i => Tweening.IsTweening(i.Transform)).ToArray();
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            rig.Engine.RunFrame();
            var now = tray.Items.Select(i => Tweening.IsTweening(i.Transform)).ToArray();
            // Counts the frames on which an icon starts to tween, that is, tweening now but not on
            // the frame before. A pulse lasting many frames therefore counts once.
            pulses += now.Zip(last).Count(p => p.First && !p.Second);
            last = now;
        }
        // Started a second in: 2 s pulses up to 10 s after the start (about 4), then 1 s pulses (about 5).
        Assert.InRange(pulses, 7, 11);
        Assert.True(tray.TrayShowing);
    }

    [Fact]
    public void ClosingTheHeldTrayEndsHoldingAndAReopenedTrayClosesItselfAfterSixSeconds()
    {
        using var rig = new TrayRig();
        var tray = Tray(rig);
        rig.Tap(tray.TrayButton!);
        Assert.False(tray.TrayShowing);
        Assert.False(AquariumSpaw.instance!.ForcePuzzleTrayOpen);
        Assert.True(rig.Log.Contains("play trayclose"), string.Join(", ", rig.Log));

        rig.Engine.RunFrames(10);
        // Closing has cleared the hold flag, so this time the tray runs on its own timer: open at
        // 5.5 s, closed at 6.5 s. Two more seconds give the slider time to reach its collapsed
        // position.
        rig.Tap(tray.TrayButton!);
        Assert.True(tray.TrayShowing);
        rig.RunSeconds(5.5);
        Assert.True(tray.TrayShowing);
        rig.RunSeconds(1);
        Assert.False(tray.TrayShowing);
        rig.RunSeconds(2);
        Assert.Equal(tray.CollapsedPosition.X, tray.Slider!.Transform.Position.X, 1f);
    }

    [Fact]
    public void HomeButtonAsksForTheTitleScreen()
    {
        using var rig = new TrayRig();
        var tray = Tray(rig, held: false);
        rig.Tap(tray.HomeButton!);
        Assert.Contains("RELOAD_START_SCREEN", rig.Log);
    }

    /// <summary>
    /// The null row stands for a preference that was not stored, which must behave like music
    /// switched off.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("False", false)]
    [InlineData(null, false)]
    public void AquariumMusicStartsOnlyWhenMusicIsSwitchedOn(string? music, bool plays)
    {
        using var rig = new TrayRig();
        if (music is null) Prefs.DeleteKey(PrefKeys.PlayMusic);
        var tray = Tray(rig, music: music ?? "");
        // Tray itself writes the key, so it has to be deleted again here for the null case to hold
        // during the checks that follow.
        if (music is null) Prefs.DeleteKey(PrefKeys.PlayMusic);
        rig.RunSeconds(1.5);
        Assert.Equal(plays, rig.Log.Contains("loop highlife2"));

        // Coming back from a puzzle re-enables the view: the music starts again only when switched on.
        rig.Log.Clear();
        tray.Enabled = false;
        tray.Enabled = true;
        rig.RunSeconds(1.5);
        Assert.Equal(plays, rig.Log.Contains("loop highlife2"));
    }

    /// <summary>
    /// In these rows the icon size is 0.0033 times the button size, as in 200 * 0.0033 = 0.66. The
    /// widest screen has a further factor of 1.3: 150 * 0.0033 * 1.3 = 0.6435.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 200f, 0.66f, 1f)]
    [InlineData(1950, 900, 150f, 0.6435f, 1.5f)]
    [InlineData(1024, 768, 150f, 0.495f, 1f)]
    [InlineData(1280, 800, 183.33f, 0.605f, 1f)]
    public void SizesFollowTheScreenShape(int width, int height, float button, float icon, float buttonScale)
    {
        using var rig = new TrayRig(width, height);
        var tray = Tray(rig);
        Assert.Equal(button, tray.BasicBaseSize, 0.01f);
        Assert.Equal(icon, tray.ItemSize, 0.0001f);
        Assert.Equal(buttonScale, tray.TrayButton!.Transform.LocalScale.X, 0.001f);
    }
}
