/*
 * Drives enumerators as cooperative routines on the caller's thread. Start runs the first step at
 * once; each step's yielded object is turned by SetWait into a wait kind, and the three Run passes
 * step the routines whose wait is over. A routine waiting on a child is skipped by those passes
 * and is resumed by Finish when the child ends. A routine stays in the running list from Start
 * until Finish marks it done.
 */
using System.Collections;

namespace Seaglass.Engine;

/// <summary>Steps the routines of one engine at the frame's routine, fixed-step and end-of-frame points.</summary>
internal sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _running = new();
    /// <summary>
    /// Snapshot reused by each Run pass, so steps can start or stop routines without disturbing the
    /// loop.
    /// </summary>
    private readonly List<Routine> _pass = new();

    public RoutineScheduler(Engine engine) => _engine = engine;

    public int Count => _running.Count;

    public Routine Start(Behaviour? owner, IEnumerator steps, string? name)
    {
        var r = new Routine(owner, steps, name);
        if (owner is not null && (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy))
        {
            Log.Warning($"routine not started: '{BehaviourList.SafeName(owner)}' is inactive or destroyed");
            // The caller still gets a routine object, already done, so yielding on it waits one
            // frame instead of hanging.
            r.IsDone = true;
            return r;
        }
        // Listed before its first step, so that code inside the step can already stop it by owner
        // or name.
        _running.Add(r);
        Step(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (r.IsDone) return;
        Finish(r, resumeParent: false);
        // Stopping goes down the chain: the child being waited on ends too, even if it was started
        // separately and then yielded.
        if (r.Child is not null) Stop(r.Child);
    }

    public void StopByName(Behaviour owner, string name)
    {
        // Works on a copy because Stop removes entries from the running list.
        foreach (var r in _running.ToArray())
            if (r.Owner == owner && r.Name == name) Stop(r);
    }

    public void StopAll(Behaviour owner)
    {
        if (_running.Count == 0) return;
        foreach (var r in _running.ToArray())
            if (r.Owner == owner) Stop(r);
    }

    public void StopAllOf(GameObject go)
    {
        if (_running.Count == 0) return;
        foreach (var r in _running.ToArray())
            if (r.Owner is not null && r.Owner.GameObject == go) Stop(r);
    }

    /// <summary>Resumes routines whose frame, time, condition or child wait is over.</summary>
    public void RunFrameWaits() => Run(static (r, e) => r.Kind switch
    {
        WaitKind.NextFrame => e.Clock.FrameCount > r.YieldFrame,
        WaitKind.ScaledTime => e.Clock.FrameCount > r.YieldFrame && e.Clock.Time >= r.Until,
        WaitKind.RealTime => e.Clock.FrameCount > r.YieldFrame && e.Clock.RealTime >= r.Until,
        WaitKind.Custom => e.Clock.FrameCount > r.YieldFrame && !SafeKeepWaiting(r),
        _ => false,
    });

    public void RunEndOfFrame() => Run(static (r, _) => r.Kind == WaitKind.EndOfFrame);

    public void RunFixedStep() => Run(static (r, _) => r.Kind == WaitKind.FixedStep);

    private void Run(Func<Routine, Engine, bool> ready)
    {
        if (_running.Count == 0) return;
        _pass.Clear();
        _pass.AddRange(_running);
        foreach (var r in _pass)
            if (!r.IsDone && ready(r, _engine)) Step(r);
        _pass.Clear();
    }

    /// <summary>
    /// Advances the enumerator once. A routine that ends or throws is finished and its parent
    /// resumed, so an error in a child is logged and does not leave the parent waiting.
    /// </summary>
    private void Step(Routine r)
    {
        object? wait;
        try
        {
            if (!r.Steps.MoveNext())
            {
                Finish(r, resumeParent: true);
                return;
            }
            wait = r.Steps.Current;
        }
        catch (Exception e)
        {
            Log.Error($"routine on '{(r.Owner is null ? "-" : BehaviourList.SafeName(r.Owner))}' threw: {e}");
            Finish(r, resumeParent: true);
            return;
        }
        if (r.IsDone) return; // stopped from inside its own step
        SetWait(r, wait);
    }

    private void SetWait(Routine r, object? wait)
    {
        // Clears the previous wait first, so Custom and Child are set only while the matching kind
        // is in force.
        r.YieldFrame = _engine.Clock.FrameCount;
        r.Custom = null;
        r.Child = null;
        switch (wait)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                break;
            case WaitForSeconds s:
                r.Kind = WaitKind.ScaledTime;
                r.Until = _engine.Clock.Time + s.Seconds;
                break;
            case WaitForSecondsRealtime s:
                r.Kind = WaitKind.RealTime;
                r.Until = _engine.Clock.RealTime + s.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                r.Kind = WaitKind.FixedStep;
                break;
            case CustomWait c:
                r.Kind = WaitKind.Custom;
                r.Custom = c;
                // A condition already met is not continued in the same step; it becomes a plain
                // one-frame wait.
                if (!SafeKeepWaiting(r)) r.Kind = WaitKind.NextFrame;
                break;
            case Routine child:
                WaitOn(r, child);
                break;
            case IEnumerator nested:
                // Start runs the nested enumerator's first step here, before the parent link
                // exists. If it ends within that step, WaitOn sees it done and the parent goes on
                // next frame.
                WaitOn(r, Start(r.Owner, nested, null));
                break;
            default:
                r.Kind = WaitKind.NextFrame;
                break;
        }
    }

    private void WaitOn(Routine parent, Routine child)
    {
        if (child.IsDone)
        {
            parent.Kind = WaitKind.NextFrame;
            return;
        }
        parent.Kind = WaitKind.Child;
        parent.Child = child;
        child.WaitingParent = parent;
    }

    private void Finish(Routine r, bool resumeParent)
    {
        r.IsDone = true;
        _running.Remove(r);
        var parent = r.WaitingParent;
        r.WaitingParent = null;
        // The parent steps inside this call, in the same frame and pass point in which the child
        // ended. The Child test skips a parent that has moved on to another wait.
        if (resumeParent && parent is not null && !parent.IsDone && parent.Child == r) Step(parent);
    }

    private static bool SafeKeepWaiting(Routine r)
    {
        try { return r.Custom!.KeepWaiting; }
        catch (Exception e)
        {
            Log.Error($"routine wait threw: {e}");
            // A throwing condition counts as over, so the routine goes on instead of logging the
            // same error every frame.
            return false;
        }
    }
}
