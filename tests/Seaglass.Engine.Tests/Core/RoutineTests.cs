/*
 * Tests when routines resume for each kind of wait, and what stops them. Setup gives an engine
 * with frames of 0.1 seconds and a Recorder to host the routine; each test takes over the engine
 * and disposes it. Steps turns a list of waits into a routine that logs the frame of each
 * resumption, while waits that depend on order or on a condition use local iterators.
 */
using System.Collections;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Core;

public class RoutineTests
{
    private static (Engine Engine, Recorder Host) Setup()
    {
        var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.1 });
        var host = new GameObject("host").AddComponent<Recorder>();
        // Drops the Awake and OnEnable entries written while the component was being added.
        host.Log.Clear();
        return (engine, host);
    }

    /// <summary>
    /// Logs step0 before the first wait, then one entry with the frame number after each wait.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] waits)
    {
        log.Add("step0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"step{i + 1}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void FirstStepRunsInsideStartAndNullWaitsOneFrame()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var log = new List<string>();
        host.StartRoutine(Steps(log, null, null));
        // No frame has run yet, so step0 must come from within StartRoutine itself.
        Assert.Equal(new[] { "step0" }, log);
        engine.RunFrames(3);
        Assert.Equal(new[] { "step0", "step1@1", "step2@2" }, log);
    }

    [Fact]
    public void ScaledSecondsStopAtTimeScaleZeroWhileRealtimeGoesOn()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var scaled = new List<string>();
        var real = new List<string>();
        Time.TimeScale = 0f;
        host.StartRoutine(Steps(scaled, new WaitForSeconds(0.25f)));
        host.StartRoutine(Steps(real, new WaitForSecondsRealtime(0.25f)));
        engine.RunFrames(5);
        Assert.Equal(new[] { "step0" }, scaled);
        // Real time reaches 0.25 seconds in the third frame of 0.1, even though scaled time stands
        // still.
        Assert.Equal(new[] { "step0", "step1@3" }, real);
        Time.TimeScale = 1f;
        engine.RunFrames(3);
        // Scaled time starts from zero after frame 5, so three more frames bring it past 0.25 at
        // frame 8.
        Assert.Equal(new[] { "step0", "step1@8" }, scaled);
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdateOfTheSameFrame()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var log = host.Log;
        // Gets Start out of the way so that it does not show up in the compared frame.
        engine.RunFrame();
        log.Clear();
        var done = new List<string>();
        IEnumerator AtEnd()
        {
            // Moves the routine into the next frame first, so that the end-of-frame wait begins
            // and ends within one frame.
            yield return null;
            yield return new WaitForEndOfFrame();
            log.Add("endOfFrame");
        }
        host.StartRoutine(AtEnd());
        engine.RunFrame();
        Assert.Equal(new[] { "host:Update", "host:LateUpdate", "endOfFrame" }, log);
    }

    [Fact]
    public void NestedRoutineIsAwaitedAndConditionWaitsWork()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var log = new List<string>();
        var flag = false;
        IEnumerator Inner()
        {
            log.Add("inner0");
            yield return new WaitUntil(() => flag);
            log.Add("inner1");
        }
        IEnumerator Outer()
        {
            // Yielding an iterator runs it as a nested routine, and Outer goes on only when Inner
            // has finished.
            yield return Inner();
            log.Add("outer");
        }
        host.StartRoutine(Outer());
        engine.RunFrames(3);
        Assert.Equal(new[] { "inner0" }, log);
        flag = true;
        engine.RunFrame();
        // Both resume in the same frame: the outer routine does not lose an extra one after the
        // inner ends.
        Assert.Equal(new[] { "inner0", "inner1", "outer" }, log);
    }

    [Fact]
    public void DeactivatingStopsRoutinesButDisablingDoesNot()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var a = new List<string>();
        var r = host.StartRoutine(Steps(a, null, null, null));
        host.Enabled = false;
        engine.RunFrame();
        // step0 and step1: the routine advanced although its host was disabled.
        Assert.Equal(2, a.Count);
        host.GameObject.SetActive(false);
        engine.RunFrames(3);
        Assert.Equal(2, a.Count);
        // Stopping by deactivation also marks the handle as done, though two waits were left.
        Assert.True(r.IsDone);
    }

    [Fact]
    public void StartRoutineOnInactiveObjectIsRefusedWithALogLine()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        host.GameObject.SetActive(false);
        // The explicit array gives Steps one null wait; a bare null would be taken as the whole
        // waits array and fail on its Length.
        var r = host.StartRoutine(Steps(new List<string>(), new object?[] { null }));
        Assert.True(r.IsDone);
        Assert.True(engine.Logger.Contains("routine not started"));
    }

    [Fact]
    public void FixedStepWaitResumesInTheNextFixedStep()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var log = new List<string>();
        IEnumerator R()
        {
            yield return new WaitForFixedUpdate();
            log.Add($"fixed:{engine.Clock.InFixedStep}");
        }
        host.StartRoutine(R());
        // One frame of 0.1 seconds must hold at least one fixed step for the routine to resume in.
        engine.RunFrame();
        Assert.Equal(new[] { "fixed:True" }, log);
    }
}
