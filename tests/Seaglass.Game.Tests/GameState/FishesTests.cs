namespace Seaglass.Game.Tests.GameState;

using System.Reflection;
using Seaglass.Engine;
using Seaglass.Game.Core;

public class FishesTests
{
    private static readonly string[][] KindLists =
    [
        Fishes.FishNames, Fishes.SmoothFishNames, Fishes.MammalNames, Fishes.SkeletonMammalNames,
        Fishes.JellyNames, Fishes.DeepNames, Fishes.SmoothDeepNames, Fishes.NotSchooling,
    ];

    private static string[] Ids() => typeof(Fishes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(string)).Select(f => (string)f.GetValue(null)!).ToArray();

    [Fact]
    public void The_catalogue_holds_54_distinct_ids_and_the_kind_lists_cover_exactly_them()
    {
        var ids = Ids();

        Assert.Equal(54, ids.Distinct().Count());
        Assert.Equal(ids.Order(), KindLists.SelectMany(l => l).Distinct().Order());
        Assert.Equal([25, 4, 8, 3, 4, 15, 4, 11], KindLists.Select(l => l.Length));
        Assert.All(KindLists, l => Assert.Equal(l.Length, l.Distinct().Count()));
        Assert.All(ids, id => Assert.True(Fishes.IsKnown(id)));
    }

    [Theory]
    [InlineData("pinkjellie", FishKind.Jelly)]
    [InlineData("pinkjelly", FishKind.Deep)]
    [InlineData("turtle", FishKind.SmoothFish)]
    [InlineData("herring", FishKind.Fish)]
    [InlineData("bottlenose_dolphin", FishKind.SkeletonMammal)]
    [InlineData("orca", FishKind.Mammal)]
    [InlineData("angler", FishKind.SmoothDeep)]
    [InlineData("whiteskelly", FishKind.Deep)]
    [InlineData("zunodiver", FishKind.Diver)]
    [InlineData("piperdiver", FishKind.Diver)]
    public void Each_id_is_built_by_the_first_list_that_holds_it(string id, FishKind kind)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });

        Assert.Equal(kind, Fishes.Classify(id));
        Assert.Empty(engine.Logger.Lines);
    }

    [Theory]
    [InlineData("Turtle")]
    [InlineData("kraken")]
    [InlineData("")]
    public void Ids_outside_the_catalogue_are_refused_with_an_error(string id)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });

        Assert.Equal(FishKind.Unknown, Fishes.Classify(id));
        Assert.False(Fishes.IsKnown(id));
        Assert.Contains(engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text == "Don't know how to create fish named '" + id + "'.");
    }
}
