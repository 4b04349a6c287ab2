using System.Globalization;

namespace Seaglass.Desktop;

/// <summary>What each frame cost the host (the game's update, then drawing and presenting), summed up in one line.</summary>
public sealed class FrameStats
{
    private readonly List<double> _update = new();
    private readonly List<double> _draw = new();

    public int Count => _update.Count;

    public void Add(double updateMs, double drawMs)
    {
        _update.Add(updateMs);
        _draw.Add(drawMs);
    }

    /// <summary>"frames: N, median X ms, p95 Y ms, max Z ms (update U ms, draw D ms)", the parts being medians.</summary>
    public string Summary()
    {
        var total = _update.Zip(_draw, (u, d) => u + d).ToArray();
        return string.Format(CultureInfo.InvariantCulture,
            "frames: {0}, median {1:0.00} ms, p95 {2:0.00} ms, max {3:0.00} ms (update {4:0.00} ms, draw {5:0.00} ms)",
            Count, Percentile(total, 0.5), Percentile(total, 0.95), total.Length == 0 ? 0 : total.Max(),
            Percentile(_update, 0.5), Percentile(_draw, 0.5));
    }

    /// <summary>The nearest-rank percentile; 0 for no values.</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
