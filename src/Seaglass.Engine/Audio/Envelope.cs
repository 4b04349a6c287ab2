namespace Seaglass.Engine;

/// <summary>An attack-decay-sustain-release gain curve over a part; the release falls within the part's duration.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A few milliseconds in and out, so parts start and end without a click.</summary>
    public static Envelope Declick => new(0.003f, 0f, 1f, 0.006f);

    public float GainAt(float t, float duration)
    {
        float g;
        if (t < Attack) g = t / Attack;
        else if (t < Attack + Decay) g = 1f + (Sustain - 1f) * ((t - Attack) / Decay);
        else g = Sustain;
        var untilEnd = duration - t;
        if (Release > 0 && untilEnd < Release) g *= Math.Max(0f, untilEnd / Release);
        return g;
    }
}
