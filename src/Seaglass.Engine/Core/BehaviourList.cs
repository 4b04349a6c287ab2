namespace Seaglass.Engine;

/// <summary>
/// Behaviours that take part in one per-frame hook. Removal leaves a hole that is compacted after
/// the pass; items added during a pass run from the next pass on. No allocation per frame.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new();
    private readonly Dictionary<Behaviour, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    private bool _iterating;

    public int Count => _items.Count - _holes;

    public void Add(Behaviour b)
    {
        if (_index.ContainsKey(b)) return;
        _index[b] = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!_index.Remove(b, out var i)) return;
        _items[i] = null;
        _holes++;
        if (!_iterating) Compact();
    }

    public void ForEach(Action<Behaviour> action)
    {
        _iterating = true;
        try
        {
            var n = _items.Count;
            for (var i = 0; i < n; i++)
            {
                var b = _items[i];
                if (b is null) continue;
                try { action(b); }
                catch (Exception e) { Log.Error($"{b.GetType().Name} on '{SafeName(b)}': {e}"); }
            }
        }
        finally
        {
            _iterating = false;
        }
        if (_holes > 0) Compact();
    }

    private void Compact()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            _items[w] = b;
            _index[b] = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }

    internal static string SafeName(Component c)
    {
        try { return c.Name; }
        catch (InvalidOperationException) { return "?"; }
    }
}
