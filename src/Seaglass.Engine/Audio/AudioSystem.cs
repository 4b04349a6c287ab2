namespace Seaglass.Engine;

/// <summary>
/// The engine's audio state: the voices of all sources, the output groups, the listener's pause and volume, and the sink
/// that hears about voices and pulls the mix. Voices advance with the real clock at the end of each frame, so a clip's
/// timing holds whether or not a device plays it.
/// </summary>
public sealed class AudioSystem : EngineModule
{
    private readonly object _gate = new();
    private readonly List<AudioVoice> _voices = new();
    private IAudioSink? _sink;
    private int _nextId = 1;
    private float _volume = 1f;

    public AudioMixer Mixer { get; } = new();

    /// <summary>Receives voice events and renders the mix; a <see cref="SilentSink"/> until the host sets another.</summary>
    public IAudioSink Sink
    {
        get => _sink ??= new SilentSink();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _sink = value;
            foreach (var v in Voices) Notify(s => s.VoiceStarted(v));
        }
    }

    /// <summary>The listener pause: voices hold their position and the mix is silent.</summary>
    public bool Paused { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? MathUtil.Clamp01(value) : _volume;
    }

    /// <summary>A snapshot of the sounding voices in start order.</summary>
    public IReadOnlyList<AudioVoice> Voices
    {
        get { lock (_gate) return _voices.ToArray(); }
    }

    /// <summary>Raised on the game thread when a voice stops, for whatever reason.</summary>
    public event Action<AudioVoice, AudioStopReason>? VoiceStopped;

    /// <summary>Every audio source on an active object of the loaded scenes, enabled or not.</summary>
    public AudioSource[] FindAllSources() =>
        Engine.Scenes.AllObjects(false).SelectMany(g => g.GetComponentsUnsafe()).OfType<AudioSource>().ToArray();

    public override void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.EndOfFrame) Advance();
        else if (phase == FramePhase.Quit) StopAll();
    }

    /// <summary>Mixes the sounding voices into interleaved stereo at the sample rate; safe to call from an audio thread.</summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        if (sampleRate <= 0) return;
        var silent = Paused || Engine.Options.Mute;
        lock (_gate)
        {
            if (Paused) return;
            foreach (var v in _voices)
                if (!v.Paused) AudioMixdown.Add(v, stereo, sampleRate, silent ? 0f : Gain(v) * _volume);
        }
        AudioMixdown.Limit(stereo);
    }

    /// <summary>Stops every voice of every source.</summary>
    public void StopAll()
    {
        foreach (var v in Voices) StopVoice(v, AudioStopReason.Stopped);
    }

    private float Gain(AudioVoice v) => v.Source.Mute ? 0f : v.Volume * (v.Group ?? Mixer.Master).EffectiveGain;

    internal AudioVoice StartVoice(AudioSource source, AudioClip clip, float scale, bool oneShot)
    {
        var v = new AudioVoice(_nextId++, source, clip, scale, oneShot, Engine.Clock.RealTime);
        lock (_gate) _voices.Add(v);
        Notify(s => s.VoiceStarted(v));
        return v;
    }

    internal void StopVoice(AudioVoice v, AudioStopReason reason)
    {
        lock (_gate)
        {
            if (v.Stopped) return;
            v.Stopped = true;
            _voices.Remove(v);
        }
        v.Source.VoiceEnded(v);
        Notify(s => s.VoiceStopped(v, reason));
        try { VoiceStopped?.Invoke(v, reason); }
        catch (Exception e) { Log.Error($"voice stop listener threw: {e}"); }
    }

    internal void StopSource(AudioSource source)
    {
        foreach (var v in Voices)
            if (v.Source == source) StopVoice(v, AudioStopReason.Stopped);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        Advance();
        foreach (var v in Voices)
            if (v.Source == source && v.Paused != paused)
            {
                v.Paused = paused;
                Notify(s => s.VoiceChanged(v));
            }
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (_gate)
        {
            foreach (var v in _voices)
                if (v.Source == source && !v.Paused) return true;
        }
        return false;
    }

    internal void SourceChanged(AudioSource source)
    {
        foreach (var v in Voices)
            if (v.Source == source) Notify(s => s.VoiceChanged(v));
    }

    internal void Seek(AudioVoice v, double seconds)
    {
        var len = v.Clip.Length;
        var t = len > 0 ? Math.Min(seconds, Math.Max(0, len - 1e-6)) : 0;
        lock (_gate)
        {
            v.Position = t;
            v.MixCursor = t * v.Clip.Frequency;
        }
    }

    /// <summary>Brings every voice up to the current real time and ends the non-looping ones that ran out.</summary>
    internal void Advance()
    {
        var now = Engine.Clock.RealTime;
        List<AudioVoice>? ended = null;
        lock (_gate)
        {
            foreach (var v in _voices)
            {
                var dt = now - v.LastAdvance;
                v.LastAdvance = now;
                if (Paused || v.Paused || dt <= 0) continue;
                var len = v.Clip.Length;
                var pos = v.Position + dt * v.Pitch;
                if (pos >= len - 1e-9)
                {
                    if (!v.Loop || len <= 0) (ended ??= new()).Add(v);
                    else pos %= len;
                }
                v.Position = Math.Min(pos, len);
            }
        }
        if (ended is null) return;
        foreach (var v in ended) StopVoice(v, AudioStopReason.Ended);
    }

    private void Notify(Action<IAudioSink> call)
    {
        try { call(Sink); }
        catch (Exception e) { Log.Error($"audio sink {Sink.GetType().Name} failed: {e}"); }
    }
}
