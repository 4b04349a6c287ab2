namespace Seaglass.Engine;

/// <summary>
/// Tracks of animations of a skeleton: each track plays one entry and holds a queue of entries to follow; higher
/// tracks pose over lower ones. Every callback (the entries' first, then the state's) runs in the animation phase,
/// never inside <see cref="SetAnimation(int, string, bool)"/>, so handlers added to a returned entry hear its start.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = new();
    // Sized up front, so the first cycle end or event, which may come long into play, allocates nothing.
    private readonly List<Notice> _notices = new(8);
    private readonly List<EventHit> _hits = new(4);
    private readonly Dictionary<(string, string), float> _mixes = new();
    private bool _draining;

    internal AnimationState(Rig? data) => Data = data;

    /// <summary>The rig whose animations play; null until the skeleton is loaded.</summary>
    public Rig? Data { get; internal set; }

    /// <summary>Speed of every track; 1 is normal.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Fade applied between two animations that have no mix of their own.</summary>
    public float DefaultMix { get; set; }

    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event StartEndDelegate? Start;

    public event StartEndDelegate? End;

    public event CompleteDelegate? Complete;

    public event EventDelegate? Event;

    public void SetMix(string from, string to, float seconds) => _mixes[(from, to)] = seconds;

    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Replaces what plays on the track (and its queue) by the animation; null (logged) when there is none.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string name, bool loop)
    {
        var anim = Resolve(name);
        return anim is null ? null : SetAnimation(trackIndex, anim, loop);
    }

    public TrackEntry? SetAnimation(int trackIndex, RigAnimation animation, bool loop)
    {
        if (trackIndex < 0) return null;
        var entry = new TrackEntry(trackIndex, animation, loop);
        var current = GetCurrent(trackIndex);
        if (current is not null)
        {
            EndEntry(current);
            entry.MixDuration = MixFor(current.Animation, animation);
            if (entry.MixDuration > 0f) entry.MixingFrom = current;
        }
        Put(trackIndex, entry);
        return entry;
    }

    /// <summary>
    /// Queues the animation after the last entry of the track. A positive delay is seconds after that entry starts;
    /// zero or less counts from its end (the end of the loop it is in, when looping). On an empty track it is set,
    /// starting after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string name, bool loop, float delay)
    {
        var anim = Resolve(name);
        return anim is null ? null : AddAnimation(trackIndex, anim, loop, delay);
    }

    public TrackEntry? AddAnimation(int trackIndex, RigAnimation animation, bool loop, float delay)
    {
        if (trackIndex < 0) return null;
        var entry = new TrackEntry(trackIndex, animation, loop);
        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            entry.Wait = Math.Max(0f, delay);
            entry.Delay = delay;
            Put(trackIndex, entry);
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        entry.MixDuration = MixFor(last.Animation, animation);
        if (delay <= 0f)
        {
            var duration = last.Animation.Length;
            if (duration > 0f)
                delay += last.Loop ? duration * (1 + (int)(last.Time / duration)) : Math.Max(duration, last.Time);
            else
                delay += last.Time;
        }
        entry.Delay = delay;
        return entry;
    }

    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null) return;
        EndEntry(current);
        _tracks[trackIndex] = null;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is { } e) EndEntry(e);
            _tracks[i] = null;
        }
    }

    /// <summary>Moves every track on by the seconds (times <see cref="TimeScale"/>) and runs the callbacks due.</summary>
    public void Update(float deltaSeconds)
    {
        var delta = deltaSeconds * TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var e = _tracks[i];
            if (e is null) continue;
            AdvanceTrack(i, e, delta);
        }
        Drain();
    }

    internal void Reset(Rig? data)
    {
        Data = data;
        _tracks.Clear();
        _notices.Clear();
    }

    internal bool Sample(PoseBuffer buffer)
    {
        var any = false;
        foreach (var e in _tracks)
        {
            if (e is null || e.Wait > 0f) continue;
            any = true;
            buffer.BeginLayer();
            if (e.MixingFrom is { } from && e.MixDuration > 0f)
            {
                var a = Math.Clamp(e.MixTime / e.MixDuration, 0f, 1f);
                buffer.Add(from.Animation, from.SampleTime, 1f - a);
                buffer.Add(e.Animation, e.SampleTime, a);
            }
            else
            {
                buffer.Add(e.Animation, e.SampleTime, 1f);
            }
            buffer.EndLayer();
        }
        return any;
    }

    private void AdvanceTrack(int index, TrackEntry e, float delta)
    {
        var d = delta * e.TimeScale;
        if (e.Wait > 0f)
        {
            e.Wait -= delta;
            if (e.Wait > 0f) return;
            d = -e.Wait * e.TimeScale;
            e.Wait = 0f;
        }
        if (!e.Started) BeginEntry(e);
        var from = e.Time;
        e.Time += d;
        Scan(e, from, e.Time, !e.ScannedStart);
        if (e.MixingFrom is { } mixFrom)
        {
            e.MixTime += d;
            mixFrom.Time += delta * mixFrom.TimeScale;
            if (e.MixTime >= e.MixDuration) e.MixingFrom = null;
        }
        // hand over to queued entries whose moment has come, carrying the time left over
        while (e.Next is { } next && e.Time >= next.Delay && _tracks[index] == e)
        {
            var spare = e.TimeScale > 0f ? (e.Time - next.Delay) / e.TimeScale : 0f;
            EndEntry(e);
            next.MixingFrom = next.MixDuration > 0f ? e : null;
            next.Time = 0f;
            Put(index, next);
            BeginEntry(next);
            next.Time = spare * next.TimeScale;
            Scan(next, 0f, next.Time, true);
            e = next;
        }
    }

    private void BeginEntry(TrackEntry e)
    {
        if (e.Started) return;
        e.Started = true;
        _notices.Add(new Notice(NoticeKind.Start, e, 0, null));
    }

    private void EndEntry(TrackEntry e) => _notices.Add(new Notice(NoticeKind.End, e, 0, null));

    private void Scan(TrackEntry e, float from, float to, bool includeStart)
    {
        if (includeStart) e.ScannedStart = true;
        _hits.Clear();
        EventScan.Scan(e.Animation, e.Loop ? WrapMode.Loop : WrapMode.Once, from, to, includeStart, _hits);
        foreach (var h in _hits)
        {
            if (h.Event is { } ev) _notices.Add(new Notice(NoticeKind.Event, e, 0, new SkeletonEvent(ev)));
            else _notices.Add(new Notice(NoticeKind.Complete, e, ++e.LoopCount, null));
        }
    }

    private void Put(int index, TrackEntry entry)
    {
        while (_tracks.Count <= index) _tracks.Add(null);
        _tracks[index] = entry;
    }

    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            for (var pass = 0; pass < 8; pass++)
            {
                for (var i = 0; i < _notices.Count; i++) Deliver(_notices[i]);
                _notices.Clear();
                // entries set by the handlers above begin in this same phase
                for (var t = 0; t < _tracks.Count; t++)
                {
                    if (_tracks[t] is { Started: false, Wait: <= 0f } e)
                    {
                        BeginEntry(e);
                        Scan(e, 0f, 0f, true);
                    }
                }
                if (_notices.Count == 0) break;
            }
        }
        finally
        {
            _draining = false;
        }
    }

    private void Deliver(Notice n)
    {
        var e = n.Entry;
        try
        {
            switch (n.Kind)
            {
                case NoticeKind.Start:
                    e.RaiseStart(this);
                    Start?.Invoke(this, e.TrackIndex);
                    break;
                case NoticeKind.End:
                    e.RaiseEnd(this);
                    End?.Invoke(this, e.TrackIndex);
                    break;
                case NoticeKind.Complete:
                    e.RaiseComplete(this, n.LoopCount);
                    Complete?.Invoke(this, e.TrackIndex, n.LoopCount);
                    break;
                case NoticeKind.Event:
                    e.RaiseEvent(this, n.Event!);
                    Event?.Invoke(this, e.TrackIndex, n.Event!);
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Error($"{n.Kind} handler of animation '{e.Animation.Name}' threw: {ex}");
        }
    }

    private float MixFor(RigAnimation from, RigAnimation to) =>
        _mixes.TryGetValue((from.Name, to.Name), out var m) ? m : DefaultMix;

    private RigAnimation? Resolve(string name)
    {
        var anim = Data?.FindAnimation(name);
        if (anim is null)
            Log.WarningOnce($"skeleton-anim:{Data?.Name}:{name}", Data is null
                ? $"animation '{name}' asked for before the skeleton was loaded"
                : $"skeleton '{Data.Name}' has no animation '{name}'");
        return anim;
    }

    private enum NoticeKind
    {
        Start,
        End,
        Complete,
        Event,
    }

    private readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, int LoopCount, SkeletonEvent? Event);
}
