/*
 * Schedules methods by name against the scaled clock and runs the due ones when Run is called.
 * Entries move from the live list to the retired list, and from there to the spare stack at the
 * start of the next Run, which Add draws on. Run works from a snapshot, so called methods may
 * freely add or cancel calls.
 */
namespace Seaglass.Engine;

/// <summary>
/// Calls by name after a delay, optionally repeating; they keep their time until cancelled or their object is destroyed.
/// Finished entries are reused for later calls from the next pass on, so a pass never meets a reused one.
/// </summary>
internal sealed class DelayedCalls
{
    private readonly Engine _engine;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _pass = new();
    private readonly List<Entry> _retired = new();
    private readonly Stack<Entry> _spare = new();

    public DelayedCalls(Engine engine) => _engine = engine;

    public void Add(Behaviour target, string method, float delay, float rate)
    {
        if (Callables.Find(target.GetType(), method) is null)
        {
            Log.Warning($"Invoke '{method}': no [Callable] method on {target.GetType().Name} '{BehaviourList.SafeName(target)}'");
            return;
        }
        // Only a positive rate repeats; zero is folded into the negative one-shot value.
        if (rate == 0f) rate = -1f;
        var e = _spare.Count > 0 ? _spare.Pop() : new Entry();
        e.Target = target;
        e.Method = method;
        e.Due = _engine.Clock.Time + Math.Max(0f, delay);
        e.Rate = rate;
        _entries.Add(e);
    }

    public void Cancel(Behaviour target, string? method)
    {
        // Walks backwards so that removing an entry does not shift those still to be visited.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Target == target && (method is null || e.Method == method)) RetireAt(i);
        }
    }

    public bool IsPending(Behaviour target, string? method) =>
        _entries.Exists(e => e.Target == target && (method is null || e.Method == method));

    public void Run()
    {
        Recycle();
        if (_entries.Count == 0) return;
        var now = _engine.Clock.Time;
        // Due entries run in the order they were added, not by due time. A call added during the
        // pass waits for the next Run, even with zero delay.
        _pass.Clear();
        foreach (var e in _entries)
            if (e.Due <= now) _pass.Add(e);
        foreach (var e in _pass)
        {
            // An earlier call in this pass may have cancelled this entry, which then is no longer
            // in the live list.
            if (e.Due > now || !_entries.Contains(e)) continue;
            if (!e.Target.IsAlive)
            {
                Retire(e);
                continue;
            }
            // Rescheduling or retiring comes before the call, so the method can cancel its own
            // repetition. The next time counts from the due time, not from now: due 1.0, rate 0.5,
            // run at 2.2 gives 1.5, and the backlog is worked off one call per Run.
            if (e.Rate > 0) e.Due += e.Rate;
            else Retire(e);
            Callables.Call(e.Target, e.Method, null);
        }
        _pass.Clear();
    }

    public void Forget(Behaviour target)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Target == target) RetireAt(i);
    }

    private void Retire(Entry e)
    {
        var i = _entries.IndexOf(e);
        if (i >= 0) RetireAt(i);
    }

    private void RetireAt(int i)
    {
        _retired.Add(_entries[i]);
        _entries.RemoveAt(i);
    }

    private void Recycle()
    {
        foreach (var e in _retired)
        {
            // Drops the reference so a spare entry does not keep a destroyed behaviour in memory.
            e.Target = null!;
            _spare.Push(e);
        }
        _retired.Clear();
    }

    private sealed class Entry
    {
        public Behaviour Target = null!;
        public string Method = "";
        public double Due;
        public float Rate;
    }
}
