/*
 * Puts creatures of the running aquarium into an interrupted or forced state and checks that they
 * wander again, with their choice engine unblocked where a breath had been cut short. The tests
 * set modes and targets directly or send input events through a creature's own dispatcher, then
 * run the engine and read the mode and position.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;
using Xunit;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>The shipped aquarium's creatures always go back to wandering by themselves.</summary>
public class LivingCreatureTests
{
    private static void Send(Component c, InputEvent e)
    {
        var item = c.GetComponent<InputDetectable>()!;
        item.dispatcher.Dispatch(e, item);
    }

    [Theory]
    [InlineData(Fish.ModeContractNoTarget)]
    [InlineData(Fish.ModeExpandNoTarget)]
    public void AJellySqueezedByOthersDashesToTheirTargetAndWandersAgain(string asked)
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        var jelly = EngineObject.FindObjectsOfType<AquariumJelly>().First(j => j.Name == Fishes.JellyNames[0]);
        var target = jelly.Transform.Position + new Vector3(600f, 0f, 0f);
        // The target is set before the mode, so the dash already has its place to go when the mode
        // starts.
        jelly.SetTarget(target);
        jelly.SetMode(asked);

        visit.RunSeconds(3f);

        Assert.Equal(Fish.ModeWandering, jelly.Mode);
        // The jelly starts 600 units from the target, so ending within 400 means it came at least
        // 200 nearer.
        Assert.True(Vector3.Distance(jelly.Transform.Position, target) < 400f, "the jelly did not dash to the target it was given");
        Assert.Equal(Vector3.One.X, jelly.Transform.LocalScale.X, 1);
    }

    [Fact]
    public void AnimatedSwimmersStartTowardsAPlaceInTheirBandNotTheOrigin()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        // The orca is earned between two visits, because the second Visit builds the aquarium from
        // the stored rewards.
        AquariumVisit.Earned(AquariumSpaw.PuzzleOrca);
        visit.Visit();

        var swimmers = EngineObject.FindObjectsOfType<Fish>().Where(f => f is SmoothFish or SmoothDolphin).ToList();
        Assert.Contains(swimmers, f => f.Name == Fishes.Dumbo);
        Assert.Contains(swimmers, f => f.Name == Fishes.Orca);
        // One coordinate may be zero; only both at once mean the origin.
        Assert.All(swimmers, f => Assert.False(f.TarX == 0f && f.TarY == 0f, f.Name + " heads for the origin"));
    }

    [Fact]
    public void AnOrcaPressedDuringItsBreathWandersWithItsBrainOn()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.Earned(AquariumSpaw.PuzzleOrca);
        visit.Visit();
        var orca = EngineObject.FindObjectOfType<SmoothOrca>()!;
        orca.DoSpecialAction();
        Assert.Equal(SmoothOrca.ModeStartBreath, orca.Mode);

        // Both events go out with no frame between them, the shortest press there can be.
        Send(orca, InputEvent.DOWN);
        Send(orca, InputEvent.RELEASE);
        visit.RunSeconds(0.5f);

        Assert.Equal(Fish.ModeWandering, orca.Mode);
        Assert.False(orca.BlockChoiceEngine);
    }

    [Fact]
    public void ADolphinHeldDuringItsBreathAndLetGoBelowTheSurfaceSwimsOn()
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        var dolphin = builder.CreateAnimal(Fishes.BottlenoseDolphin)!.GetComponent<SmoothDolphin>()!;
        // The dolphin chooses its breath by itself, so the mode is polled once a second for up to
        // 20 seconds, and the assert below catches a dolphin that never started.
        for (var i = 0; i < 20 && dolphin.Mode != SmoothDolphin.ModeStartBreath; i++) visit.RunSeconds(1f);
        Assert.Equal(SmoothDolphin.ModeStartBreath, dolphin.Mode);

        Send(dolphin, InputEvent.DOWN);
        visit.RunSeconds(0.3f);
        // Only Y changes, to 1500 units under the breath level, so the release happens far from
        // where the breath could go on.
        dolphin.Transform.Position = dolphin.Transform.Position with { Y = dolphin.BreathLevel - 1500f };
        Send(dolphin, InputEvent.RELEASE);
        var at = dolphin.Transform.Position;
        visit.RunSeconds(4f);

        Assert.Equal(Fish.ModeWandering, dolphin.Mode);
        Assert.False(dolphin.BlockChoiceEngine);
        // The distance is measured from the point of release, since a dolphin could be in
        // wandering mode and still not move.
        Assert.True(Vector3.Distance(at, dolphin.Transform.Position) > 50f, "the dolphin stays where it was let go");
    }
}
