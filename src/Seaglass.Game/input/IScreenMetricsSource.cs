namespace Seaglass.Game.Input;

/// <summary>Reads the display's metrics; may throw when the platform cannot answer, in which case nothing is cached.</summary>
public interface IScreenMetricsSource
{
    ScreenMetrics Read();
}
