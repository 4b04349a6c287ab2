using System.Collections;

namespace Seaglass.Engine;

/// <summary>
/// A player of named clips: play at once or queued, cross-fade, stop, rewind, wrap modes per clip and default.
/// Playing a clip that already plays stops the others but does not rewind it. With <see cref="PlayAutomatically"/>
/// the default clip starts on the first animation phase after the rig arrives, unless the game played or stopped
/// something first.
/// </summary>
public abstract class ClipPlayer : RigPlayer, IEnumerable<ClipState>
{
    private readonly List<ClipState> _states = new();
    private readonly Dictionary<string, ClipState> _byName = new(StringComparer.Ordinal);
    private readonly List<(string Name, QueueMode Mode)> _queue = new();
    // Sized up front, so the first cycle end or event, which may come long into play, allocates nothing.
    private readonly List<EventHit> _hits = new(4);
    private readonly List<EventHit> _hitPass = new(4);
    private bool _passingHits;
    private string? _clipName;
    private bool _autoPending = true;

    /// <summary>Wrap mode of clips whose own mode is Default.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The default clip: the one named by <see cref="ClipName"/>, else the rig's first animation.</summary>
    public RigAnimation? Clip
    {
        get
        {
            var rig = Rig;
            if (rig is null) return null;
            return rig.FindAnimation(_clipName) ?? (rig.Animations.Count > 0 ? rig.Animations[0] : null);
        }
        set => _clipName = value?.Name;
    }

    public string? ClipName
    {
        get => _clipName;
        set => _clipName = value;
    }

    /// <summary>The state of the named clip, or null when the rig has no such clip.</summary>
    public ClipState? this[string name]
    {
        get
        {
            Sync();
            return _byName.GetValueOrDefault(name);
        }
    }

    public int GetClipCount()
    {
        Sync();
        return _states.Count;
    }

    /// <summary>Seconds of the named clip; 0 when there is none.</summary>
    public float GetClipLength(string name) => this[name]?.Length ?? 0f;

    public bool IsPlaying()
    {
        Sync();
        return AnyEnabled(false);
    }

    public bool IsPlaying(string name) => this[name]?.Enabled == true;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => Clip is { } c && Play(c.Name);

    /// <summary>Plays the clip at full weight and stops the others; false (logged) when the rig has no such clip.</summary>
    public bool Play(string name)
    {
        _autoPending = false;
        var state = Find(name);
        if (state is null) return false;
        foreach (var s in _states)
        {
            if (s == state) continue;
            if (s.Enabled) s.Halt();
            s.EndedThisFrame = false;
        }
        if (!state.Enabled) state.Start(1f);
        state.Weight = 1f;
        state.FadeSpeed = 0f;
        return true;
    }

    /// <summary>Plays the clip once the playing clips complete (a looping clip completes at its next loop end), or at once beside them.</summary>
    public void PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers)
    {
        _autoPending = false;
        var state = Find(name);
        if (state is null) return;
        if (mode == QueueMode.PlayNow)
        {
            state.Start(1f);
            return;
        }
        if (!AnyEnabled(false) && _queue.Count == 0) Play(name);
        else _queue.Add((name, mode));
    }

    /// <summary>Fades the clip in and every other playing clip out over the seconds; the others stop when faded.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        _autoPending = false;
        if (fadeLength <= 0f)
        {
            Play(name);
            return;
        }
        var state = Find(name);
        if (state is null) return;
        if (!state.Enabled) state.Start(0f);
        var speed = 1f / fadeLength;
        state.FadeTarget = 1f;
        state.FadeSpeed = speed;
        foreach (var s in _states)
        {
            if (s == state || !s.Enabled) continue;
            s.FadeTarget = 0f;
            s.FadeSpeed = speed;
        }
    }

    /// <summary>Stops every clip, rewinds them and forgets queued ones.</summary>
    public void Stop()
    {
        _autoPending = false;
        Sync();
        foreach (var s in _states) s.Halt();
        _queue.Clear();
    }

    public void Stop(string name)
    {
        _autoPending = false;
        this[name]?.Halt();
    }

    /// <summary>Sets every clip's time back to its start without stopping it.</summary>
    public void Rewind()
    {
        Sync();
        foreach (var s in _states) s.Time = 0f;
    }

    public void Rewind(string name)
    {
        if (this[name] is { } s) s.Time = 0f;
    }

    /// <summary>Poses the rig from the clips' current times at once.</summary>
    public void Sample()
    {
        Sync();
        ApplyPose();
    }

    public IEnumerator<ClipState> GetEnumerator()
    {
        Sync();
        return _states.ToList().GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A clip passed one of its events.</summary>
    protected abstract void OnClipEvent(ClipState state, RigEvent e);

    protected override void OnEnable()
    {
        base.OnEnable();
        _autoPending = true;
    }

    protected override void OnRigChanged(Rig? rig)
    {
        _states.Clear();
        _byName.Clear();
        _queue.Clear();
        if (rig is null) return;
        foreach (var a in rig.Animations)
        {
            var s = new ClipState(this, a);
            _states.Add(s);
            _byName[a.Name] = s;
        }
        _autoPending = true;
    }

    protected override void Advance(float deltaSeconds)
    {
        if (_autoPending)
        {
            _autoPending = false;
            if (PlayAutomatically && !AnyEnabled(false)) Play();
        }
        foreach (var s in _states)
        {
            s.EndedThisFrame = false;
            s.CompletedThisFrame = false;
        }
        // a handler may swap the rig, which empties the list
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Enabled) AdvanceState(_states[i], deltaSeconds);
            if (!IsAlive) return;
        }
        StartWaitingClips();
    }

    internal override bool Sample(PoseBuffer buffer)
    {
        buffer.BeginLayer();
        var any = false;
        foreach (var s in _states)
        {
            if (!(s.Enabled || s.EndedThisFrame) || s.Weight <= 0f) continue;
            buffer.Add(s.Clip, s.EndedThisFrame ? s.Length : s.SampleTime, s.Weight);
            any = true;
        }
        buffer.EndLayer();
        return any;
    }

    private void AdvanceState(ClipState s, float dt)
    {
        if (s.FadeSpeed > 0f)
        {
            s.Weight = MathUtil.MoveTowards(s.Weight, s.FadeTarget, s.FadeSpeed * dt);
            if (s.Weight == s.FadeTarget) s.FadeSpeed = 0f;
            if (s.Weight <= 0f && s.FadeTarget <= 0f)
            {
                s.Halt();
                return;
            }
        }
        var mode = s.EffectiveWrapMode;
        var from = s.Time;
        var to = from + dt * s.Speed;
        var fresh = s.Fresh;
        s.Fresh = false;
        s.Time = to;
        _hits.Clear();
        EventScan.Scan(s.Clip, mode, from, to, fresh, _hits);
        if (_hits.Count > 0)
        {
            // Handlers may advance this player again: the outermost pass walks a kept copy, a nested one its own.
            var outer = !_passingHits;
            var hits = outer ? _hitPass : new List<EventHit>(_hits.Count);
            hits.AddRange(_hits);
            _passingHits = true;
            try
            {
                for (var i = 0; i < hits.Count; i++)
                {
                    if (hits[i].Event is { } e) OnClipEvent(s, e);
                    else s.CompletedThisFrame = true;
                    if (!IsAlive || !s.Enabled) return;
                }
            }
            finally
            {
                if (outer)
                {
                    _passingHits = false;
                    _hitPass.Clear();
                }
            }
        }
        if (mode == WrapMode.Once && s.Time >= s.Length)
        {
            s.Halt();
            s.EndedThisFrame = true;
            s.CompletedThisFrame = true;
        }
    }

    private void StartWaitingClips()
    {
        while (_queue.Count > 0)
        {
            var (name, _) = _queue[0];
            if (AnyEnabled(true)) return;
            _queue.RemoveAt(0);
            var state = Find(name);
            if (state is null) continue;
            foreach (var s in _states)
            {
                if (s.Enabled) s.Halt();
                s.EndedThisFrame = false;
            }
            state.Start(1f);
        }
    }

    private bool AnyEnabled(bool stillRunning)
    {
        foreach (var s in _states)
            if (s.Enabled && !(stillRunning && s.CompletedThisFrame)) return true;
        return false;
    }

    private ClipState? Find(string name)
    {
        Sync();
        if (_byName.TryGetValue(name, out var s)) return s;
        Log.WarningOnce($"clip:{Name}:{name}", $"{GetType().Name} on '{Name}' has no clip '{name}'" + (Rig is null ? " (no rig loaded)" : ""));
        return null;
    }
}
