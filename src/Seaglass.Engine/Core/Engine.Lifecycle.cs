/*
 * Carries objects and components from creation to teardown, and decides when a behaviour joins the
 * frame loop. Objects made between BeginBuild and EndBuild are held back, then activated from
 * their topmost members once the outermost build ends. Activate leads through Wake to
 * EnableBehaviour, which queues a first Start; RunStarts runs it and only then registers the
 * per-frame hooks. Destruction is either immediate through DestroyNow or queued by RequestDestroy
 * and carried out by RunDestroys at the end of the frame. Hooks can re-enter these methods, so
 * flags change before hooks run and loops work on copies.
 */
namespace Seaglass.Engine;

/// <summary>Waking, enabling, disabling and destroying objects and components.</summary>
public sealed partial class Engine
{
    private readonly List<GameObject> _buildCreated = new();
    /// <summary>
    /// Scenes handed back by nested BeginBuild calls; EndBuild pops them in reverse, so each build
    /// restores the one around it.
    /// </summary>
    private readonly Stack<Scene?> _buildScenes = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startPass = new();
    private readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// Due is measured on Clock.Time: a delay of 2 asked for at time 10 falls due at 12.
    /// </summary>
    private readonly List<(EngineObject Obj, double Due)> _timedDestroys = new();
    private readonly BehaviourList _update = new();
    private readonly BehaviourList _fixedUpdate = new();
    private readonly BehaviourList _lateUpdate = new();
    private int _buildDepth;

    internal void BeginBuild(Scene? target)
    {
        _buildDepth++;
        Scenes.BeginBuild(target, out var previous);
        _buildScenes.Push(previous);
    }

    internal void EndBuild()
    {
        Scenes.EndBuild(_buildScenes.Pop());
        // An inner build only lowers the depth; its objects wait in the list, so none wakes while
        // an outer build is still filling the tree.
        if (--_buildDepth > 0) return;
        var created = _buildCreated.ToArray();
        _buildCreated.Clear();
        var set = new HashSet<GameObject>(created, ReferenceEqualityComparer.Instance);
        // The whole batch is marked before anything wakes, because Activate skips objects that are
        // not Built.
        foreach (var go in created) go.Built = true;
        foreach (var go in created)
        {
            var parent = go.Transform.Parent?.GameObject;
            // With A the parent of B and both new, only A is activated here; its tree walk reaches
            // B.
            if (parent is not null && set.Contains(parent)) continue;
            if (go.IsAlive && go.ActiveInHierarchy) Activate(go);
        }
    }

    internal void OnObjectCreated(GameObject go)
    {
        if (_buildDepth > 0) _buildCreated.Add(go);
        else go.Built = true;
    }

    /// <summary>
    /// Inside a build the object is not Built yet, so the component waits for EndBuild; on a live
    /// active object it wakes at once.
    /// </summary>
    internal void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        if (go.Built && go.ActiveInHierarchy && go.IsAlive) Wake(c);
    }

    /// <summary>Wakes and enables everything below the object that is active in the hierarchy, in tree order.</summary>
    internal void Activate(GameObject go)
    {
        if (!go.Built) return;
        foreach (var obj in go.Transform.DepthFirst(false).ToArray())
        {
            if (!obj.Built) continue;
            foreach (var c in obj.GetComponentsUnsafe().ToArray())
            {
                // Checked before each component, since the Awake or OnEnable of an earlier one may
                // have deactivated or destroyed the object.
                if (!obj.ActiveInHierarchy || !obj.IsAlive) break;
                Wake(c);
            }
        }
    }

    /// <summary>Disables everything below the object that was active, and stops their routines.</summary>
    internal void Deactivate(GameObject go)
    {
        var stack = new Stack<GameObject>();
        stack.Push(go);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            foreach (var c in obj.GetComponentsUnsafe().ToArray())
            {
                if (c is Behaviour b) DisableBehaviour(b);
                else if (c.Awoken) Guard(c, static x => x.Deactivated(), nameof(Component.Deactivated));
            }
            Routines.StopAllOf(obj);
            // Pushing children last to first makes the first child pop first, which keeps tree
            // order. A child with ActiveSelf false was already inactive, so its subtree is
            // skipped.
            var children = obj.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
                if (children[i].GameObject.ActiveSelf) stack.Push(children[i].GameObject);
        }
    }

    private void Wake(Component c)
    {
        if (c.DestroyRequested) return;
        if (!c.Awoken)
        {
            // Set before the hook so that a nested Wake cannot run Awake twice, and so that
            // EnableBehaviour accepts the behaviour from inside its own Awake.
            c.Awoken = true;
            if (c is Behaviour awaking) Guard(awaking, static x => x.RunAwake(), nameof(Behaviour.RunAwake));
            // Awake may have destroyed or deactivated its object. Awoken stays set, so a later
            // activation goes straight to enabling.
            if (!c.IsAlive || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c is Behaviour b)
        {
            if (b.Enabled) EnableBehaviour(b);
        }
        else Guard(c, static x => x.Activated(), nameof(Component.Activated));
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.IsEnabledState || !b.Awoken) return;
        b.IsEnabledState = true;
        // Until Start has run, the behaviour is only queued, so no Update can come before Start.
        // StartQueued keeps off-and-on toggling from adding it twice.
        if (!b.Started)
        {
            if (!b.StartQueued)
            {
                b.StartQueued = true;
                _startQueue.Add(b);
            }
        }
        else RegisterHooks(b);
        Guard(b, static x => x.RunOnEnable(), nameof(Behaviour.RunOnEnable));
    }

    internal void DisableBehaviour(Behaviour b)
    {
        // Disabling before Start leaves the queue entry in place; RunStarts drops it if the
        // behaviour is still disabled then.
        if (!b.IsEnabledState) return;
        b.IsEnabledState = false;
        UnregisterHooks(b);
        Guard(b, static x => x.RunOnDisable(), nameof(Behaviour.RunOnDisable));
    }

    private void RegisterHooks(Behaviour b)
    {
        if (b.Hooks.Update) _update.Add(b);
        if (b.Hooks.FixedUpdate) _fixedUpdate.Add(b);
        if (b.Hooks.LateUpdate) _lateUpdate.Add(b);
    }

    private void UnregisterHooks(Behaviour b)
    {
        if (b.Hooks.Update) _update.Remove(b);
        if (b.Hooks.FixedUpdate) _fixedUpdate.Remove(b);
        if (b.Hooks.LateUpdate) _lateUpdate.Remove(b);
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        // Behaviours enabled by a Start land in the emptied queue and wait for the next call, so
        // the list being looped over does not change.
        _startPass.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var b in _startPass)
        {
            // Cleared even when the entry is skipped, otherwise a behaviour disabled now could not
            // be queued again.
            b.StartQueued = false;
            if (!b.IsEnabledState || !b.IsAlive || b.Started) continue;
            b.Started = true;
            Guard(b, static x => x.RunStart(), nameof(Behaviour.RunStart));
            if (b.IsEnabledState) RegisterHooks(b);
        }
        _startPass.Clear();
    }

    internal void RequestDestroy(EngineObject obj, float delay)
    {
        // DestroyRequested stays false during the delay, so the object remains alive until
        // RunDestroys asks again with zero delay.
        if (delay > 0f)
        {
            _timedDestroys.Add((obj, Clock.Time + delay));
            return;
        }
        if (obj is Transform)
        {
            Log.Warning("a transform cannot be destroyed; destroy its object instead");
            return;
        }
        obj.DestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    internal void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            // Must precede the Component case, which would also match a transform.
            case Transform:
                Log.Warning("a transform cannot be destroyed; destroy its object instead");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.DestroyRequested = true;
                // DestroyRequested may already be set by RequestDestroy, so this separate flag is
                // what limits the hook to one run.
                if (obj.AssetDestroyed) break;
                obj.AssetDestroyed = true;
                try { obj.OnAssetDestroyed(); }
                catch (Exception e) { Log.Error($"destroying {obj} failed: {e.Message}"); }
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.Gone) return;
        go.DestroyRequested = true;
        // The tree is listed parents first before any hook runs, so hooks that change it cannot
        // alter which objects are torn down.
        var all = new List<GameObject>();
        Collect(go, all);
        foreach (var obj in all)
        {
            // Marked before teardown, so destroying this object or its components again from a
            // hook returns early.
            obj.Gone = true;
            obj.DestroyRequested = true;
            foreach (var c in obj.GetComponentsUnsafe().ToArray()) TearDown(c);
        }
        var parent = go.Transform.Parent;
        if (parent is not null) parent.RemoveChildForDestroy(go.Transform);
        else go.Scene.RemoveRoot(go);
        foreach (var obj in all) obj.Transform.ForgetChildrenForDestroy();
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, into);
    }

    private void DestroyComponent(Component c)
    {
        if (c.GameObject.Gone) return;
        TearDown(c);
        c.GameObject.RemoveComponent(c);
    }

    private void TearDown(Component c)
    {
        var wasAwake = c.Awoken;
        c.DestroyRequested = true;
        if (c is Behaviour b)
        {
            // OnDisable comes before OnDestroy, and a behaviour that never woke gets neither.
            DisableBehaviour(b);
            Routines.StopAll(b);
            DelayedCalls.Forget(b);
            if (wasAwake) Guard(b, static x => x.RunOnDestroy(), nameof(Behaviour.RunOnDestroy));
            // With Awoken cleared, a second teardown does not repeat OnDestroy.
            c.Awoken = false;
        }
        else if (wasAwake)
        {
            Guard(c, static x => x.Deactivated(), nameof(Component.Deactivated));
            Guard(c, static x => x.Destroyed(), nameof(Component.Destroyed));
        }
    }

    private void RunDestroys()
    {
        if (_timedDestroys.Count > 0)
        {
            // Walks backwards so that RemoveAt does not shift entries still to be visited. Due
            // objects join the queue drained below, so they go in this same call.
            for (var i = _timedDestroys.Count - 1; i >= 0; i--)
            {
                var (obj, due) = _timedDestroys[i];
                if (due > Clock.Time) continue;
                _timedDestroys.RemoveAt(i);
                RequestDestroy(obj, 0f);
            }
        }
        // Teardown hooks may request more destroys; these form a new batch handled in the same
        // frame.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    // A static hook with its name, so running a lifecycle hook makes no delegate.
    private static void Guard<T>(T c, Action<T> hook, string name) where T : Component
    {
        // An exception ends only this hook; the caller carries on, and state set beforehand stays.
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{BehaviourList.SafeName(c)}' threw in {name}: {e}");
        }
    }
}
