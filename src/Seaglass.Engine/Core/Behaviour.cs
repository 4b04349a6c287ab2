using System.Collections;

namespace Seaglass.Engine;

/// <summary>
/// A component with an enabled flag and life-cycle hooks. The engine calls the hooks in this order:
/// <list type="number">
/// <item>Building a scene or instantiating a template creates the whole tree first, then wakes it in tree order
/// (parent before child, components in the order added): <see cref="Awake"/> then <see cref="OnEnable"/> per component.
/// Only active objects wake; an inactive one wakes when it is first activated.</item>
/// <item><c>AddComponent</c> on a live active object runs Awake and OnEnable inside the call.</item>
/// <item><see cref="Start"/> runs once, at the start phase of the next frame and before the first <see cref="Update"/>,
/// so it sees fields set after AddComponent; a scene's loaded notification runs before the Start of its behaviours.</item>
/// <item>Each frame: FixedUpdate (zero or more fixed steps), Start of new behaviours, Update, routines, delayed calls,
/// tweens, animation, LateUpdate, drawing, end-of-frame waits, deferred destruction.</item>
/// <item>Disabling or deactivating runs <see cref="OnDisable"/>; deactivating the object also stops its routines.
/// Destruction (deferred to the end of the frame) runs OnDisable then <see cref="OnDestroy"/> (the latter only if Awake ran).</item>
/// </list>
/// Per-frame hooks cost nothing unless overridden. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private List<Action>? _atDisable;

    /// <summary>True while OnEnable is in effect (enabled, awake and active in the hierarchy).</summary>
    internal bool IsEnabledState { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal HookFlags Hooks { get; }

    protected Behaviour() => Hooks = HookFlags.Of(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsAlive || !Awoken || !GameObject.ActiveInHierarchy) return;
            if (value) GameObject.Engine.EnableBehaviour(this);
            else GameObject.Engine.DisableBehaviour(this);
        }
    }

    public bool IsActiveAndEnabled => IsEnabledState && IsAlive;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunLateUpdate() => LateUpdate();

    /// <summary>
    /// Runs the action once, when this behaviour is next disabled (disabled, deactivated or destroyed), after its
    /// <see cref="OnDisable"/>: the undo of something begun in <see cref="OnEnable"/>.
    /// </summary>
    public void AtDisable(Action undo) => (_atDisable ??= []).Add(undo);

    internal void RunOnDisable()
    {
        try
        {
            OnDisable();
        }
        finally
        {
            RunAtDisable();
        }
    }

    private void RunAtDisable()
    {
        if (_atDisable is not { Count: > 0 } undo) return;
        _atDisable = null;
        foreach (var action in undo)
        {
            try { action(); }
            catch (Exception e) { Log.Error($"{GetType().Name} on '{Name}': undo at disable failed: {e.Message}"); }
        }
    }

    internal void RunOnDestroy() => OnDestroy();
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void RunApplicationQuit() => OnApplicationQuit();

    public virtual void OnTriggerEnter(Collider other) { }

    public virtual void OnTriggerStay(Collider other) { }

    public virtual void OnTriggerExit(Collider other) { }

    public virtual void OnCollisionEnter(Collision collision) { }

    public virtual void OnCollisionExit(Collision collision) { }

    public virtual void OnBecameVisible() { }

    public virtual void OnBecameInvisible() { }

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => GameObject.Engine.Routines.Start(this, steps, null);

    /// <summary>Starts the [Callable] method of that name as a routine.</summary>
    public Routine? StartRoutine(string method, object? arg = null)
    {
        var steps = Callables.CallForRoutine(this, method, arg);
        if (steps is null)
        {
            Log.Warning($"StartRoutine '{method}' has no [Callable] routine on {GetType().Name} '{Name}'");
            return null;
        }
        return GameObject.Engine.Routines.Start(this, steps, method);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) GameObject.Engine.Routines.Stop(routine);
    }

    public void StopRoutine(string method) => GameObject.Engine.Routines.StopByName(this, method);

    public void StopAllRoutines() => GameObject.Engine.Routines.StopAll(this);

    /// <summary>Calls the [Callable] method of that name after the delay in scaled seconds.</summary>
    public void Invoke(string method, float seconds) => GameObject.Engine.DelayedCalls.Add(this, method, seconds, -1f);

    public void InvokeRepeating(string method, float delay, float rate) => GameObject.Engine.DelayedCalls.Add(this, method, delay, rate);

    public void CancelInvoke() => GameObject.Engine.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string method) => GameObject.Engine.DelayedCalls.Cancel(this, method);

    public bool IsInvoking(string method) => GameObject.Engine.DelayedCalls.IsPending(this, method);

    public bool IsInvoking() => GameObject.Engine.DelayedCalls.IsPending(this, null);
}
