namespace Seaglass.Engine;

/// <summary>A loaded sound: float samples at a frequency, mono or interleaved by channel; its length follows from them.</summary>
public sealed class AudioClip : EngineObject
{
    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Samples interleaved by channel; the mixer reads at most the first two channels.</summary>
    public float[] Samples { get; }

    /// <summary>Number of sample frames (samples per channel).</summary>
    public int SampleFrames => Samples.Length / Channels;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)SampleFrames / Frequency;

    /// <summary>Makes a clip from samples; a trailing partial frame is dropped, bad channel counts or rates fall back to mono 22050 Hz.</summary>
    public static AudioClip Create(string name, float[] samples, int channels = 1, int frequency = 22050)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels < 1) channels = 1;
        if (frequency < 1) frequency = 22050;
        if (samples.Length % channels != 0) Array.Resize(ref samples, samples.Length - samples.Length % channels);
        return new AudioClip(name ?? "", samples, channels, frequency);
    }

    /// <summary>A clip of silence that lasts the given seconds.</summary>
    public static AudioClip CreateSilent(string name, float seconds, int frequency = 22050) =>
        Create(name, new float[Math.Max(0, (int)Math.Round(seconds * frequency))], 1, frequency);
}
