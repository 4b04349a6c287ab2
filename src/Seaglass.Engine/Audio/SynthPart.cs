namespace Seaglass.Engine;

/// <summary>A piece of a sound recipe that renders itself additively into a mono buffer.</summary>
internal abstract class SynthPart
{
    public abstract double Duration { get; }

    /// <summary>Seconds of sound rendered in all, every mixed layer counted: what rendering costs.</summary>
    public virtual double RenderedSeconds => Duration;

    public abstract void Render(float[] buffer, int start, int rate, SynthNoise noise);
}

/// <summary>A tone, sweep or noise burst: a waveform whose frequency glides from one value to another.</summary>
internal sealed class SynthTone(Waveform wave, double from, double to, double duration, float volume, Envelope env) : SynthPart
{
    public override double Duration => duration;

    public override void Render(float[] buffer, int start, int rate, SynthNoise noise)
    {
        var n = (int)Math.Round(duration * rate);
        var phase = 0.0;
        for (var i = 0; i < n && start + i < buffer.Length; i++)
        {
            var t = (double)i / rate;
            var f = from + (to - from) * (n > 1 ? (double)i / (n - 1) : 0);
            var s = wave switch
            {
                Waveform.Sine => Math.Sin(2 * Math.PI * phase),
                Waveform.Square => phase < 0.5 ? 1.0 : -1.0,
                Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
                Waveform.Saw => 2 * phase - 1,
                _ => noise.Next(),
            };
            buffer[start + i] += (float)s * volume * env.GainAt((float)t, (float)duration);
            phase += f / rate;
            phase -= Math.Floor(phase);
        }
    }
}

/// <summary>Silence that takes time in a sequence.</summary>
internal sealed class SynthRest(double duration) : SynthPart
{
    public override double Duration => duration;

    public override double RenderedSeconds => 0;

    public override void Render(float[] buffer, int start, int rate, SynthNoise noise)
    {
    }
}

/// <summary>Parts played one after another (sequential) or all from the same start (mixed).</summary>
internal sealed class SynthGroup(bool mixed, List<SynthPart> parts) : SynthPart
{
    public List<SynthPart> Parts { get; } = parts;

    public override double Duration => Parts.Count == 0 ? 0 : mixed ? Parts.Max(p => p.Duration) : Parts.Sum(p => p.Duration);

    public override double RenderedSeconds => Parts.Sum(p => p.RenderedSeconds);

    public override void Render(float[] buffer, int start, int rate, SynthNoise noise)
    {
        var at = 0.0;
        foreach (var p in Parts)
        {
            p.Render(buffer, start + (int)Math.Round(at * rate), rate, noise);
            if (!mixed) at += p.Duration;
        }
    }
}
