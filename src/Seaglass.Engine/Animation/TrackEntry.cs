namespace Seaglass.Engine;

/// <summary>
/// One animation set on or queued to a track. Its callbacks run in the animation phase, before the state's own:
/// Start when it begins to play, Event for each named event passed, Complete at each end of its animation (per loop
/// when looping), End when it is replaced, cleared or followed by the next entry.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, RigAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public RigAnimation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Time of the previous entry (its track time, seconds) at which this queued entry starts.</summary>
    public float Delay { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played; it keeps growing across loops and past the end.</summary>
    public float Time { get; set; }

    public float EndTime => Animation.Length;

    /// <summary>Seconds over which this entry fades in from the one it replaces.</summary>
    public float MixDuration { get; set; }

    public TrackEntry? Next { get; internal set; }

    public bool IsComplete => !Loop && Time >= Animation.Length;

    public event StartEndDelegate? Start;

    public event StartEndDelegate? End;

    public event CompleteDelegate? Complete;

    public event EventDelegate? Event;

    internal TrackEntry? MixingFrom { get; set; }

    internal float MixTime { get; set; }

    internal float Wait { get; set; }

    internal bool Started { get; set; }

    internal bool ScannedStart { get; set; }

    internal int LoopCount { get; set; }

    internal float SampleTime
    {
        get
        {
            var len = Animation.Length;
            if (len <= 0f) return 0f;
            return Loop ? MathUtil.Repeat(Time, len) : Math.Clamp(Time, 0f, len);
        }
    }

    internal void RaiseStart(AnimationState s) => Start?.Invoke(s, TrackIndex);

    internal void RaiseEnd(AnimationState s) => End?.Invoke(s, TrackIndex);

    internal void RaiseComplete(AnimationState s, int count) => Complete?.Invoke(s, TrackIndex, count);

    internal void RaiseEvent(AnimationState s, SkeletonEvent e) => Event?.Invoke(s, TrackIndex, e);

    public override string ToString() => Animation.Name;
}
