/*
 * Plays out the finger's path from a tray icon into the aquarium. Tests press on an icon, move up
 * past the line where the creature comes out, and release, then look at the icon, the tray and the
 * creature counts. Food and plain taps take their own ways through the same gesture. The last test
 * needs no tray and checks only the figures that scrolling derives from the screen's shape.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.FishTray;

using Seaglass.Engine;
using Seaglass.Game.Creatures;
using Seaglass.Game.Trays;
using Xunit;

public class DragOutTests
{
    [Fact]
    public void AFishComesOutOnlyAboveTheLineAndIsPlacedOnRelease()
    {
        using var visit = new TrayVisit();
        visit.OpenLow();
        var icon = visit.Tray.CurrentTray!.TrayIcons.Single(i => i.Name == "newfish_1");
        var before = visit.Aquarium.Count("newfish_1");
        var at = visit.ScreenOf(icon.GameObject);
        Assert.Equal(150f, icon.CreateItemThresholdY, 3);

        visit.Down(at);
        // Exactly on the line is not enough: at 150 no creature may appear, and only the move to
        // 400 brings one out.
        visit.Move(new Vector2(at.X, 150f));
        Assert.Null(icon.NewItem);
        visit.Move(new Vector2(at.X, 400f), 5);
        Assert.NotNull(icon.NewItem);
        Assert.True(visit.Tray.fishTrayIconIsBeeingDragged);
        // The icon is scaled to nothing while its creature is out, so the two are not seen
        // together.
        Assert.Equal(Vector3.Zero, icon.Transform.LocalScale);
        visit.Up(new Vector2(at.X, 400f));
        visit.Engine.RunFrames(5);

        Assert.Equal(before + 1, visit.Aquarium.Count("newfish_1"));
        Assert.Contains("placefish", visit.Sounds);
        Assert.False(FishTrayIcon.globalDragPhase);
        Assert.False(visit.Tray.fishTrayIconIsBeeingDragged);
    }

    [Fact]
    public void EveryCreatureDraggedOutIsStoredWhenTheAquariumIsLeftAndComesBackNextRun()
    {
        // Declared outside the first visit because its stored text and ids are needed after that
        // visit has been closed.
        string stored;
        string[] ids;
        using (var visit = new TrayVisit())
        {
            visit.OpenLow();
            ids = visit.Tray.CurrentTray!.TrayIcons.Where(i => i.Item == FishTrayIcon.ItemType.Fish).Take(3).Select(i => i.Name).ToArray();
            foreach (var id in ids)
            {
                // The tray may have closed since the last drag, so it is opened again when needed.
                // The icon and its place on the screen are looked up anew each time.
                if (!visit.Tray.TrayShowing) visit.OpenLow();
                var at = visit.ScreenOf(visit.Tray.CurrentTray!.TrayIcons.Single(i => i.Name == id).GameObject);
                visit.Down(at);
                visit.Move(new Vector2(at.X, 400f), 5);
                visit.Up(new Vector2(at.X, 400f));
                visit.Engine.RunFrames(5);
            }
            // The collection is read only after leaving, which is when the dragged creatures are
            // stored.
            visit.Aquarium.Leave();
            stored = Prefs.GetString(Seaglass.Game.Core.PrefKeys.FishCollection, "");
        }
        Assert.Equal(3, ids.Length);
        // Each id is expected right behind a comma, so the check does not match the tail of a
        // longer name.
        foreach (var id in ids) Assert.Contains("," + id, stored);

        // The saved text is put back before this aquarium starts. At least one of each id is asked
        // for and not an exact number, since others of the kind may be there too.
        using var next = new Seaglass.Game.Tests.Aquarium.AquariumVisit(beforeStart: () => Prefs.SetString(Seaglass.Game.Core.PrefKeys.FishCollection, stored));
        next.Visit();
        foreach (var id in ids) Assert.True(next.Count(id) >= 1, id + " did not come back");
    }

    [Fact]
    public void FoodClosesTheTrayAtOnceAndShrinksAwayOnRelease()
    {
        using var visit = new TrayVisit();
        visit.OpenLow();
        var icon = visit.Tray.CurrentTray!.TrayIcons.Single(i => i.Name == FishTrayIcon.FishFood);
        var food = EngineObject.FindObjectOfType<FishFood>()!;
        var at = visit.ScreenOf(icon.GameObject);
        visit.Down(at);
        visit.Move(new Vector2(at.X, 400f), 10);
        Assert.True(food.Active);
        Assert.False(visit.Tray.TrayShowing);
        visit.RunSeconds(0.3);
        var world = food.AquariumCamera!.ScreenToWorldPoint(new Vector3(at.X, 400f, 0f));
        var leader = food.CalledSchool!.Leader!;
        // The leader is called to the food's point, within the sea it may swim in.
        Assert.Equal(Math.Clamp(world.X, leader.MinX, leader.MaxX), leader.Target.X, 1);
        // The school is called to a point 350 below the finger's world position. Both axes are
        // clamped to the leader's range, so near an edge the target is the limit itself and not
        // the finger.
        Assert.Equal(Math.Clamp(world.Y - 350f, leader.MinY, leader.MaxY), leader.Target.Y, 1);
        visit.Up(new Vector2(at.X, 400f));
        // Half a second covers the shrinking, after which the food is inactive and back at its
        // parking place, ready for the next drag.
        visit.RunSeconds(0.5);
        Assert.False(food.Active);
        Assert.Equal(FishFood.ParkedAt.X, food.Transform.Position.X);
    }

    [Fact]
    public void ReleasingBeforeTheLineCountsOneTapAndPlacesNothing()
    {
        using var visit = new TrayVisit();
        visit.OpenLow();
        var icon = visit.Tray.CurrentTray!.TrayIcons.Single(i => i.Name == "newfish_1");
        var at = visit.ScreenOf(icon.GameObject);
        visit.Down(at);
        visit.Up(at);
        // The count is 1 because press and release form one tap, and no creature exists because
        // the finger never rose past the line.
        Assert.Equal(1, FishTrayView.tapCount);
        Assert.Null(icon.NewItem);
    }

    /// <summary>
    /// Width divided by height picks the row. 1 and 1.33 share the threshold 1320, 1.43 and 1.5
    /// share 1580, and 2.17 gets 2260. Only 1280x720, about 1.78, counts as wide, with the higher
    /// gain of 2.7 and the offset of 100; the longer 2340x1080 does not.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 2f, 1320f, 0f, false)]
    [InlineData(1280, 720, 2.7f, 2060f, 100f, true)]
    [InlineData(1440, 960, 2f, 1580f, 0f, false)]
    [InlineData(1430, 1000, 2f, 1580f, 0f, false)]
    [InlineData(2340, 1080, 2f, 2260f, 0f, false)]
    [InlineData(1000, 1000, 2f, 1320f, 0f, false)]
    public void RawScreenRatioPicksGainThresholdAndWrapOffset(int w, int h, float gain, float threshold, float offset, bool wide)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = w, ScreenHeight = h });
        Assert.Equal(gain, ScrollableTray.FittingMotionScale);
        Assert.Equal(threshold, ScrollableTray.ScrollThreshold());
        Assert.Equal(offset, ScrollableTray.GetOffset());
        Assert.Equal(wide, ScrollableTray.IsWideScreen);
    }
}
