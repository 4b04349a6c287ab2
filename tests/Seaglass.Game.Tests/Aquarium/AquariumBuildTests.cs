/*
 * Checks what the aquarium scene contains after it is built, and how earned rewards change it on
 * later visits. AquariumVisit opens and leaves the scene, while AquariumVisit.State outlives a
 * visit and carries pending rewards to the next. The usual path is a plain visit, a leave,
 * SetShouldSpawn, then another visit whose fish counts, camera and reef are compared with the base
 * scene.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Xunit;

public class AquariumBuildTests
{
    [Fact]
    public void EveryVisitBuildsTheBasePopulationWithoutErrors()
    {
        using var visit = new AquariumVisit();
        visit.Visit();

        foreach (var id in aquariumController.BaseReefFish) Assert.Equal(2, visit.Count(id));
        Assert.Equal(15, visit.Count(Fishes.Herring));
        foreach (var id in Fishes.JellyNames) Assert.Equal(3, visit.Count(id));
        foreach (var id in aquariumController.BaseGlowKinds) Assert.Equal(3, visit.Count(id));
        Assert.Equal(1, visit.Count(Fishes.Dumbo));
        Assert.DoesNotContain(visit.Engine.Logger.Lines, l => l.ToString().Contains("Unknown Smooth"));
        Assert.DoesNotContain(visit.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
        Assert.False(AquariumVisit.State.IsThereAnyLookingRequired());

        visit.Leave();
        visit.Visit();
        // The count is again 15, not 30, so fish from the first visit are neither kept nor added
        // twice.
        Assert.Equal(15, visit.Count(Fishes.Herring));
        Assert.Empty(AquariumVisit.State.FishCollection);
    }

    [Fact]
    public void AFinishedPuzzleIsPlacedOnTheNextVisitWithOneCameraShotThenAgainWithout()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        // Set between visits, because the reward is placed when the scene is next built.
        AquariumVisit.State.SetShouldSpawn(AquariumSpaw.PuzzleHerring);

        visit.Visit(1);
        var camera = GameObject.Find("aquarium.camera")!.Transform.Position;
        Assert.Equal(new Vector2(9500f, 1900f), new Vector2(camera.X, camera.Y));
        // The 15 herring of the base population plus 15 from the puzzle.
        Assert.Equal(30, visit.Count(Fishes.Herring));
        Assert.Equal(1, visit.Count(Fishes.Barracuda));
        // The request to look at the new fish is used up by the first showing, which is why the
        // next visit keeps the herring but not the camera position.
        Assert.False(AquariumVisit.State.GetLookOntoThis(AquariumSpaw.PuzzleHerring));

        visit.Leave();
        visit.Visit(1);
        camera = GameObject.Find("aquarium.camera")!.Transform.Position;
        Assert.NotEqual(new Vector2(9500f, 1900f), new Vector2(camera.X, camera.Y));
        Assert.Equal(30, visit.Count(Fishes.Herring));
    }

    [Fact]
    public void TheReefRewardGrowsTheReefAndAddsItsFish()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        var reef = GameObject.FindWithTag(aquariumController.ReefTag)!.GetComponent<PopUpSprites>()!;
        // Before the reward the reef sprites exist but are scaled to zero, so growth is visible as
        // a change of scale.
        Assert.All(reef.spritesToBlend, d => Assert.Equal(Vector3.Zero, d.sprite!.Transform.LocalScale));
        visit.Leave();
        AquariumVisit.State.SetShouldSpawn(AquariumSpaw.PuzzleReef);

        visit.Visit(120);
        // The scene was rebuilt, so the reef has to be looked up again; the earlier reference
        // belongs to the visit that was left.
        reef = GameObject.FindWithTag(aquariumController.ReefTag)!.GetComponent<PopUpSprites>()!;
        Assert.Equal(3, visit.Count(Fishes.Butterfly1));
        Assert.Equal(1, visit.Count(Fishes.Lion));
        // Compares with each sprite's own full scale, and asks only for more than half of it, so
        // the test does not depend on the animation having ended.
        Assert.All(reef.spritesToBlend, d => Assert.True(d.sprite!.Transform.LocalScale.X > 0.5f * d.oldScale.X));
    }

    [Fact]
    public void TheAquariumHasItsMarkersAndTheFingerCameraOnTheAquariumCamera()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        Assert.NotNull(GameObject.Find("aquarium.camera")!.GetComponent<FingerCam>());
        var bounds = Boundaries.Instance!;
        Assert.True(bounds.FishBounds.Width > 0f && bounds.DeppfishBounds.Height > 0f);
        // Takes one butterfly fish and checks its X and Y only, since the bounds are a flat
        // rectangle.
        var first = visit.Builder.SchoolManager.Schools.First(s => s.TagName == Fishes.Butterfly1).Group[0];
        Assert.True(bounds.FishBounds.IsPointInRectangle(new Vector2(first.Transform.Position.X, first.Transform.Position.Y)));
    }
}
