namespace Seaglass.Engine;

/// <summary>A sink for tests: records every voice played and when it stopped, and mixes for real so loudness can be checked.</summary>
public sealed class RecordingSink : IAudioSink
{
    private readonly List<PlayedSound> _played = new();
    private readonly Engine _engine;

    public RecordingSink(Engine engine) => _engine = engine;

    public IReadOnlyList<PlayedSound> Played => _played;

    public IEnumerable<string> ClipNames => _played.Select(p => p.ClipName);

    /// <summary>Number of voice changes (volume, pitch, mute, pause) seen.</summary>
    public int Changes { get; private set; }

    public PlayedSound? Last(string clipName) => _played.LastOrDefault(p => p.ClipName == clipName);

    public void Clear() => _played.Clear();

    public void VoiceStarted(AudioVoice voice) => _played.Add(new PlayedSound(voice, _engine.Clock.FrameCount));

    public void VoiceChanged(AudioVoice voice) => Changes++;

    public void VoiceStopped(AudioVoice voice, AudioStopReason reason)
    {
        var p = _played.LastOrDefault(x => x.Voice == voice);
        if (p is null) return;
        p.StopTime = _engine.Clock.RealTime;
        p.StopReason = reason;
    }

    public void Mix(Span<float> stereo, int sampleRate) => _engine.Audio.Mix(stereo, sampleRate);
}
