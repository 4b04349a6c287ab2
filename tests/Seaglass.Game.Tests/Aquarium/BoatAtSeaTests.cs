/*
 * Runs the boat and submarine rewards frame by frame and checks their movement, sounds and
 * splashes. Each test starts from AtSea, which returns a visit with both vehicles placed and a
 * list that fills with the ids of played sounds. The tests then move or tap a vehicle and sample
 * it after every frame, since a hop's top or a splash may be over by the end of the run.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using Xunit;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>The shipped boat and submarine on the shipped aquarium water.</summary>
public class BoatAtSeaTests
{
    /// <summary>
    /// Earned writes to AquariumSpaw.instance, so the aquarium is visited and left once before the
    /// rewards are marked, and the second visit places the vehicles. The sound listener is added
    /// last, so the list holds only what is played after that visit has opened. The caller must
    /// dispose the returned visit.
    /// </summary>
    private static (AquariumVisit Visit, aquariumController Builder, List<string> Sounds) AtSea()
    {
        var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.Earned(AquariumSpaw.PuzzleBoat);
        AquariumVisit.Earned(AquariumSpaw.PuzzleSub);
        var builder = visit.Visit();
        var sounds = new List<string>();
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => sounds.Add(((SoundEventData)e.data!).SoundID!));
        return (visit, builder, sounds);
    }

    /// <summary>
    /// Presses and releases the vehicle by dispatching on its own input component, passing over
    /// BoatEngineActivate, which is also an InputDetectable. The press is held for three frames. No
    /// frame runs after the release, so the caller has to run the ones that show the effect.
    /// </summary>
    private static void Tap(GameObject vehicle, AquariumVisit visit)
    {
        var item = vehicle.GetComponents<InputDetectable>().First(i => i is not BoatEngineActivate);
        item.dispatcher.Dispatch(InputEvent.DOWN, item);
        visit.Engine.RunFrames(3);
        item.dispatcher.Dispatch(InputEvent.RELEASE, item);
    }

    /// <summary>
    /// True only while a particle system in either splash list is playing, so callers collect it
    /// with |= on every frame.
    /// </summary>
    private static bool BigSplash() => EngineObject.FindObjectOfType<Water2D>()!.listOfBigSplashes.Concat(EngineObject.FindObjectOfType<Water2D>()!.listOfSplashes).Any(p => p.IsPlaying);

    [Fact]
    public void TheBoatRestsOnTheWaterAndATapHopsItUpAndBackWithinTwoSecondsWithASplash()
    {
        var (visit, builder, sounds) = AtSea();
        using var _ = visit;
        var boat = builder.Boat!;
        // The boat needs time to settle, because this height is the baseline for both the hop and
        // the return.
        visit.RunSeconds(3f);
        var rest = boat.Transform.Position.Y;
        Assert.InRange(rest, aquariumController.SeaLevel - 150f, aquariumController.SeaLevel + 150f);

        Tap(boat, visit);
        var top = rest;
        var splashed = false;
        // Counts 1/60 s per frame, so two seconds are about 120 frames.
        for (var t = 0f; t < 2f; t += 1f / 60f)
        {
            visit.Engine.RunFrame();
            top = MathF.Max(top, boat.Transform.Position.Y);
            splashed |= BigSplash();
        }

        Assert.True(top > rest + 600f, $"the hop rose only to {top}");
        Assert.InRange(boat.Transform.Position.Y, rest - 150f, rest + 150f);
        Assert.Contains("splashBoat", sounds);
        Assert.True(splashed, "the landing made no splash");
    }

    /// <summary>
    /// The second value is the direction the boat must end up heading: -1 (left) from the right end
    /// at 10850, 1 (right) from the left end at -2350.
    /// </summary>
    [Theory]
    [InlineData(10850f, -1f)]
    [InlineData(-2350f, 1f)]
    public void AtEitherEndTheBoatTurnsAwayFromIt(float x, float away)
    {
        var (visit, builder, _) = AtSea();
        using var __ = visit;
        var boat = builder.Boat!;
        visit.RunSeconds(2f);
        // It heads right at first: for the left end it is sent to the right end and back.
        if (away > 0f)
        {
            boat.Transform.Position = boat.Transform.Position with { X = 10850f };
            visit.RunSeconds(1f);
        }
        boat.Transform.Position = boat.Transform.Position with { X = x };
        var deepest = 0f;
        for (var t = 0f; t < 0.5f; t += 1f / 60f)
        {
            visit.Engine.RunFrame();
            // Positive only when the boat is past its starting point on the side of the end. At
            // the right end with away -1, a boat at 10853 gives (10850 - 10853) * -1 = 3, which is
            // within the allowed 5.
            deepest = MathF.Max(deepest, (x - boat.Transform.Position.X) * away);
        }
        Assert.Equal(away, boat.GetComponent<Boat>()!.dirRight);
        Assert.True(deepest < 5f, $"the turn pushed it {deepest} further into the end");
        Assert.True((boat.Transform.Position.X - x) * away > 50f, "it did not move away from the end");
    }

    [Fact]
    public void TheSubmarineLiftedAboveTheWaterFallsBackWithItsSplash()
    {
        var (visit, builder, sounds) = AtSea();
        using var _ = visit;
        var sub = builder.SubMarine!;
        // Only X and Y are chosen. Z is kept so that the submarine stays in its own depth plane.
        sub.Transform.Position = new Vector3(6000f, 3300f, sub.Transform.Position.Z);
        var splashed = false;
        for (var t = 0f; t < 3f; t += 1f / 60f)
        {
            visit.Engine.RunFrame();
            splashed |= BigSplash();
        }
        Assert.Contains("splashSub", sounds);
        Assert.True(splashed);
        Assert.True(sub.Transform.Position.Y < aquariumController.SeaLevel);
    }
}
