namespace Seaglass.Game.Tests.Layout;

using Seaglass.Game.Input;

/// <summary>Display metrics of a pretend device; counts reads and can be made to fail.</summary>
internal sealed class FakeScreenMetrics : IScreenMetricsSource
{
    public FakeScreenMetrics(int sizeBucket, int densityDpi, float? density = null)
    {
        Metrics = new ScreenMetrics(sizeBucket, densityDpi, density ?? densityDpi / 160f);
    }

    public ScreenMetrics Metrics { get; set; }

    public bool Fail { get; set; }

    public int Reads { get; private set; }

    public ScreenMetrics Read()
    {
        Reads++;
        if (Fail) throw new InvalidOperationException("display metrics unavailable");
        return Metrics;
    }

    /// <summary>Makes this the current engine's metrics source.</summary>
    public FakeScreenMetrics Install()
    {
        ScreenMetricsSource.Current = this;
        return this;
    }
}
