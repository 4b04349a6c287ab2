namespace Seaglass.Engine;

/// <summary>
/// Plays clips on an object: one own clip (Play, may loop) plus any number of one-shots over it, all scaled by
/// the source's volume, pitch and mute and routed through its output group. Disabling or destroying the source stops it;
/// PlayOnAwake starts the clip each time the source is enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private AudioVoice? _main;
    private double _pendingTime;

    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsFinite(value) ? MathUtil.Clamp01(value) : _volume;
            if (v == _volume) return;
            _volume = v;
            Audio?.SourceChanged(this);
        }
    }

    /// <summary>Playback speed 0..3 (0 holds the clip still); it also sets how long a voice lasts.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            var p = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : _pitch;
            if (p == _pitch) return;
            Audio?.Advance();
            _pitch = p;
            Audio?.SourceChanged(this);
        }
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source; its voices keep their timing.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            Audio?.SourceChanged(this);
        }
    }

    /// <summary>Group the source is mixed into; null means Master.</summary>
    public AudioGroup? OutputGroup { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Kept for scene data; all sound plays flat.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>True while any voice of the source sounds and is not paused.</summary>
    public bool IsPlaying => Audio?.IsPlaying(this) ?? false;

    /// <summary>Playback position of the own clip in seconds.</summary>
    public float Time
    {
        get => (float)(_main is { Stopped: false } m ? m.Position : _pendingTime);
        set
        {
            var t = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (_main is { Stopped: false } m) Audio?.Seek(m, t);
            else _pendingTime = t;
        }
    }

    private AudioSystem? Audio => IsAlive ? GameObject.Engine.Audio : null;

    /// <summary>Starts the own clip from the beginning (or from Time set before), cutting its previous run; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (Clip is null) return;
        var audio = Audio!;
        if (_main is not null) audio.StopVoice(_main, AudioStopReason.Stopped);
        _main = audio.StartVoice(this, Clip, 1f, false);
        if (_pendingTime > 0) audio.Seek(_main, _pendingTime);
        _pendingTime = 0;
    }

    /// <summary>Plays a clip once over whatever else plays on this source, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"PlayOneShot on '{Name}' without a clip");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        Audio!.StartVoice(this, clip, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f, true);
    }

    /// <summary>Stops every voice of the source, one-shots included.</summary>
    public void Stop()
    {
        _main = null;
        _pendingTime = 0;
        Audio?.StopSource(this);
    }

    public void Pause() => Audio?.SetPaused(this, true);

    public void UnPause() => Audio?.SetPaused(this, false);

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    // Also when the object is being destroyed (it already reads as gone): its voices must end with it, or they play on
    // and keep the destroyed object alive.
    protected override void OnDisable()
    {
        _main = null;
        _pendingTime = 0;
        GameObject.Engine.Audio.StopSource(this);
    }

    internal void VoiceEnded(AudioVoice voice)
    {
        if (_main == voice) _main = null;
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        if (IsAlive) Log.Warning($"{what} on '{Name}': the audio source is disabled or inactive");
        return false;
    }
}
