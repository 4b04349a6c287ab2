/*
 * Tests the creature tray as a whole: which icons its rows hold, when it closes by itself, the
 * help after repeated taps, and how it follows the camera's zone. Each visit starts an aquarium,
 * with stored rewards set by a callback beforehand. Tests then tap, move the camera or let time
 * pass, and read the tray's state and the recorded sounds. The row on show depends on the camera's
 * position, so moving the camera and running a frame is enough to change it.
 */
namespace Seaglass.Game.Tests.FishTray;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Props;
using Seaglass.Game.Trays;
using Xunit;

public class CreatureTrayTests
{
    [Fact]
    public void RowsHoldTheAlwaysListedIconsAndTheHerringRewardAddsThreeToTheOpenSeaAndThreeToTheDeep()
    {
        // The first visit is closed before the second begins, so the counts with the reward come
        // from a new start. Three icons are added to the zelvo row, 2 to 5, and three to the deep
        // one, 15 to 18, while the reef stays at 19.
        using (var visit = new TrayVisit())
        {
            Assert.Equal(19, visit.Tray.Tray("tray.reef")!.TrayIcons.Count);
            Assert.Equal(2, visit.Tray.Tray("tray.zelvo")!.TrayIcons.Count);
            Assert.Equal(15, visit.Tray.Tray("tray.deep")!.TrayIcons.Count);
            Assert.Same(visit.Tray.Tray("tray.reef"), visit.Tray.CurrentTray);
            Assert.IsAssignableFrom<IFishTrayView>(TrayGate.Find());
        }
        using (var visit = new TrayVisit(() => Prefs.SetInt(AquariumSpaw.PuzzleHerring, 1)))
        {
            Assert.Equal(5, visit.Tray.Tray("tray.zelvo")!.TrayIcons.Count);
            Assert.Equal(18, visit.Tray.Tray("tray.deep")!.TrayIcons.Count);
            Assert.Equal(19, visit.Tray.Tray("tray.reef")!.TrayIcons.Count);
        }
    }

    [Fact]
    public void AnUntouchedOpenTrayClosesAfterFourSecondsAndStaysVisibleWhileSlidingIn()
    {
        using var visit = new TrayVisit();
        visit.Open();
        // Opening is counted as forty frames, which are taken off the clock so that the four
        // seconds are measured from the start of the opening and not from this line.
        var opened = visit.Engine.Clock.RealTime - 40 * visit.Engine.Options.FixedFrameSeconds;
        Assert.True(visit.Tray.TrayShowing);
        Assert.True(visit.Tray.TrayVisible);
        Assert.Contains("trayopen", visit.Sounds);
        visit.RunSeconds(3);
        Assert.True(visit.Tray.TrayShowing);
        // Steps frame by frame to catch the moment of closing. The limit of 120 frames ends the
        // loop if the tray stays open.
        for (var i = 0; i < 120 && visit.Tray.TrayShowing; i++) visit.Engine.RunFrame();
        Assert.False(visit.Tray.TrayShowing);
        Assert.InRange(visit.Engine.Clock.RealTime - opened, 3.95, 4.1);
        Assert.True(visit.Engine.Logger.Contains("FORCE CLOSE!"));
        Assert.Contains("trayclose", visit.Sounds);
        // Showing turns false as soon as the close begins, but the row remains visible until it
        // has slid out, and only then is its object switched off.
        Assert.True(visit.Tray.TrayVisible);
        visit.RunSeconds(2);
        Assert.False(visit.Tray.TrayVisible);
        Assert.False(visit.Tray.CurrentTray!.GameObject.ActiveSelf);
    }

    [Fact]
    public void EveryFourthTapShowsTheHandAfterAShortWaitAndTwoTapsInOneFrameCountOnce()
    {
        using var visit = new TrayVisit();
        visit.Open();
        for (var i = 0; i < 3; i++)
        {
            // Both taps land in the same frame and count as one, so three rounds give 3 and not 6.
            // The thirty frames between rounds separate them.
            visit.Tray.ScrollableTrayTaped();
            visit.Tray.ScrollableTrayTaped();
            visit.Engine.RunFrames(30);
        }
        Assert.Equal(3, FishTrayView.tapCount);
        Assert.Null(visit.Tray.HelpingHand);
        visit.Tray.ScrollableTrayTaped();
        // The hand must not appear at once: five frames are about 0.08 s, and it is there after a
        // further 0.35 s.
        visit.Engine.RunFrames(5);
        Assert.Null(visit.Tray.HelpingHand);
        visit.RunSeconds(0.35);
        Assert.NotNull(visit.Tray.HelpingHand);
        // Closing removes the hand and sets the count back to 0. The count is static, so without
        // the reset it would carry over to the next opening.
        visit.Tray.CloseTray();
        Assert.Equal(0, FishTrayView.tapCount);
        Assert.Null(visit.Tray.HelpingHand);
    }

    [Fact]
    public void AZoneChangeWithTheTrayOpenSwapsTheRowAndKeepsItOpen()
    {
        using var visit = new TrayVisit();
        visit.Open();
        var cam = GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<Seaglass.Game.Input.FingerCam>()!;
        // Only the position is changed; the camera works out its zone from it on the next frame. Z
        // is kept, because the zones differ here only in X and Y.
        cam.Transform.Position = new System.Numerics.Vector3(8000f, 0f, cam.Transform.Position.Z);
        visit.Engine.RunFrame();
        Assert.Equal(FactsZone.Zelvo, cam.CurrentZone);
        Assert.True(visit.Tray.TrayShowing);
        Assert.Same(visit.Tray.Tray("tray.zelvo"), visit.Tray.CurrentTray);
        Assert.True(visit.Tray.Tray("tray.zelvo")!.GameObject.ActiveSelf);
        Assert.False(visit.Tray.Tray("tray.reef")!.GameObject.ActiveSelf);

        // With the tray closed, a new zone still changes the current row but must not open the
        // tray.
        visit.Tray.CloseTray();
        cam.Transform.Position = new System.Numerics.Vector3(8000f, -8000f, cam.Transform.Position.Z);
        visit.Engine.RunFrame();
        Assert.False(visit.Tray.TrayShowing);
        Assert.Same(visit.Tray.Tray("tray.deep"), visit.Tray.CurrentTray);
    }

    [Fact]
    public void ClearingResetsFiveRewardsKeepsTheOctopusAndTheCurrentZonesRow()
    {
        using var visit = new TrayVisit(() =>
        {
            // The octopus is set along with the others to show that clearing leaves it alone.
            foreach (var id in new[] { "reef", "orca", "herring", "octopus" }) Prefs.SetInt(id, 1);
        });
        var cam = GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<Seaglass.Game.Input.FingerCam>()!;
        // Moved to the deep first, so that a rebuild falling back to the reef row would be
        // noticed.
        cam.Transform.Position = new System.Numerics.Vector3(8000f, -8000f, cam.Transform.Position.Z);
        visit.Engine.RunFrame();
        visit.Tray.ClearZelvo();
        visit.Engine.RunFrames(2);
        var state = AquariumSpaw.instance!;
        foreach (var id in FishTrayView.ClearedRewards) Assert.False(state.GetShouldSpawn(id));
        Assert.True(state.GetShouldSpawn(AquariumSpaw.PuzzleOctopus));
        Assert.Same(visit.Tray.Tray("tray.deep"), visit.Tray.CurrentTray);
        Assert.Equal(15, visit.Tray.CurrentTray!.TrayIcons.Count);
        // The full list must hold the plain rows again, 19 + 2 + 15 = 36, with no icons left over
        // from before the clearing.
        Assert.Equal(19 + 2 + 15, visit.Tray.Items.Count);
    }

    /// <summary>
    /// A prefix does not decide the kind: fish_shark is a mammal, yet fish_barracuda is a fish.
    /// Spelling counts as well, since pinkjellie is a jelly and pinkjelly belongs to the deep, so
    /// the two names must not be merged.
    /// </summary>
    [Theory]
    [InlineData("zunodiver", FishTrayIcon.ItemType.Diver)]
    [InlineData("fish_shark", FishTrayIcon.ItemType.Mammal)]
    [InlineData("ray", FishTrayIcon.ItemType.Mammal)]
    [InlineData("pinkjellie", FishTrayIcon.ItemType.Jelly)]
    [InlineData("dumbo", FishTrayIcon.ItemType.Deep)]
    [InlineData("pinkjelly", FishTrayIcon.ItemType.Deep)]
    [InlineData("fishfood", FishTrayIcon.ItemType.Food)]
    [InlineData("bubble", FishTrayIcon.ItemType.Bubble)]
    [InlineData("herring", FishTrayIcon.ItemType.Fish)]
    [InlineData("fish_barracuda", FishTrayIcon.ItemType.Fish)]
    public void IconKindsFollowTheCatalogueListsFirstMatchWinning(string name, FishTrayIcon.ItemType type) =>
        Assert.Equal(type, FishTrayIcon.GetTypeByName(name));
}
