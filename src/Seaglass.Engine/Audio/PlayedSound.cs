namespace Seaglass.Engine;

/// <summary>What a <see cref="RecordingSink"/> noted of one voice: its clip, source, group, settings when it started, and when and why it stopped.</summary>
public sealed class PlayedSound
{
    internal PlayedSound(AudioVoice voice, int frame)
    {
        Voice = voice;
        ClipName = voice.Clip.Name;
        SourceName = voice.Source.Name;
        GroupName = voice.Group?.Name ?? "Master";
        Volume = voice.Volume;
        Pitch = voice.Pitch;
        Loop = voice.Loop;
        IsOneShot = voice.IsOneShot;
        Muted = voice.Source.Mute;
        StartTime = voice.StartTime;
        StartFrame = frame;
    }

    public AudioVoice Voice { get; }

    public string ClipName { get; }

    /// <summary>Name of the source's object.</summary>
    public string SourceName { get; }

    public string GroupName { get; }

    public float Volume { get; }

    public float Pitch { get; }

    public bool Loop { get; }

    public bool IsOneShot { get; }

    public bool Muted { get; }

    /// <summary>Engine real time of the start.</summary>
    public double StartTime { get; }

    public int StartFrame { get; }

    /// <summary>Engine real time of the stop; null while it sounds.</summary>
    public double? StopTime { get; internal set; }

    public AudioStopReason? StopReason { get; internal set; }

    public bool IsSounding => StopTime is null;

    public override string ToString() => $"{ClipName} on {SourceName} vol {Volume} pitch {Pitch} at {StartTime:0.###}";
}
