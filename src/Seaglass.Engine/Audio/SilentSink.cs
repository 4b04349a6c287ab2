namespace Seaglass.Engine;

/// <summary>The sink of a headless engine, or of a desktop without a sound device: hears nothing and mixes silence, while the audio system keeps every clip's timing.</summary>
public sealed class SilentSink : IAudioSink
{
    public void VoiceStarted(AudioVoice voice)
    {
    }

    public void VoiceChanged(AudioVoice voice)
    {
    }

    public void VoiceStopped(AudioVoice voice, AudioStopReason reason)
    {
    }

    public void Mix(Span<float> stereo, int sampleRate) => stereo.Clear();
}
