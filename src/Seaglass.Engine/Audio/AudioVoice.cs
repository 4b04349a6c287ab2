namespace Seaglass.Engine;

/// <summary>One clip sounding on a source: started by Play or PlayOneShot, advanced by the real clock, ended after its length divided by pitch unless it loops.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource source, AudioClip clip, float volumeScale, bool oneShot, double startTime)
    {
        Id = id;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
        StartTime = startTime;
        LastAdvance = startTime;
    }

    public int Id { get; }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    /// <summary>Scale of a one-shot's volume; 1 for the source's own clip.</summary>
    public float VolumeScale { get; }

    public bool IsOneShot { get; }

    /// <summary>Engine real time at which the voice started.</summary>
    public double StartTime { get; }

    /// <summary>Seconds into the clip, by the frame clock.</summary>
    public double Position { get; internal set; }

    public bool Paused { get; internal set; }

    public bool Stopped { get; internal set; }

    /// <summary>Only the source's own clip loops, while the source's Loop flag is on.</summary>
    public bool Loop => !IsOneShot && Source.Loop;

    public float Pitch => Source.Pitch;

    public float Volume => Source.Volume * VolumeScale;

    public AudioGroup? Group => Source.OutputGroup;

    internal double LastAdvance { get; set; }

    /// <summary>Read position of the mixer in sample frames; runs apart from <see cref="Position"/>.</summary>
    internal double MixCursor { get; set; }

    public override string ToString() => $"AudioVoice({Clip.Name} on {Source.Name})";
}
