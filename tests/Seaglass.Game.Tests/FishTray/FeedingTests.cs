/*
 * Drags the food icon out of the open tray into the sea and checks which fish schools answer. Feed
 * performs the shared steps and returns the food with the world point under the pointer; the tests
 * then compare the live fish, or the school names of the camera's zone, with that result. Neither
 * test releases the pointer, so the food is still being held when the checks run.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.FishTray;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;
using Xunit;

/// <summary>The food shaker dragged out of the shipped tray over each part of the sea.</summary>
public class FeedingTests
{
    private static readonly Vector2 Hold = new(640f, 420f);

    /// <summary>Moves the aquarium camera there, drags the food out and holds it still for the given time.</summary>
    private static (FishFood Food, Vector3 Point) Feed(TrayVisit visit, Vector2 cameraAt, float seconds)
    {
        var cam = GameObject.Find(AquariumSpaw.AquariumCameraName)!;
        // Only x and y change; the camera keeps its own depth.
        cam.GetComponent<FingerCam>()!.ForceMoveTo(new Vector3(cameraAt, cam.Transform.Position.Z), Vector2.Zero, 1000f);
        visit.Engine.RunFrames(5);
        visit.OpenLow();
        var icon = visit.Tray.CurrentTray!.TrayIcons.Single(i => i.Name == FishTrayIcon.FishFood);
        // Read after OpenLow has shifted the row, otherwise the press would land where the icon
        // used to be.
        var at = visit.ScreenOf(icon.GameObject);
        visit.Down(at);
        visit.Move(Hold, 10);
        visit.RunSeconds(seconds);
        // Converted after the wait, so the point matches where the camera stands when the checks
        // run.
        var world = cam.GetComponent<Camera>()!.ScreenToWorldPoint(new Vector3(Hold, 0f));
        return (EngineObject.FindObjectOfType<FishFood>()!, world);
    }

    [Fact]
    public void OverTheReefTheCalledSchoolsComeToTheFoodAndThoseAtItStopDashing()
    {
        using var visit = new TrayVisit();
        var (food, point) = Feed(visit, new Vector2(0f, -300f), 6f);

        Assert.True(food.Active);
        var called = food.CalledSchool!;
        Assert.StartsWith("fish_", called.TagName);
        // The fish are measured from a spot 350 units below the pointer: a point at y -240 gives a
        // target at y -590.
        var target = new Vector2(point.X, point.Y - 350f);
        var reefFish = EngineObject.FindObjectsOfType<Fish>().Where(f => f.Name.StartsWith("fish_", StringComparison.Ordinal)).ToList();
        // Both sides are squared distances, whereas the wider 400 circle below uses plain
        // distance.
        var atTheFood = reefFish.Where(f => Vector2.DistanceSquared(new Vector2(f.Transform.Position.X, f.Transform.Position.Y), target) <= FishFood.CallRadiusSquared).ToList();
        // Assert.All passes on an empty list, so this keeps the dashing check from succeeding with
        // no fish.
        Assert.NotEmpty(atTheFood);
        Assert.True(reefFish.Count(f => Vector2.Distance(new Vector2(f.Transform.Position.X, f.Transform.Position.Y), target) < 400f) >= 3);
        Assert.All(atTheFood, f => Assert.False(f.IsSqueezingOrDashing, f.Name + " squeezes at the food"));
    }

    [Theory]
    [InlineData(7500f, -9800f)]
    [InlineData(7000f, 1200f)]
    public void InTheDeepAndTheOpenSeaTheirOwnSchoolsAnswer(float x, float y)
    {
        // Earned on earlier visits: the orca, the dolphin and the herring swim in the open sea.
        using var again = new TrayVisit(() =>
        {
            Prefs.SetInt(AquariumSpaw.PuzzleOrca, 1);
            Prefs.SetInt(AquariumSpaw.PuzzleHerring, 1);
        });
        var (food, _) = Feed(again, new Vector2(x, y), 1f);

        var zone = GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<FingerCam>()!.CurrentZone;
        Assert.Equal(FishFood.NamesFor(zone), food.TargetSchools);
        Assert.NotNull(food.CalledSchool);
        // Target names are prefixes, so the called school's tag may be longer than the name it
        // matches.
        Assert.Contains(food.TargetSchools, n => food.CalledSchool!.TagName!.StartsWith(n, StringComparison.Ordinal));
        Assert.DoesNotContain(again.Engine.Logger.Lines, l => l.ToString().Contains("No suitable school"));
        Assert.DoesNotContain(again.Engine.Logger.Lines, l => l.ToString().Contains("expected to swim into the foreground"));
    }
}
