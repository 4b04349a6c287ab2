/*
 * Tests the course of a boat race on a bare RaceRig: it waits in START, runs from the first press,
 * gets its finish line after the play time (END_READY) and stops in END. The tests drive it with
 * Press, Pop and RunFor and read what the rig recorded in Speeds, Sounds, Loops and Popups. Those
 * lists keep their order, so a last entry shows the latest state and a count shows that nothing
 * happened twice.
 */
namespace Seaglass.Game.Tests.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;

public class BoatRaceTests
{
    [Fact]
    public void TheFirstPressStartsTheRaceAndLaterPressesChangeNothing()
    {
        using var rig = new RaceRig();
        var race = rig.Race();
        Assert.Equal(200f, race.waterLevel);
        Assert.Equal(PayoffBoatView.State.START, race.state);

        rig.Press();
        rig.Press();

        Assert.Equal(PayoffBoatView.State.RUN, race.state);
        // A second start would add another entry to these lists, and another island and bubble to
        // the scene.
        Assert.Equal(["hodown"], rig.Loops);
        Assert.Equal([3f], rig.Speeds);
        Assert.Single(EngineObject.FindObjectsOfType<IslandView>());
        Assert.Single(EngineObject.FindObjectsOfType<BubbleView>());
        Assert.Equal("island", race.island!.Name);
        // The island enters just right of the camera's view, wherever the view lies.
        var camera = Seaglass.Game.Input.GameBoardCamera.main!;
        Assert.Equal(camera.Transform.Position.X - race.fullOrthoWidth / 2f, race.viewLeft, 1f);
        Assert.Equal(race.viewLeft + race.fullOrthoWidth + race.island.GetComponent<Renderer>()!.Bounds.Size.X, race.island.Transform.Position.X, 1f);
    }

    /// <summary>
    /// The rows lie on both sides of each step: the speed rises from 3 to 4 at 3 bubbles, to 5 at 7
    /// and to 6 at 13, and is still 6 at 30.
    /// </summary>
    [Theory]
    [InlineData(2, 3f)]
    [InlineData(3, 4f)]
    [InlineData(6, 4f)]
    [InlineData(7, 5f)]
    [InlineData(12, 5f)]
    [InlineData(13, 6f)]
    [InlineData(30, 6f)]
    public void CaughtBubblesRaiseTheSpeedAtTheThresholds(int caught, float speed)
    {
        using var rig = new RaceRig();
        var race = rig.Race();
        rig.Press();
        rig.Pop(caught);

        Assert.Equal(caught, race.score);
        Assert.Equal(speed, race.currentSpeed);
        Assert.Equal(speed, rig.Speeds[^1]);
        Assert.Equal(caught, rig.Sounds.Count(s => s == "boatcoin"));
    }

    [Fact]
    public void AfterThePlayTimeNoMoreBubblesComeTheLineReachesTheBoatAndTheWorldStopsWithinSeconds()
    {
        using var rig = new RaceRig();
        var race = rig.Race(playTime: 1f);
        rig.Press();
        rig.Pop(3);
        rig.RunFor(1.1);

        Assert.Equal(PayoffBoatView.State.END_READY, race.state);
        var line = GameObject.Find("finishline")!;
        Assert.NotNull(line);
        var bubbles = EngineObject.FindObjectsOfType<BubbleView>().Length;
        // A bubble caught while the finish line is coming in still counts; only after END does the
        // score stand still.
        rig.Pop();
        Assert.Equal(4, race.score);

        // The line comes in at least at the approach speed and the world stops two seconds after it reached the boat.
        var reached = 0.0;
        // The loop ends after 1800 frames at the latest, so a race that never stops fails the
        // state check below instead of hanging.
        for (var guard = 0; guard < 60 * 30 && race.state != PayoffBoatView.State.END; guard++)
        {
            rig.Engine.RunFrame();
            // The race sets stopStep above zero when the line has reached the boat, so the first
            // frame that shows it gives the time of arrival.
            if (reached == 0.0 && race.stopStep > 0f) reached = rig.Engine.Clock.Time;
        }
        Assert.Equal(PayoffBoatView.State.END, race.state);
        Assert.True(reached > 0.0);
        Assert.InRange(rig.Engine.Clock.Time - reached, PayoffBoatView.StopSeconds - 0.1, PayoffBoatView.StopSeconds + 0.1);
        // The line moves in whole steps, so it may stand up to one step of the approach speed off
        // the boat's position.
        Assert.True(line.Transform.Position.X <= race.boat!.Transform.Position.X + PayoffBoatView.FinishApproachSpeed);
        Assert.True(EngineObject.FindObjectsOfType<BubbleView>().Length <= bubbles, "no timed bubble after the finish line");

        // Compares each speed with the one before it, from the first approach speed on; equal
        // neighbours are allowed.
        var speeds = rig.Speeds.Skip(rig.Speeds.IndexOf(PayoffBoatView.FinishApproachSpeed)).ToList();
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second <= p.First), "the world only slows after the line came in");
        Assert.Equal(0f, rig.Speeds[^1]);
        var popup = Assert.Single(rig.Popups);
        Assert.Same(race, popup.view);
        Assert.Equal(4f, popup.score);
        Assert.Equal(PayoffBoatView.ScoreboardPath, (popup.prefab as Template)?.Path);
        Assert.Equal("youvereached", rig.Sounds[^1]);

        // After the end a catch still plays its coin sound but no longer changes the score or the
        // speed.
        rig.Pop();
        Assert.Equal(4, race.score);
        Assert.Equal("boatcoin", rig.Sounds[^1]);
        var count = rig.Speeds.Count;
        rig.RunFor(0.5);
        Assert.Equal(count, rig.Speeds.Count);
    }

    [Fact]
    public void ARaceNotYetStartedWaitsPastItsPlayTimeAndThenRunsItInFull()
    {
        using var rig = new RaceRig();
        var race = rig.Race(playTime: 0.5f);
        // Two seconds are four times the play time, so a clock running before the press would have
        // ended the race here.
        rig.RunFor(2);
        Assert.Equal(PayoffBoatView.State.START, race.state);
        Assert.Empty(rig.Popups);
        Assert.Null(GameObject.Find("finishline"));

        rig.Press();
        rig.RunFor(0.4);
        Assert.Equal(PayoffBoatView.State.RUN, race.state);
        rig.RunFor(0.2);
        Assert.Equal(PayoffBoatView.State.END_READY, race.state);
    }

    [Fact]
    public void TimedBubblesComeFasterAndAMissedBubbleIsRemovedWithoutCounting()
    {
        using var rig = new RaceRig();
        var race = rig.Race();
        rig.Press();
        rig.RunFor(6.2);

        // One bubble comes with the press, the next after 3 seconds and the third 2.85 seconds
        // later, at 5.85. Each timed bubble cuts the interval by 5 percent, to 2.7075 after two,
        // so the fourth is not due before about 8.56 seconds.
        Assert.Equal(3f * 0.95f * 0.95f, race.bubbleInterval, 3);
        var bubbles = EngineObject.FindObjectsOfType<BubbleView>();
        Assert.Equal(3, bubbles.Length);
        Assert.All(bubbles, b => Assert.InRange(b.initPos.Y, race.waterLevel, race.waterLevel + 5000f + 1f));

        var first = bubbles.OrderBy(b => b.Transform.Position.X).First();
        // The leftmost bubble is moved by hand to where it counts as missed, to save waiting for
        // it to drift there.
        first.Transform.Position = new Vector3(-1f, first.Transform.Position.Y, first.Transform.Position.Z);
        rig.RunFor(0.1);
        Assert.False(first.IsAlive);
        Assert.Equal(0, race.score);
    }

    [Fact]
    public void TheHudComesWithTheRaceAndTheWaterGoesBackOnScreen()
    {
        using var rig = new RaceRig();
        var race = rig.Race();
        // No press has been made, so the score display is already there while the race waits.
        Assert.NotNull(race.Transform.Find("scoreHud"));
        Assert.Equal(100f, race.boat!.Transform.LocalPosition.Z);
    }
}
