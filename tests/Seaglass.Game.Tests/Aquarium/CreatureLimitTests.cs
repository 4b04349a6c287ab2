/*
 * Checks how many creatures of each kind the aquarium holds and which one goes when another is
 * added. Limits are read from GetMaxAnimalCount, and the effect of exceeding them is seen in the
 * schools of SchoolManager after repeated CreateAnimal calls. A full kind does not refuse a
 * newcomer: the earliest one makes room. Only an unknown id is turned down.
 */
namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Xunit;

public class CreatureLimitTests
{
    [Theory]
    [InlineData("herring", 30)]
    [InlineData("zunodiver", 2)]
    [InlineData("puffer", 1)]
    [InlineData("fish_lion", 3)]
    [InlineData("orca", 1)]
    [InlineData("fish_dolphin", 2)]
    [InlineData("fish_shark", 1)]
    [InlineData("seal", 2)]
    [InlineData("seahorse", 6)]
    [InlineData("parrotfish", 4)]
    [InlineData("turtle", 2)]
    [InlineData("newfish_3", 5)]
    [InlineData("ray", 2)]
    [InlineData("bluejelly", 3)]
    [InlineData("ring", 3)]
    public void EachKindHasItsLimit(string id, int limit)
    {
        using var visit = new AquariumVisit();
        Assert.Equal(limit, visit.Visit().GetMaxAnimalCount(id));
    }

    [Fact]
    public void AnIdInNoListHasNoRoomAndIsLogged()
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        // An unknown id gets a limit of 0 and a null creature instead of an exception, and each of
        // the two calls has its own log message.
        Assert.Equal(0, builder.GetMaxAnimalCount("kraken"));
        Assert.Null(builder.CreateAnimal("kraken"));
        Assert.True(visit.Engine.Logger.Contains("Don't know the maximum count for 'kraken'."));
        Assert.True(visit.Engine.Logger.Contains("Don't know how to create fish named 'kraken'."));
    }

    /// <summary>
    /// The count starts from what the visit already holds: 15 herring and 16 added make 31, so one
    /// leaves and 30 stay. Two butterflies and four added make 6, cut to 5.
    /// </summary>
    [Theory]
    [InlineData("herring", 16, 30)]
    [InlineData("fish_butterfly1", 4, 5)]
    [InlineData("newfish_2", 7, 5)]
    public void ANewCreatureOverTheLimitSendsTheEarliestOfItsSchoolAway(string id, int added, int kept)
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        // Looked up afresh on each use. First throws if there is no such school, so it is called
        // only after a creature has been made.
        var school = () => builder.SchoolManager.Schools.First(s => s.TagName == id);
        GameObject? first = null;
        for (var i = 0; i < added; i++)
        {
            var made = builder.CreateAnimal(id);
            Assert.NotNull(made);
            first ??= school().Group[0];
        }
        Assert.Equal(kept, school().Group.Count);
        Assert.DoesNotContain(first!, school().Group);
        Assert.Contains(builder.SchoolManager.Schools.SelectMany(s => s.Group), g => g == school().Group[^1]);
    }

    [Fact]
    public void LionsSwimAloneAndAFourthSendsTheFirstLionSchoolAway()
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        // Matched by the start of the tag, which gathers the lions' separate schools. With one
        // lion in each, the limit of three shows as three schools, and the earliest leaves as a
        // whole.
        var lions = () => builder.SchoolManager.Schools.Where(s => s.TagName!.StartsWith(Fishes.Lion, StringComparison.Ordinal)).ToList();
        for (var i = 0; i < 3; i++) builder.CreateAnimal(Fishes.Lion);
        var firstSchool = lions()[0];
        Assert.All(lions(), s => Assert.Single(s.Group));

        builder.CreateAnimal(Fishes.Lion);
        Assert.Equal(3, lions().Count);
        Assert.DoesNotContain(firstSchool, lions());
    }
}
