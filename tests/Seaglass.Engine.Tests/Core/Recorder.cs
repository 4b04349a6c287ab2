/*
 * Writes its life-cycle hooks and named calls into a list that tests read or replace, so several
 * instances can share one order of events.
 */
using System.Collections;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Core;

/// <summary>Records every life-cycle call into a shared list as "name:Hook".</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Log { get; set; } = new();

    public string Label { get; set; } = "";

    public int Value { get; set; }

    /// <summary>
    /// Stays -1 until Start copies Value, so a test can tell a missing Start from a Value of 0.
    /// </summary>
    public int ValueSeenInStart { get; private set; } = -1;

    /// <summary>
    /// Looked up at each entry, so a changed label or name shows from the next entry on.
    /// </summary>
    private string Id => Label.Length > 0 ? Label : Name;

    protected override void Awake() => Log.Add($"{Id}:Awake");

    protected override void OnEnable() => Log.Add($"{Id}:OnEnable");

    protected override void Start()
    {
        ValueSeenInStart = Value;
        Log.Add($"{Id}:Start");
    }

    protected override void Update() => Log.Add($"{Id}:Update");

    protected override void LateUpdate() => Log.Add($"{Id}:LateUpdate");

    protected override void OnDisable() => Log.Add($"{Id}:OnDisable");

    protected override void OnDestroy() => Log.Add($"{Id}:OnDestroy");

    [Callable]
    public void Ping() => Log.Add($"{Id}:Ping");

    [Callable]
    public void PingWith(object? arg) => Log.Add($"{Id}:Ping({arg})");

    /// <summary>
    /// Has no Callable attribute, so sending its name must find no receiver.
    /// </summary>
    public void NotCallable() => Log.Add($"{Id}:NotCallable");

    [Callable]
    public IEnumerator Counting()
    {
        Log.Add($"{Id}:count0");
        yield return null;
        Log.Add($"{Id}:count1");
    }
}
