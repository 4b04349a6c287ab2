namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Tests.Fixtures;
using Xunit;

/// <summary>A creature of the child's collection whose drawing or rig is gone from the content folder.</summary>
public class MissingCreatureArtTests
{
    [Theory]
    [InlineData("sprites/aquarium/reeffish/newfish_3.svg", Fishes.newfish_3, "newfish_3")]
    [InlineData("rigs/turtle.json", Fishes.Turtle, "rigs/turtle")]
    [InlineData("rigs/bottlenose_dolphin.json", Fishes.BottlenoseDolphin, "rigs/bottlenose_dolphin")]
    public void IsOneLogLineAndTheAquariumGoesOnWithoutItAndKeepsItInTheCollection(string removed, string id, string named)
    {
        using var content = new ContentOverlay().Without(removed);
        var stored = $",{id},{Fishes.Seahorse},{id},{Fishes.newfish_1}";
        using var visit = new AquariumVisit(beforeStart: () => Prefs.SetString(PrefKeys.FishCollection, stored), contentRoot: content.Root);
        var builder = visit.Visit();
        builder.CreateAnimal(id);
        visit.RunSeconds(2f);

        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Fish>(), f => f.GameObject.Name == id);
        Assert.Equal(1, visit.Count(Fishes.Seahorse));
        Assert.Equal(1, visit.Count(Fishes.newfish_1));
        // The creature tray reports its own placeholder icon for a missing fish drawing; the start-up's screen notes are not about art.
        var lines = visit.Engine.Logger.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text)
            .Where(t => !t.Contains("RetinaUtil") && !t.Contains("creature tray") && !t.StartsWith("sprite renderer '" + id, StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 1 && lines[0].Contains(named), string.Join("\n", lines));
        visit.Leave();
        Assert.Equal(2, Prefs.GetString(PrefKeys.FishCollection, "").Split(',').Count(s => s == id));
    }
}
