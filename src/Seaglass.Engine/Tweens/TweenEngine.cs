namespace Seaglass.Engine;

/// <summary>
/// Runs an engine's tweens once per frame in <see cref="FramePhase.Tweens"/>, on the scaled delta or, for real-time tweens,
/// the unscaled one; drops completed and killed tweens and, silently, tweens whose engine-object target was destroyed.
/// </summary>
public sealed class TweenEngine : EngineModule
{
    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<object, int> _countByTarget = new(ReferenceEqualityComparer.Instance);
    private Random? _random;

    /// <summary>Easing given to new tweens that name none; game code changes it between creations.</summary>
    public Ease DefaultEase { get; set; } = Tweening.InitialDefaultEase;

    /// <summary>Number of active tweens (sequence members count as their sequence).</summary>
    public int Count { get; private set; }

    /// <summary>Source of shake offsets, seeded from the engine options.</summary>
    public Random Random => _random ??= new Random(Engine.Options.Seed);

    /// <summary>Takes a new tween into the frame; it first advances in the next tween phase.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        if (tween.Owner is not null) return tween;
        tween.Owner = this;
        _tweens.Add(tween);
        Track(tween);
        return tween;
    }

    /// <summary>Whether any active tween animates <paramref name="target"/>.</summary>
    public bool IsTweening(object? target) => target is not null && _countByTarget.ContainsKey(target);

    /// <summary>Kills every active tween of <paramref name="target"/>; with <paramref name="complete"/> each jumps to its end and completes. Answers how many.</summary>
    public int Kill(object? target, bool complete = false)
    {
        if (target is null || !_countByTarget.ContainsKey(target)) return 0;
        var killed = 0;
        // tweens that completion callbacks start meanwhile are left running
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.InSequence || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every active tween; answers how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        // tweens that completion callbacks start meanwhile are left running
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.InSequence) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Adds the active tweens of <paramref name="target"/> to <paramref name="into"/>.</summary>
    public void GetTweens(object target, List<Tween> into)
    {
        foreach (var t in _tweens)
            if (t.IsActive && !t.InSequence && ReferenceEquals(t.Target, target)) into.Add(t);
    }

    public override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Tweens) return;
        var clock = Engine.Clock;
        var scaled = clock.DeltaTime;
        var real = clock.UnscaledDeltaTime;
        // tweens made by callbacks during this pass wait for the next frame
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.InSequence) continue;
            if (t.Target is EngineObject o && !o.IsAlive)
            {
                t.KillSilently();
                continue;
            }
            try { t.Advance(t.IsRealTime ? real : scaled); }
            catch (Exception e)
            {
                Log.Error($"tween of {DescribeTarget(t)} failed and was killed: {e}");
                t.KillSilently();
            }
        }
        _tweens.RemoveAll(static t => !t.IsActive || t.InSequence);
    }

    /// <summary>Takes back a finished or killed tween that plays again; it may still be in the list if it ended this frame.</summary>
    internal void Revive(Tween tween)
    {
        if (!_tweens.Contains(tween)) _tweens.Add(tween);
        Track(tween);
    }

    internal void Track(Tween tween)
    {
        Count++;
        if (tween.Target is { } target) _countByTarget[target] = _countByTarget.GetValueOrDefault(target) + 1;
    }

    internal void Untrack(Tween tween)
    {
        Count--;
        if (tween.Target is not { } target || !_countByTarget.TryGetValue(target, out var n)) return;
        if (n <= 1) _countByTarget.Remove(target);
        else _countByTarget[target] = n - 1;
    }

    private static string DescribeTarget(Tween t) => t.Target switch
    {
        null => "no target",
        EngineObject o => $"'{o.Name}'",
        var other => other.GetType().Name,
    };
}
