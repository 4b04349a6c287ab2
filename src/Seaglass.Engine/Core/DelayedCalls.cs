namespace Seaglass.Engine;

/// <summary>Calls by name after a delay, optionally repeating; they keep their time until cancelled or their object is destroyed.</summary>
internal sealed class DelayedCalls
{
    private readonly Engine _engine;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _pass = new();

    public DelayedCalls(Engine engine) => _engine = engine;

    public void Add(Behaviour target, string method, float delay, float rate)
    {
        if (Callables.Find(target.GetType(), method) is null)
        {
            Log.Warning($"Invoke '{method}': no [Callable] method on {target.GetType().Name} '{BehaviourList.SafeName(target)}'");
            return;
        }
        if (rate == 0f) rate = -1f;
        _entries.Add(new Entry(target, method, _engine.Clock.Time + Math.Max(0f, delay), rate));
    }

    public void Cancel(Behaviour target, string? method) =>
        _entries.RemoveAll(e => e.Target == target && (method is null || e.Method == method));

    public bool IsPending(Behaviour target, string? method) =>
        _entries.Exists(e => e.Target == target && (method is null || e.Method == method));

    public void Run()
    {
        if (_entries.Count == 0) return;
        var now = _engine.Clock.Time;
        _pass.Clear();
        foreach (var e in _entries)
            if (e.Due <= now) _pass.Add(e);
        foreach (var e in _pass)
        {
            if (e.Due > now || !_entries.Contains(e)) continue;
            if (!e.Target.IsAlive)
            {
                _entries.Remove(e);
                continue;
            }
            if (e.Rate > 0) e.Due += e.Rate;
            else _entries.Remove(e);
            Callables.Call(e.Target, e.Method, null);
        }
        _pass.Clear();
    }

    public void Forget(Behaviour target) => _entries.RemoveAll(e => e.Target == target);

    private sealed class Entry(Behaviour target, string method, double due, float rate)
    {
        public Behaviour Target { get; } = target;
        public string Method { get; } = method;
        public double Due { get; set; } = due;
        public float Rate { get; } = rate;
    }
}
