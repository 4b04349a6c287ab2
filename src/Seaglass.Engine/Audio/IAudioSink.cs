namespace Seaglass.Engine;

/// <summary>
/// Where the engine's sound goes: told on the game thread when a voice starts, changes (volume, pitch, mute, pause) or stops,
/// and asked for mixed interleaved stereo samples, possibly from an audio thread.
/// </summary>
public interface IAudioSink
{
    void VoiceStarted(AudioVoice voice);

    void VoiceChanged(AudioVoice voice);

    void VoiceStopped(AudioVoice voice, AudioStopReason reason);

    /// <summary>Fills the buffer with interleaved stereo at the sample rate.</summary>
    void Mix(Span<float> stereo, int sampleRate);
}
