namespace Seaglass.Engine;

/// <summary>
/// A tween that plays other tweens and callbacks on one time line; its members leave the engine and follow the sequence.
/// Members keep the start values they read on first start through every loop. Sequences default to linear easing.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastStart;
    private float _lastEnd;
    private int _cycle;

    public Sequence(object? target) : base(target, 0f) => SetEase(Ease.Linear);

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastEnd, tween);

    /// <summary>Adds <paramref name="tween"/> to start together with the item added last.</summary>
    public Sequence Join(Tween tween)
    {
        var at = _lastStart;
        Insert(at, tween);
        _lastStart = at;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (!Adopt(tween)) return this;
        time = MathF.Max(0f, time);
        _entries.Add(new Entry(time, tween, null));
        _lastStart = time;
        _lastEnd = MathF.Max(_lastEnd, time + tween.Delay + tween.TotalDuration);
        Duration = MathF.Max(Duration, _lastEnd);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _lastEnd;
        _lastEnd += float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        Duration = MathF.Max(Duration, _lastEnd);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when play passes the end of everything added so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        _entries.Add(new Entry(_lastEnd, null, callback));
        return this;
    }

    protected override void Begin() => _cycle = 0;

    protected override void Apply(float eased, int cycle)
    {
        if (cycle != _cycle)
        {
            if (!IsBackwards(_cycle)) PlayForward(Duration);
            foreach (var e in _entries)
            {
                e.Tween?.Rewind();
                e.Fired = false;
            }
            _cycle = cycle;
        }
        var time = eased * Duration;
        if (IsBackwards(cycle)) PlayBackward(time);
        else PlayForward(time);
    }

    private bool IsBackwards(int cycle) => LoopType == LoopType.Yoyo && (cycle & 1) == 1;

    private void PlayForward(float time)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (time < e.Start) continue;
            if (e.Tween is { } t)
            {
                if (t.Target is EngineObject o && !o.IsAlive) continue;
                var local = time - e.Start - t.Delay;
                if (local >= 0f && t.IsActive) t.GoTo(MathF.Min(local, t.TotalDuration));
            }
            else if (!e.Fired)
            {
                e.Fired = true;
                try { e.Callback?.Invoke(); }
                catch (Exception ex) { Log.Error($"sequence callback threw: {ex}"); }
            }
        }
    }

    private void PlayBackward(float time)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Tween is not { } t || (t.Target is EngineObject o && !o.IsAlive)) continue;
            var local = time - _entries[i].Start - t.Delay;
            t.Render(Math.Clamp(local, 0f, t.TotalDuration));
        }
    }

    private bool Adopt(Tween tween)
    {
        if (tween == this || tween.InSequence || tween.IsStarted || !tween.IsActive)
        {
            Log.Warning("a tween can join one sequence, before it has started");
            return false;
        }
        if (tween.Loops < 0) tween.SetLoops(1, tween.LoopType);
        tween.InSequence = true;
        tween.Owner?.Untrack(tween);
        return true;
    }

    private sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public float Start { get; } = start;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool Fired { get; set; }
    }
}
