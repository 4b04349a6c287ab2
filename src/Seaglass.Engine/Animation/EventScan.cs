/*
 * Lists what a clip passes as its time moves from one value to the next, as hits that ClipPlayer
 * walks in order. Time is unwrapped, so looping modes repeat the clip's events once per period,
 * and a null event marks each cycle end. The start is left out unless asked for, so back-to-back
 * steps don't report a moment twice.
 */
namespace Seaglass.Engine;

/// <summary>Finds the events and cycle ends an animation passes between two unwrapped times, in time order.</summary>
internal static class EventScan
{
    /// <summary>
    /// Bounds the work of one huge step; cycles beyond first + 64 add no hits.
    /// </summary>
    private const int MaxCycles = 64;

    /// <summary>Adds hits in (from, to], or [from, to] when <paramref name="includeStart"/>.</summary>
    public static void Scan(RigAnimation anim, WrapMode mode, float from, float to, bool includeStart, List<EventHit> hits)
    {
        var len = anim.Length;
        var events = anim.Events;
        if (to < from || (to == from && !includeStart)) return;
        if (len <= 0f)
        {
            if (!includeStart) return;
            foreach (var e in events) hits.Add(new EventHit(e));
            hits.Add(new EventHit(null));
            return;
        }
        bool In(float t) => (t > from || (includeStart && t == from)) && t <= to;
        if (mode is WrapMode.Once or WrapMode.ClampForever or WrapMode.Default)
        {
            foreach (var e in events)
                if (In(e.Time)) hits.Add(new EventHit(e));
            if (In(len)) hits.Add(new EventHit(null));
            return;
        }
        var period = mode == WrapMode.PingPong ? 2f * len : len;
        var first = (int)MathF.Floor(from / period);
        var last = Math.Min((int)MathF.Floor(to / period), first + MaxCycles);
        for (var k = first; k <= last; k++)
        {
            var start = k * period;
            foreach (var e in events)
                if (In(start + e.Time)) hits.Add(new EventHit(e));
            if (mode == WrapMode.PingPong)
            {
                for (var i = events.Count - 1; i >= 0; i--)
                {
                    var e = events[i];
                    // The way back mirrors times: with length 2, an event at 0.5 hits at 0.5 and
                    // 3.5. Events at 0 or the length sit on a turn, which the forward pass already
                    // covers.
                    if (e.Time > 0f && e.Time < len && In(start + period - e.Time)) hits.Add(new EventHit(e));
                }
            }
            if (In(start + period)) hits.Add(new EventHit(null));
        }
    }
}
