/*
 * Checks SkeletonAnimation and its track-based AnimationState: the order and times of start,
 * event, complete and end, queueing with delays, time scales, use before a rig is loaded, and
 * mirroring. Most tests set an animation on track 0, step the engine in 0.125 s frames and compare
 * the log that Listen collects. Setting an animation makes it current at once, but Start is raised
 * only when a frame runs, so handlers can still be added in between.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    /// <summary>
    /// Subscribes to the four state events and returns a list that goes on filling as frames run.
    /// Lines end with the engine time; start and complete also name the track's current entry, read
    /// while the handler runs.
    /// </summary>
    private static List<string> Listen(TestRigs rigs, AnimationState state)
    {
        var log = new List<string>();
        string Now() => $"{Time.TimeSinceStart:0.###}";
        state.Start += (_, track) => log.Add($"start {state.GetCurrent(track)} {Now()}");
        state.End += (_, track) => log.Add($"end {Now()}");
        state.Complete += (_, track, loops) => log.Add($"complete {state.GetCurrent(track)} {loops} {Now()}");
        state.Event += (_, _, e) => log.Add($"event {e.Data.Name} {e.Int} {Now()}");
        return log;
    }

    [Fact]
    public void LoopingAnimationFiresEventsAndCompletionOncePerLoopAtTheirTimes()
    {
        using var rigs = new TestRigs();
        var skel = rigs.Add<SkeletonAnimation>();
        var log = Listen(rigs, skel.State);
        var entry = skel.State.SetAnimation(0, "loop", true)!;
        var entryCompletes = 0;
        entry.Complete += (_, _, _) => entryCompletes++;

        rigs.Run(2.25);

        // Start comes with the first frame, at 0.125. The number after a completed loop counts the
        // rounds so far, and the run of 2.25 s ends just on the third Tick.
        Assert.Equal(new[]
        {
            "start loop 0.125",
            "event Tick 7 0.25", "event Tock 0 0.75", "complete loop 1 1",
            "event Tick 7 1.25", "event Tock 0 1.75", "complete loop 2 2",
            "event Tick 7 2.25",
        }, log);
        Assert.Equal(2, entryCompletes);
    }

    [Fact]
    public void OnceAnimationCompletesOnceAndHoldsItsLastPose()
    {
        using var rigs = new TestRigs();
        var skel = rigs.Add<SkeletonAnimation>();
        var log = Listen(rigs, skel.State);
        skel.State.SetAnimation(0, "once", false);

        rigs.Run(3);

        Assert.Single(log, l => l.StartsWith("complete"));
        Assert.Contains("complete once 1 1", log);
        // Nothing replaces or clears the entry, so it stays current after completing and no end is
        // raised.
        Assert.DoesNotContain(log, l => l.StartsWith("end"));
        Assert.Equal("once", skel.State.GetCurrent(0)?.Animation.Name);
        Assert.Equal(100f, skel.Pose.GetPart("a")!.Transform.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(0f, 1.0)] // from the end of the once entry
    [InlineData(-0.25f, 0.75)] // a negative delay starts before that end
    [InlineData(0.5f, 0.5)] // a positive delay counts from the start of the entry before
    public void QueuedEntryStartsAfterTheCurrentOneWithItsDelay(float delay, double startsAt)
    {
        using var rigs = new TestRigs();
        var skel = rigs.Add<SkeletonAnimation>();
        var log = Listen(rigs, skel.State);
        skel.State.SetAnimation(0, "once", false);
        var queued = skel.State.AddAnimation(0, "loop", true, delay)!;

        // Stops one frame short of the expected start. As once lasts 1 s, delay 0 gives 1, delay
        // -0.25 gives 0.75, and delay 0.5 gives 0.5, cutting the first entry short.
        rigs.Run(startsAt - 0.125);
        Assert.Equal("once", skel.State.GetCurrent(0)!.Animation.Name);
        rigs.Run(0.125);

        Assert.Same(queued, skel.State.GetCurrent(0));
        // The start is the last line, so the end of the entry before it was logged first.
        Assert.Equal($"start loop {startsAt:0.###}", log[^1]);
        Assert.Contains($"end {startsAt:0.###}", log);
    }

    [Fact]
    public void QueuedEntryAfterALoopStartsAtTheEndOfTheRunningLoop()
    {
        using var rigs = new TestRigs();
        var skel = rigs.Add<SkeletonAnimation>();
        skel.State.SetAnimation(0, "loop", true);
        rigs.Run(1.25);
        skel.State.AddAnimation(0, "once", false, 0);

        // The loop is in its second round, which ends at 2. This run reaches 1.875, one frame
        // before the switch.
        rigs.Run(0.625);
        Assert.Equal("loop", skel.State.GetCurrent(0)!.Animation.Name);
        rigs.Run(0.125);
        Assert.Equal("once", skel.State.GetCurrent(0)!.Animation.Name);
    }

    [Theory]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(1f, 1f, 2f)]
    public void TimeScaleTwoHalvesTheTime(float stateScale, float entryScale, float componentScale)
    {
        using var rigs = new TestRigs();
        var skel = rigs.Add<SkeletonAnimation>();
        skel.TimeScale = componentScale;
        skel.State.TimeScale = stateScale;
        var log = Listen(rigs, skel.State);
        // Setting the scale after SetAnimation still covers the whole clip, because no time passes
        // until a frame runs.
        skel.State.SetAnimation(0, "once", false)!.TimeScale = entryScale;

        rigs.Run(1);

        Assert.Contains("complete once 1 0.5", log);
    }

    [Fact]
    public void NotValidUntilTheRigIsLoadedAndStartHandlersAddedAfterSettingAreHeard()
    {
        using var rigs = new TestRigs();
        var skel = new GameObject("diver").AddComponent<SkeletonAnimation>();
        Assert.False(skel.Valid);
        // Without a rig the call returns null and logs a line; an unknown animation name, further
        // down, gives null too.
        Assert.Null(skel.State.SetAnimation(0, "loop", true));
        Assert.True(rigs.Engine.Logger.Contains("before the skeleton was loaded"));

        skel.RigPath = "rigs/t";
        Assert.True(skel.Valid);
        var started = 0;
        skel.State.SetAnimation(0, "loop", true)!.Start += (_, _) => started++;
        Assert.Equal(0, started);
        rigs.Engine.RunFrame();
        Assert.Equal(1, started);
        Assert.Null(skel.State.SetAnimation(0, "nope", true));
    }

    [Fact]
    public void ClearTrackEndsTheEntryAndHandlersMayChainAnimations()
    {
        using var rigs = new TestRigs();
        var skel = rigs.Add<SkeletonAnimation>();
        var ended = 0;
        skel.State.SetAnimation(0, "once", false)!.End += (_, _) => ended++;
        // the usual pattern: on completion, play the next animation
        skel.State.Complete += (s, t, _) => { if (s.GetCurrent(t)?.Animation.Name == "once") s.SetAnimation(t, "other", false); };

        // The clip completes at 1 s and the handler replaces it from inside the callback. Its name
        // check keeps the completion of other from starting other again.
        rigs.Run(1);
        Assert.Equal("other", skel.State.GetCurrent(0)!.Animation.Name);
        Assert.Equal(1, ended);

        skel.State.ClearTrack(0);
        Assert.Null(skel.State.GetCurrent(0));
    }

    [Fact]
    public void FlipMirrorsTheRigAboutItsOrigin()
    {
        using var rigs = new TestRigs();
        var skel = rigs.Add<SkeletonAnimation>();
        var a = skel.Pose.GetPart("a")!.Transform;
        var b = skel.Pose.GetPart("b")!.Transform;
        // The rest offsets add up through the parent: a at (1, 2) plus b at (10, 0) gives (11, 2).
        // Flipping negates only x.
        Assert.Equal(new Vector3(11, 2, 0), b.Position);

        skel.Skeleton.FlipX = true;
        Assert.True(skel.Skeleton.ScaleX < 0);
        Assert.Equal(-11f, b.Position.X, 3);
        Assert.Equal(2f, b.Position.Y, 3);

        // A positive ScaleX undoes the flip, which shares its sign, before the rest position is
        // checked.
        skel.Skeleton.ScaleX = 1;
        skel.Skeleton.SetToSetupPose();
        Assert.Equal(new Vector3(1, 2, 0), a.Position);
    }
}
