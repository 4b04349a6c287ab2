using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Evaluates keyed channels at a time; before the first key holds its value, after the last holds that.</summary>
public static class KeySampler
{
    public static float Sample(RigKey<float>[] keys, float time)
    {
        var i = Segment(keys, time, out var t);
        return i < 0 ? keys[0].Value : keys[i].Value + (keys[i + 1].Value - keys[i].Value) * t;
    }

    public static Vector2 Sample(RigKey<Vector2>[] keys, float time)
    {
        var i = Segment(keys, time, out var t);
        return i < 0 ? keys[0].Value : Vector2.Lerp(keys[i].Value, keys[i + 1].Value, t);
    }

    /// <summary>Shapes a 0..1 progress by a key's curve.</summary>
    public static float Shape(KeyCurve curve, float t) => curve switch
    {
        KeyCurve.Step => 0f,
        KeyCurve.EaseIn => t * t,
        KeyCurve.EaseOut => t * (2f - t),
        KeyCurve.EaseInOut => t * t * (3f - 2f * t),
        _ => t,
    };

    // Index of the key that starts the segment holding the time, with the shaped progress; -1 means "use key 0".
    private static int Segment<T>(RigKey<T>[] keys, float time, out float t) where T : struct
    {
        t = 0f;
        if (keys.Length == 1 || time <= keys[0].Time) return -1;
        var last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            t = 1f;
            return last - 1;
        }
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var span = keys[hi].Time - keys[lo].Time;
        var raw = span > 0f ? (time - keys[lo].Time) / span : 1f;
        t = Shape(keys[lo].Curve, raw);
        return lo;
    }
}
