/*
 * Checks the rules of the shark defence on its own, without the puzzle that normally leads to it.
 * Each test builds a ReefRig, whose Reef method starts the payoff and runs it until the first
 * sub-wave is out, then scares sharks with simulated clicks and advances engine time. Scaring a
 * whole sub-wave brings the next, so the order of TapAll and RunFor decides which wave is on
 * screen. Outcomes are read from the view's state, score and shark list and from what the rig
 * recorded.
 */
namespace Seaglass.Game.Tests.ReefPayoff;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;

public class ReefDefenceTests
{
    [Fact]
    public void TheFirstWaveBringsTwoThreeFourAndFiveSharksEachAsSoonAsTheLastAreScared()
    {
        using var rig = new ReefRig();
        var reef = rig.Reef();
        Assert.NotNull(reef.octopusObject);
        Assert.Equal(100f, reef.octopusObject!.Transform.Position.Z);
        var arrivals = new List<int>();
        for (var sub = 0; sub < 4; sub++)
        {
            // Counted before tapping, because scaring these sharks calls in the next group.
            arrivals.Add(ReefRig.Coming().Count);
            rig.TapAll();
        }
        Assert.Equal([2, 3, 4, 5], arrivals);
        // The last sub-wave's second scare brought two extra sharks.
        Assert.Equal(16, reef.sharks.Count);
        // 2 + 3 + 4 + 5 = 14 sharks were tapped. The two extras make the list 16 long but arrive
        // during the last TapAll, which taps a list taken beforehand, so they do not score.
        Assert.Equal(14, reef.score);
        Assert.Equal(["babyclick"], rig.Sounds.Distinct());
    }

    [Fact]
    public void EachSharkStartsOnItsSlotAndAtMostOneMiddleSharkPerSubWaveWaits()
    {
        using var rig = new ReefRig();
        var reef = rig.Reef();
        // Half the view is 500 * 1.5 = 750 wide and 500 high, so slot 0 lies at (-375, 500) and
        // slot 2 at (-750, 250).
        float w = ReefRig.HalfHeight * ReefRig.Aspect, h = ReefRig.HalfHeight;
        // Slot 0 comes from the top edge, clear of the board's way back in the top left corner.
        var slots = new[] { (-w / 2, h), (w, -h), (-w, h / 2), (w, -h / 2), (-w, -h / 2), (w, h / 2), (-w, -h), (w, h) };
        var seen = 0;
        for (var sub = 0; sub < 4; sub++)
        {
            // Sorted by spawn index so that the running count matches the slots; it carries over
            // between sub-waves, and the ninth shark uses slot 0 again.
            var wave = ReefRig.Coming().OrderBy(s => reef.sharks.IndexOf(s.GameObject)).ToList();
            var paused = wave.Where(s => s.isPaused).ToList();
            Assert.True(paused.Count <= 1);
            foreach (var shark in wave)
            {
                var (x, y) = slots[seen++ % 8];
                Assert.Equal(new Vector3(x, y, 100f), shark.initPos);
                Assert.Equal(x < 0 ? "right" : "left", shark.orientation);
                // A waiting shark must come from slots 2 to 5, those at half the view's
                // half-height, 250 above or below the centre.
                if (shark.isPaused) Assert.Equal(h / 2, MathF.Abs(y));
            }
            rig.TapAll();
        }
    }

    [Fact]
    public void AWaitingSharkResumesWithinOneAndAHalfToFourSecondsAtSixTenthsOfTheSwimTime()
    {
        using var rig = new ReefRig();
        rig.Reef();
        rig.TapAll();
        // The second sub-wave must hold exactly one waiting shark, or Single throws.
        var waiting = ReefRig.Coming().Single(s => s.isPaused);
        Assert.Null(waiting.currentTween);
        rig.RunFor(1.4);
        Assert.True(waiting.isPaused);
        // 1.4 + 2.7 = 4.1 s, just past the longest wait. The swim then lasts 0.6 * 10 = 6 s.
        rig.RunFor(2.7);
        Assert.False(waiting.isPaused);
        Assert.Equal(6f, waiting.currentTween!.Duration, 3);
    }

    [Fact]
    public void ASharkTappedAfterThreeSecondsTurnsAndIsBackInAFifthOfTheTimeThenRemoved()
    {
        using var rig = new ReefRig();
        var reef = rig.Reef();
        var shark = ReefRig.Coming().First(s => !s.isPaused);
        rig.RunFor(3);
        ReefRig.Tap(shark);
        // Three seconds out gives 3 / 5 = 0.6 s back.
        Assert.Equal(0.6f, shark.currentTween!.Duration, 1);
        Assert.Equal("left", shark.orientation);
        Assert.NotNull(shark.inkObject);
        // A second tap on a fleeing shark must not score again.
        ReefRig.Tap(shark);
        Assert.Equal(1, reef.score);
        rig.RunFor(0.7);
        Assert.Equal(shark.initPos.X, shark.Transform.Position.X, 1);
        Assert.True(shark.IsAlive);
        rig.RunFor(1.1);
        Assert.False(shark.IsAlive);
    }

    [Theory]
    [InlineData(1, 9f)]
    [InlineData(3, 7f)]
    [InlineData(8, 2f)]
    [InlineData(10, 2f)]
    public void EveryFinishedWaveSwimsASecondFasterDownToTwo(int waves, float expected)
    {
        using var rig = new ReefRig();
        var reef = rig.Reef();
        var ended = 0;
        while (ended < waves)
        {
            rig.TapAll();
            rig.RunFor(0.1);
            // Waves are counted by their "end wave" log lines, at most one per round. Swim time
            // starts at 10 and loses one per wave, so eight waves give 2 and ten still give 2.
            if (rig.Engine.Logger.Lines.Count(l => l.Text.Contains("end wave")) > ended) ended++;
        }
        Assert.Equal(expected, reef.swimTime);
        Assert.Equal(2, ReefRig.Coming().Count);
    }

    [Fact]
    public void ASharkThatReachesTheOctopusStopsScoringUntilTheScreenIsClearThenTheWaveRestarts()
    {
        using var rig = new ReefRig();
        var reef = rig.Reef();
        var octopus = reef.octopusObject!.GetComponent<OctopusView>()!;
        rig.RunFor(6.5);
        Assert.Equal(PayoffReefView.State.RESET, reef.state);
        Assert.True(octopus.isInjured);
        Assert.Empty(ReefRig.Coming());
        Assert.Equal(0, reef.score);
        // Sent straight to the board, this stands for a late scare during RESET, which must not
        // count.
        rig.Board.Dispatch(ReefPayoffEvent.SCARED_SHARK, new PayoffEventData());
        Assert.Equal(0, reef.score);

        rig.RunFor(2.5);
        Assert.False(octopus.isInjured);
        Assert.Equal(PayoffReefView.State.NORMAL, reef.state);
        Assert.Equal(2, ReefRig.Coming().Count);
        // A lost wave restarts at the same speed; finished waves are what shorten the swim.
        Assert.Equal(10f, reef.swimTime);
        rig.TapAll();
        Assert.Equal(2, reef.score);
    }

    [Fact]
    public void AfterSixtySecondsTheScoreboardIsAskedForOnceWithTheScore()
    {
        using var rig = new ReefRig();
        var reef = rig.Reef(playTime: 60f);
        rig.TapAll();
        rig.TapAll();
        rig.RunFor(61);
        Assert.Equal(PayoffReefView.State.END, reef.state);
        var popup = Assert.Single(rig.Popups);
        Assert.Same(reef, popup.view);
        Assert.Equal(reef.score, popup.score);
        // The two TapAll calls scared 2 + 3 = 5 sharks.
        Assert.True(popup.score >= 5);
        Assert.Equal(PayoffReefView.ScoreboardPath, ((Template)popup.prefab!).Path);
        Assert.Equal([0f], rig.Speeds);

        // After END, further taps, a reset request and more time must leave the popup, score and
        // state as they were.
        rig.TapAll();
        rig.Board.Dispatch(ReefPayoffEvent.RESET, new PayoffEventData());
        rig.RunFor(15);
        Assert.Single(rig.Popups);
        Assert.Equal(popup.score, reef.score);
        Assert.Equal(PayoffReefView.State.END, reef.state);
    }
}
