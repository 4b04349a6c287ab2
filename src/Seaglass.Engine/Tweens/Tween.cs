namespace Seaglass.Engine;

/// <summary>
/// One running animation of a value. Start values are read when the tween starts (after its delay);
/// it completes once, fires <see cref="OnComplete"/> once and is then dropped by its engine.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private float _delayLeft;
    private bool _started;
    private bool _paused;
    private bool _killed;
    private bool _complete;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        Ease = Engine.CurrentOrNull?.Tweens.DefaultEase ?? Tweening.InitialDefaultEase;
    }

    internal TweenEngine? Owner { get; set; }

    /// <summary>Set while a sequence drives this tween instead of the engine.</summary>
    internal bool InSequence { get; set; }

    /// <summary>The object this tween animates; kills by target and <see cref="Tweening.IsTweening"/> look at it.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    /// <summary>The easing; the process default at creation unless set.</summary>
    public Ease Ease { get; private set; }

    /// <summary>Number of cycles; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>When set, the end value is an offset added to the value at the start.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>When set, the tween runs on unscaled real time and ignores <see cref="Time.TimeScale"/>.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>Speed factor of this tween alone.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played since the delay ended, over all cycles.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !_killed && !_complete;

    public bool IsPlaying => IsActive && !_paused;

    public bool IsPaused => _paused;

    public bool IsComplete => _complete;

    public bool IsStarted => _started;

    /// <summary>Whole length without the delay; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        if (!_started) _delayLeft = Delay;
        return this;
    }

    /// <summary>Sets the number of cycles (-1 endless, 0 counts as 1) and how each begins.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Takes the end value as an offset from the start value; only before the tween has started.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (!_started) IsRelative = relative;
        return this;
    }

    /// <summary>With <paramref name="realTime"/> the tween advances on unscaled time, also while the game is paused by a time scale of 0.</summary>
    public Tween SetUpdate(bool realTime)
    {
        IsRealTime = realTime;
        return this;
    }

    public Tween SetIgnoreTimeScale(bool ignore = true) => SetUpdate(ignore);

    public Tween SetTimeScale(float scale)
    {
        TimeScale = float.IsFinite(scale) && scale >= 0f ? scale : 1f;
        return this;
    }

    /// <summary>Replaces the target that kills by target look for.</summary>
    public Tween SetTarget(object? target)
    {
        if (ReferenceEquals(target, Target)) return this;
        var active = IsActive && !InSequence;
        if (active) Owner?.Untrack(this);
        Target = target;
        if (active) Owner?.Track(this);
        return this;
    }

    /// <summary>Replaces the action run once when the tween starts (after its delay).</summary>
    public Tween OnStart(Action? action)
    {
        _onStart = action;
        return this;
    }

    /// <summary>Replaces the action run after every step that changed the value.</summary>
    public Tween OnUpdate(Action? action)
    {
        _onUpdate = action;
        return this;
    }

    public Tween OnStep(Action? action) => OnUpdate(action);

    /// <summary>Replaces the action run once when the tween completes.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Replaces the action run once when the tween is killed before completing.</summary>
    public Tween OnKill(Action? action)
    {
        _onKill = action;
        return this;
    }

    public Tween Pause()
    {
        _paused = true;
        return this;
    }

    public Tween Play()
    {
        _paused = false;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and fires its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Complete();
            return;
        }
        _killed = true;
        Ended();
        Fire(_onKill);
    }

    /// <summary>
    /// Plays the tween again from its delay, reading fresh start values: a running one starts over, a finished or killed
    /// one goes back to its engine. Easing, loops, delay and callbacks stay as set; a sequence's member is left alone.
    /// </summary>
    public Tween Restart()
    {
        if (InSequence) return this;
        var wasActive = IsActive;
        _killed = false;
        _complete = false;
        _started = false;
        Elapsed = 0f;
        _delayLeft = Delay;
        if (!wasActive) Owner?.Revive(this);
        return this;
    }

    /// <summary>Drops the tween without any callback (its target is gone).</summary>
    internal void KillSilently()
    {
        if (!IsActive) return;
        _killed = true;
        Ended();
    }

    /// <summary>Jumps to the end value (the end of the first cycle for endless loops) and completes.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Loops < 0) Loops = 1;
        _delayLeft = 0f;
        GoTo(TotalDuration);
    }

    /// <summary>Advances by one frame's delta (scaled or real, as the tween asks).</summary>
    internal void Advance(float delta)
    {
        if (!IsActive || _paused) return;
        delta *= TimeScale;
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f) return;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        GoTo(Elapsed + delta);
    }

    /// <summary>Shows the state at <paramref name="time"/> seconds after the delay; completes when past the end.</summary>
    internal void GoTo(float time)
    {
        if (!IsActive) return;
        if (!_started)
        {
            _started = true;
            Begin();
            Fire(_onStart);
            if (!IsActive) return;
        }
        Elapsed = time;
        var finished = Show(time);
        Fire(_onUpdate);
        if (finished && IsActive)
        {
            _complete = true;
            Ended();
            Fire(_onComplete);
        }
    }

    /// <summary>Shows the value at <paramref name="time"/> without callbacks or state changes (a sequence playing backwards).</summary>
    internal void Render(float time)
    {
        if (!_started) return;
        Show(time);
    }

    /// <summary>Makes a finished sequence member playable again from its first start values.</summary>
    internal void Rewind()
    {
        if (_killed) return;
        _complete = false;
        Elapsed = 0f;
        _delayLeft = Delay;
    }

    private bool Show(float time)
    {
        int cycle;
        float local;
        var finished = false;
        if (Duration <= 0f)
        {
            cycle = Loops < 0 ? 0 : Loops - 1;
            local = 1f;
            finished = Loops >= 0;
        }
        else
        {
            var cycles = time / Duration;
            if (Loops >= 0 && cycles >= Loops)
            {
                cycle = Loops - 1;
                local = 1f;
                finished = true;
            }
            else
            {
                cycle = Math.Max(0, (int)cycles);
                local = cycles - cycle;
            }
        }
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1) local = 1f - local;
        Apply(Easing.Evaluate(Ease, local), cycle);
        return finished;
    }

    /// <summary>Reads the start values.</summary>
    protected abstract void Begin();

    /// <summary>Shows progress <paramref name="eased"/> (may overshoot [0, 1]) of cycle <paramref name="cycle"/>.</summary>
    protected abstract void Apply(float eased, int cycle);

    private void Ended()
    {
        if (!InSequence) Owner?.Untrack(this);
    }

    private void Fire(Action? action)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { Log.Error($"tween callback threw: {e}"); }
    }
}
