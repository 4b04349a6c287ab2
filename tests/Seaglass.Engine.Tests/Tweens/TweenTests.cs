/*
 * Checks single tweens from creation to their end: values over time, easing, loops, delays,
 * clocks, killing, restarting and callbacks. A test makes a headless engine with 0.1 s frames,
 * starts tweens on a Transform or a Box, runs a number of frames and compares the result with the
 * value worked out for that time. Linear easing is set where a mid-way value has to be exact. Runs
 * often go a few frames past the nominal end, so a check of the final value does not hang on which
 * frame crosses it.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// Ten frames make one second. Tests call this before making objects or tweens, because those
    /// calls take no engine argument; the caller disposes the engine.
    /// </summary>
    private static Engine Tenths() => Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.1 });

    [Fact]
    public void MoveCompletesOnceAtItsEndAndIsDropped()
    {
        using var engine = Tenths();
        var t = new GameObject("t").Transform;
        var completed = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        engine.RunFrames(5);
        Assert.Equal(5f, t.Position.X, 3);
        Assert.True(tween.IsPlaying);
        Assert.True(Tweening.IsTweening(t));

        engine.RunFrames(10);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.False(Tweening.IsTweening(t));
        Assert.Equal(0, engine.Tweens.Count);

        // The tween has already ended by itself, so completing it by hand or killing it with
        // complete must not run the callback a second time.
        tween.Complete();
        tween.Kill(complete: true);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void KillByTargetStopsOrJumpsToTheEnd()
    {
        using var engine = Tenths();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var done = new List<string>();
        // The two tweens on a share one target and b has its own, so the number Kill returns shows
        // that it picks tweens by target.
        a.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done.Add("a move"));
        a.ScaleTo(3f, 1f).OnComplete(() => done.Add("a scale"));
        b.MoveTo(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done.Add("b"));
        engine.RunFrames(5);

        Assert.Equal(2, Tweening.Kill(a));
        Assert.False(Tweening.IsTweening(a));
        Assert.Equal(1, Tweening.Kill(b, complete: true));
        engine.RunFrames(10);

        // A plain kill leaves a where 0.5 s had brought it, x = 5, and runs no completion
        // callback. With complete set, b jumps to its end value and its callback does run, hence
        // the single entry in done.
        Assert.Equal(5f, a.Position.X, 3);
        Assert.Equal(new Vector3(0, 10, 0), b.Position);
        Assert.Equal(new[] { "b" }, done);
        Assert.Equal(0, Tweening.Kill(a));
    }

    [Fact]
    public void RestartPlaysAFinishedOrKilledTweenAgainFromFreshStartValues()
    {
        using var engine = Tenths();
        var t = new GameObject("t").Transform;
        var completed = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        engine.RunFrames(12);
        Assert.True(tween.IsComplete);

        // Moving the object after the tween has ended shows that Restart reads the start value
        // again: half-way from 4 to 10 is 7. A remembered start of 0 would give 5.
        t.Position = new Vector3(4, 0, 0);
        tween.Restart();
        Assert.True(Tweening.IsTweening(t));
        engine.RunFrames(5);
        Assert.Equal(7f, t.Position.X, 3);

        // killed and restarted in one frame: the engine still steps it once a frame
        Tweening.Kill(t);
        // The new start is x = 7, so 0.5 s later the position is 7 + 3 * 0.5 = 8.5. A count of 1
        // shows that the kill and restart left no second entry, which would step the tween twice a
        // frame.
        tween.Restart();
        Assert.Equal(1, engine.Tweens.Count);
        engine.RunFrames(5);
        Assert.Equal(8.5f, t.Position.X, 3);
        engine.RunFrames(7);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        // The first run and the last restart each completed; the run that was killed half-way adds
        // nothing.
        Assert.Equal(2, completed);
        Assert.False(Tweening.IsTweening(t));
        Assert.Equal(0, engine.Tweens.Count);
    }

    [Fact]
    public void DefaultEaseIsTakenWhenATweenIsMade()
    {
        using var engine = Tenths();
        Assert.Equal(Ease.OutQuad, Tweening.DefaultEase);
        var linear = new Box();
        var quad = new Box();
        Tweening.DefaultEase = Ease.Linear;
        linear.Tween(1f, 1f);
        Tweening.DefaultEase = Ease.InQuad;
        quad.Tween(1f, 1f);
        // Changed once more before a frame runs, so a tween that looked up the default late would
        // follow OutSine. Half-way, linear must give 0.5 and InQuad 0.5 * 0.5 = 0.25.
        Tweening.DefaultEase = Ease.OutSine;

        engine.RunFrames(5);
        Assert.Equal(0.5f, linear.Value, 3);
        Assert.Equal(0.25f, quad.Value, 3);
    }

    /// <summary>
    /// Three cycles of 1 s, with 10 frames to a cycle. At 15 frames Restart is back at 0.5, while
    /// Incremental has kept the first cycle's gain and stands at 1.5. At 13 frames Yoyo runs
    /// backward (1 - 0.3 = 0.7) and at 27 forward again (0.7). Past 30 frames the value rests at
    /// its end: 1 for Restart and Yoyo, 3 for Incremental.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 5, 0.5f)]
    [InlineData(LoopType.Restart, 15, 0.5f)]
    [InlineData(LoopType.Restart, 31, 1f)]
    [InlineData(LoopType.Yoyo, 5, 0.5f)]
    [InlineData(LoopType.Yoyo, 13, 0.7f)]
    [InlineData(LoopType.Yoyo, 27, 0.7f)]
    [InlineData(LoopType.Yoyo, 31, 1f)]
    [InlineData(LoopType.Incremental, 15, 1.5f)]
    [InlineData(LoopType.Incremental, 25, 2.5f)]
    [InlineData(LoopType.Incremental, 40, 3f)]
    public void LoopsReplayEachCycle(LoopType type, int frames, float expected)
    {
        using var engine = Tenths();
        var box = new Box();
        var completed = 0;
        box.Tween(1f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completed++);
        engine.RunFrames(frames);
        Assert.Equal(expected, box.Value, 3);
        // Completion belongs to the whole run, not to a cycle, so it is counted only after the
        // third one.
        Assert.Equal(frames > 30 ? 1 : 0, completed);
    }

    [Fact]
    public void EndlessLoopsNeverComplete()
    {
        using var engine = Tenths();
        var box = new Box();
        // A loop count of -1 means no end. The 100 frames cover 10 s, or twenty cycles of 0.5 s,
        // and the tween must still be playing.
        var tween = box.Tween(1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        engine.RunFrames(100);
        Assert.True(tween.IsPlaying);
        Assert.InRange(box.Value, 0f, 1f);
    }

    [Fact]
    public void RealTimeTweensRunWhileTheGameIsPaused()
    {
        using var engine = Tenths();
        // A scale of 0 stops game time, so only the two tweens that were taken off the scaled
        // clock may move.
        Time.TimeScale = 0f;
        var scaled = new Box();
        var real = new Box();
        var ignoring = new Box();
        scaled.Tween(1f, 1f).SetEase(Ease.Linear);
        real.Tween(1f, 1f).SetEase(Ease.Linear).SetUpdate(realTime: true);
        ignoring.Tween(1f, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        engine.RunFrames(5);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, real.Value, 3);
        Assert.Equal(0.5f, ignoring.Value, 3);

        // Two more frames at double speed give the scaled tween 0.2 * 2 = 0.4, counted from its
        // untouched 0. The real-time one gains a plain 0.2 and goes from 0.5 to 0.7.
        Time.TimeScale = 2f;
        engine.RunFrames(2);
        Assert.Equal(0.4f, scaled.Value, 3);
        Assert.Equal(0.7f, real.Value, 3);
    }

    [Fact]
    public void DelayedTweenReadsItsStartValueWhenTheDelayEnds()
    {
        using var engine = Tenths();
        var box = new Box { Value = 0 };
        var started = 0;
        var tween = box.Tween(10f, 1f).SetEase(Ease.Linear).SetDelay(0.45f).OnStart(() => started++);
        engine.RunFrames(3);
        Assert.Equal(0, started);
        // Set at 0.3 s, while the 0.45 s delay is still running, so the tween has to start from 4
        // and not from the 0 it was created with.
        box.Value = 4f;
        engine.RunFrames(2);
        Assert.Equal(1, started);
        engine.RunFrames(5);
        // At 1.0 s the tween itself has run for 1.0 - 0.45 = 0.55 s, so the value is 4 + (10 - 4)
        // * 0.55 = 7.3. The part of the starting frame beyond the delay counts towards the tween.
        Assert.Equal(7.3f, box.Value, 3);
        Assert.Equal(0.55f, tween.Elapsed, 3);
    }

    [Fact]
    public void RelativeMoveAddsToThePositionAtTheStart()
    {
        using var engine = Tenths();
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.MoveBy(new Vector3(10, 0, 0), 1f).SetDelay(0.2f);
        // Moved during the delay: the offset is added to x = 5, giving 15, and not to the x = 1
        // that held when MoveBy was called.
        t.Position = new Vector3(5, 2, 3);
        engine.RunFrames(20);
        Assert.Equal(new Vector3(15, 2, 3), t.Position);

        var box = new Box { Value = 1f };
        // SetRelative turns the end value into an offset: 1 + (-0.5) = 0.5.
        box.Tween(-0.5f, 1f).SetRelative();
        engine.RunFrames(20);
        Assert.Equal(0.5f, box.Value, 5);
    }

    [Fact]
    public void TweenOfADestroyedObjectIsDroppedSilently()
    {
        using var engine = Tenths();
        var go = new GameObject("gone");
        var calls = 0;
        // Both callbacks raise the same counter, so the zero below rules out completion and kill
        // callbacks alike.
        var tween = go.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => calls++).OnKill(() => calls++);
        engine.RunFrames(3);
        EngineObject.Destroy(go);
        engine.RunFrames(20);
        Assert.Equal(0, calls);
        Assert.False(tween.IsActive);
        Assert.False(Tweening.IsTweening(go.Transform));
        // Losing the target is an ordinary way for a tween to end, so it must not leave a warning
        // or an error in the log.
        Assert.DoesNotContain(engine.Logger.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ShakeAndPunchMoveAndReturnToTheStart()
    {
        using var engine = Tenths();
        var t = new GameObject("t").Transform;
        t.LocalPosition = new Vector3(1, 1, 0);
        t.LocalScale = Vector3.One;
        t.ShakePosition(1f, new Vector3(2, 2, 0));
        t.PunchScale(new Vector3(0.5f), 1f);
        var moved = false;
        var scaled = false;
        // The flags gather movement over the whole run, since the effect may pass near its start
        // value in a single frame. Twelve frames outlast the 1 s effects, so the checks after the
        // loop see the resting values.
        for (var i = 0; i < 12; i++)
        {
            engine.RunFrame();
            moved |= Vector3.Distance(t.LocalPosition, new Vector3(1, 1, 0)) > 0.05f;
            scaled |= t.LocalScale.X > 1.05f;
        }
        Assert.True(moved);
        Assert.True(scaled);
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void RotationsTakeTheShortWayUnlessAskedToSpin()
    {
        using var engine = Tenths();
        var piece = new GameObject("piece").Transform;
        // From -40 to 0 the short way is 40 degrees, so half-way stands at -20, which reads as
        // 340.
        piece.EulerAngles = new Vector3(0, 0, -40);
        piece.RotateTo(Vector3.Zero, 1f).SetEase(Ease.Linear);
        var spinner = new GameObject("spinner").Transform;
        // FastBeyond360 keeps the full 720 degrees; by the short way the target equals the start
        // and nothing would turn.
        spinner.RotateTo(new Vector3(0, 0, 720), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        var turned = new GameObject("turned").Transform;
        turned.RotateBy(new Vector3(0, 0, 90), 1f).SetEase(Ease.Linear);

        engine.RunFrames(5);
        Assert.Equal(340f, piece.EulerAngles.Z, 1);
        Assert.Equal(0f, spinner.EulerAngles.Z, 1); // half-way through two full turns
        Assert.Equal(45f, turned.EulerAngles.Z, 1);
        engine.RunFrames(3);
        // After 0.8 s the spinner has turned 0.8 * 720 = 576 degrees, and 576 - 360 = 216. This
        // tells real spinning from standing still, which the 0 at half-way could not.
        Assert.Equal(216f, spinner.EulerAngles.Z, 1);
        engine.RunFrames(5);
        Assert.Equal(0f, piece.EulerAngles.Z, 1);
        Assert.Equal(90f, turned.EulerAngles.Z, 1);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void PathPassesThroughItsPointsAtEvenSpeed(PathType type)
    {
        using var engine = Tenths();
        var t = new GameObject("t").Transform;
        // The path starts at the object's own position, the origin, and has two legs of equal
        // length. At even speed the middle point is therefore reached after 1 of the 2 s, for the
        // curved type as well.
        t.PathTo(new[] { new Vector3(10, 0, 0), new Vector3(10, 10, 0) }, 2f, type).SetEase(Ease.Linear);
        engine.RunFrames(10);
        Assert.True(Vector3.Distance(t.Position, new Vector3(10, 0, 0)) < 0.01f, $"{t.Position}");
        engine.RunFrames(15);
        Assert.Equal(new Vector3(10, 10, 0), t.Position);
    }

    [Fact]
    public void ColorAndVectorTweensThroughAccessors()
    {
        using var engine = Tenths();
        var box = new Box();
        // These tweens have no target object; the getter supplies the start value and the setter
        // receives each new one.
        Tweening.To(() => box.Color, c => box.Color = c, Color.Clear, 1f).SetEase(Ease.Linear);
        Tweening.To(() => box.Vector, v => box.Vector = v, new Vector3(2, 4, 6), 1f).SetEase(Ease.Linear);
        engine.RunFrames(5);
        Assert.Equal(0.5f, box.Color.A, 3);
        Assert.Equal(0.5f, box.Color.R, 3);
        Assert.Equal(2f, box.Vector.Y, 3);
    }

    [Fact]
    public void PauseTimeScaleAndFailingSetters()
    {
        using var engine = Tenths();
        var slow = new Box();
        var paused = new Box();
        var slowTween = slow.Tween(1f, 1f).SetEase(Ease.Linear).SetTimeScale(0.5f);
        var pausedTween = paused.Tween(1f, 1f).SetEase(Ease.Linear).Pause();
        // The setter throws when the tween first writes its value. The engine must log the
        // message, drop this tween and keep stepping the others.
        var broken = Tweening.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        engine.RunFrames(4);
        // Four frames at half speed: 0.4 * 0.5 = 0.2.
        Assert.Equal(0.2f, slow.Value, 3);
        Assert.Equal(0f, paused.Value);
        Assert.False(pausedTween.IsPlaying);
        Assert.False(broken.IsActive);
        Assert.True(engine.Logger.Contains("boom"));

        pausedTween.Play();
        engine.RunFrames(2);
        // The paused time is not caught up: only the two frames after Play count.
        Assert.Equal(0.2f, paused.Value, 3);
        Assert.True(slowTween.IsPlaying);
    }

    [Fact]
    public void CompletionCallbackMayStartTheNextTween()
    {
        using var engine = Tenths();
        var t = new GameObject("t").Transform;
        var pulses = 0;
        // Starts a tween whose completion calls this method again, so a tween is added while the
        // engine is still handling the one that ended.
        void Pulse()
        {
            pulses++;
            t.ScaleTo(pulses % 2 == 0 ? 1f : 2f, 0.5f).OnComplete(Pulse);
        }
        Pulse();
        engine.RunFrames(22);
        // The first call is made by hand, and the 0.5 s tweens that end at 0.5, 1, 1.5 and 2 s
        // each bring one more: 1 + 4 = 5.
        Assert.Equal(5, pulses);
        Assert.True(Tweening.IsTweening(t));
        Assert.Equal(1, engine.Tweens.Count);

        // completing the chain's tween starts the next one, which the kill leaves alone
        Assert.Equal(1, Tweening.Kill(t, complete: true));
        Assert.Equal(6, pulses);
        Assert.True(Tweening.IsTweening(t));
    }

    [Fact]
    public void DelayedCallRunsOnceOnTheTweenClock()
    {
        using var engine = Tenths();
        var calls = 0;
        Tweening.DelayedCall(0.35f, () => calls++).SetUpdate(realTime: true);
        // Game time is stopped, so the call can only come from real time: not yet at 0.3 s, and
        // once by 0.8 s.
        Time.TimeScale = 0f;
        engine.RunFrames(3);
        Assert.Equal(0, calls);
        engine.RunFrames(5);
        Assert.Equal(1, calls);
    }
}
