namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>
/// The run bookkeeping shared by the submarine's engine and propeller: a run number advanced at every start and at
/// the one accepted release, so stale stops and loop starts of earlier runs never touch a newer run; a stop no
/// earlier than <see cref="MinimumRunSeconds"/> of level time after the start.
/// </summary>
public abstract class SubRun : View
{
    public const string EngineBox = "engineBox";
    public const string PropellerHit = "propellerHit";
    public const string RunLoop = "subenginerun2";
    public const float MinimumRunSeconds = 2f;

    public BoneAnimation? animation;
    public bool preStop;
    public bool running;
    public long iteration;
    public long releaseIteration;
    public float earliestCancelationTime;
    public bool runningInSecondFrame;

    protected override void OnEnable()
    {
        HitBox.Listen(this, InteractionEvent.CLICK, TouchDownInside);
        HitBox.Listen(this, InteractionEvent.RELEASE, Release);
        animation?.Stop();
        FindPartner();
    }

    public abstract void TouchDownInside(IEvent evt);

    public abstract void Release(IEvent evt);

    public abstract void playIdle();

    protected abstract void FindPartner();

    /// <summary>The stopping action, once the run's time has come and its number still holds.</summary>
    protected abstract IEnumerator StopRun();

    protected static bool IsSubHitBox(string? name) => name is EngineBox or PropellerHit;

    public void TransitionToNextIteration() => iteration++;

    /// <summary>Starts a run: new run number, flags, earliest stop time and the end-of-frame flag copy.</summary>
    protected void BeginRun()
    {
        TransitionToNextIteration();
        releaseIteration = iteration;
        preStop = false;
        running = true;
        earliestCancelationTime = Time.TimeSinceLevelLoad + MinimumRunSeconds;
        StartRoutine(SetRunningInSecondFrame());
    }

    /// <summary>Accepts one release per run: advances the run number and starts the stop for it.</summary>
    protected bool AcceptRelease()
    {
        if (iteration != releaseIteration) return false;
        TransitionToNextIteration();
        return true;
    }

    public IEnumerator SetRunningInSecondFrame()
    {
        yield return new WaitForEndOfFrame();
        runningInSecondFrame = running;
    }

    public IEnumerator Stop(long forIteration)
    {
        while (Time.TimeSinceLevelLoad < earliestCancelationTime)
        {
            if (iteration != forIteration) yield break;
            yield return null;
        }
        if (iteration != forIteration) yield break;
        yield return StopRun();
    }

    /// <summary>The start sound's completion: the running loop, unless the run has moved on or a stop has begun.</summary>
    public void StartLoop(object? userInfo)
    {
        if (userInfo is long run && run == iteration && !preStop) SoundSubmarine.PlaySoundLoop(RunLoop, 1f);
    }

    protected void RequestStartSound(string id) =>
        new SoundEventData(id, null, 1f, SoundEventData.DefaultChannel, StartLoop, iteration).Play();
}
