namespace Seaglass.Engine;

/// <summary>
/// Plays named sprite clips on the object's <see cref="SpriteRenderer"/> in the animation phase, on scaled time.
/// Each frame shows for 1/fps seconds; <see cref="AnimationCompleted"/> fires when a Once clip has shown its last frame
/// for its full time (the clip then stops there), and at the end of every pass of a looping clip.
/// </summary>
public sealed class SpriteAnimator : Behaviour
{
    private readonly Dictionary<string, SpriteClip> _clips = new(StringComparer.Ordinal);
    private SpriteRenderer? _renderer;
    private float _elapsed;
    private int _step;
    private int _generation;

    public SpriteCollection? Collection { get; set; }

    /// <summary>Played when the animator is first enabled, if set.</summary>
    public string? DefaultClip { get; set; }

    public IReadOnlyDictionary<string, SpriteClip> Clips => _clips;

    public SpriteClip? CurrentClip { get; private set; }

    /// <summary>Index into the current clip's frames.</summary>
    public int CurrentFrame { get; private set; }

    public bool Playing { get; private set; }

    public bool Paused { get; set; }

    /// <summary>Multiplies the clip's frame rate.</summary>
    public float Speed { get; set; } = 1f;

    public event Action<SpriteAnimator, string>? AnimationCompleted;

    /// <summary>Raised whenever a new frame is shown: animator, clip name, frame index.</summary>
    public event Action<SpriteAnimator, string, int>? FrameChanged;

    /// <summary>Raised, after <see cref="FrameChanged"/>, when a frame the clip marks in its event frames is shown.</summary>
    public event Action<SpriteAnimator, string, int>? FrameEvent;

    public void AddClip(SpriteClip clip) => _clips[clip.Name] = clip;

    public SpriteClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public bool IsPlaying(string name) => Playing && CurrentClip?.Name == name;

    /// <summary>Plays the clip from its first frame, restarting it if it is already playing; an unknown name is logged.</summary>
    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.WarningOnce($"spriteclip:{Name}:{name}", $"sprite animator '{Name}': no clip '{name}'");
            return;
        }
        if (clip.Frames.Count == 0)
        {
            Log.WarningOnce($"spriteclip-empty:{Name}:{name}", $"sprite animator '{Name}': clip '{name}' has no frames");
            return;
        }
        _generation++;
        CurrentClip = clip;
        Playing = true;
        Paused = false;
        _elapsed = 0f;
        _step = 0;
        Show(0);
    }

    /// <summary>Stops on the frame shown; no completion is reported.</summary>
    public void Stop()
    {
        _generation++;
        Playing = false;
    }

    protected override void OnEnable()
    {
        GameObject.Engine.Module<SpriteAnimatorSystem>().Add(this);
        if (!Playing && CurrentClip is null && DefaultClip is not null) Play(DefaultClip);
    }

    protected override void OnDisable() => GameObject.Engine.Module<SpriteAnimatorSystem>().Remove(this);

    internal void Advance(float dt)
    {
        if (!Playing || Paused || CurrentClip is not { } clip) return;
        var fps = clip.Fps * Speed;
        if (!(fps > 0f)) return;
        _elapsed += dt;
        var frameTime = 1f / fps;
        var generation = _generation;
        while (_elapsed >= frameTime && generation == _generation && Playing)
        {
            _elapsed -= frameTime;
            Step(clip);
        }
    }

    private void Step(SpriteClip clip)
    {
        var n = clip.Frames.Count;
        switch (clip.WrapMode)
        {
            case SpriteWrapMode.Once:
                if (CurrentFrame < n - 1) { Show(CurrentFrame + 1); return; }
                Playing = false;
                Complete(clip);
                return;
            case SpriteWrapMode.Loop:
                var next = (CurrentFrame + 1) % n;
                if (next == 0) { Complete(clip); if (!Same(clip)) return; }
                Show(next);
                return;
            default:
                var cycle = Math.Max(1, 2 * n - 2);
                _step = (_step + 1) % cycle;
                if (_step == 0) { Complete(clip); if (!Same(clip)) return; }
                Show(_step < n ? _step : cycle - _step);
                return;
        }
    }

    private bool Same(SpriteClip clip) => Playing && ReferenceEquals(CurrentClip, clip);

    private void Complete(SpriteClip clip)
    {
        try { AnimationCompleted?.Invoke(this, clip.Name); }
        catch (Exception e) { Log.Error($"sprite animator '{Name}': completion handler of '{clip.Name}' failed: {e}"); }
    }

    private void Show(int frame)
    {
        CurrentFrame = frame;
        var clip = CurrentClip!;
        if (_renderer is null || !_renderer.IsAlive) _renderer = GetComponent<SpriteRenderer>();
        var collection = clip.Collection ?? Collection ?? _renderer?.Collection;
        if (_renderer is not null)
        {
            if (collection is null) _renderer.SetSprite(clip.Frames[frame]);
            else _renderer.SetSprite(collection, clip.Frames[frame]);
        }
        Raise(FrameChanged, clip, frame, "frame");
        if (clip.EventFrames.Contains(frame)) Raise(FrameEvent, clip, frame, "frame event");
    }

    private void Raise(Action<SpriteAnimator, string, int>? handler, SpriteClip clip, int frame, string what)
    {
        if (handler is null) return;
        try { handler(this, clip.Name, frame); }
        catch (Exception e) { Log.Error($"sprite animator '{Name}': {what} handler of '{clip.Name}' failed: {e}"); }
    }
}
