/*
 * Loads shipped creature rigs from the content folder and checks that each listed animation can be
 * found by its exact name, so renaming a clip in the content breaks this test.
 */
namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;

public class CreatureRigTests
{
    [Theory]
    [InlineData("rigs/diver_side", "swim_left,swim_right,turn_left_to_right,turn_right_to_left,scare_left,scare_right,look_left,look_right,land_left,land_right")]
    [InlineData("rigs/octopus", "idle,sleep_to_swim,swim,swim_to_sleep,turn,tap")]
    [InlineData("rigs/dolphin", "idle,fast jump arc,surface spin,surface nod")]
    public void CreatureRigsLoadWithTheAnimationsTheirCharactersName(string path, string names)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        var rig = Resources.Load<Rig>(path);
        Assert.NotNull(rig);
        foreach (var name in names.Split(',')) Assert.NotNull(rig!.FindAnimation(name));
        // A rig may load and still log a complaint, so the log must not mention any rig path
        // either.
        Assert.DoesNotContain(engine.Logger.Lines, l => l.Text.Contains("rigs/", StringComparison.Ordinal));
    }

}
