namespace Seaglass.Game.Tests.Aquarium;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;

/// <summary>The first visit after the reef puzzle: the shipped aquarium marks the reef with its hint, a circle riding in front of the marker.</summary>
public class ReefHintCircleTests
{
    [Fact]
    public void TheReefsMarkerCarriesACircleJustInFrontOfItAndBothGoWhenTheMarkerFades()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.State.SetShouldSpawn(AquariumSpaw.PuzzleReef);
        visit.Visit();
        visit.RunSeconds(1.7f);
        var system = EngineObject.FindObjectOfType<HintSystem>()!;
        var marker = Assert.Single(system.Hints);
        var hint = marker.GetComponent<CircleHint>()!;
        Assert.NotNull(hint);
        var circle = hint.Circle!;
        Assert.Equal("Circle[" + marker.Name + "]", circle.Name);
        Assert.Equal(marker.Transform.Position + new Vector3(0f, 0f, -1f), circle.Transform.Position);
        Assert.False(circle.GetComponent<SpriteRenderer>()!.Missing);

        visit.RunSeconds(23f);
        Assert.Empty(system.Hints);
        Assert.False(circle.IsAlive);
    }
}
