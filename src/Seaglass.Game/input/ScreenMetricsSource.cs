namespace Seaglass.Game.Input;

/// <summary>The current engine's source of display metrics; the desktop window unless a host or test sets another.</summary>
public static class ScreenMetricsSource
{
    public static IScreenMetricsSource Current
    {
        get => ScreenDensityState.Current.metricsSource;
        set => ScreenDensityState.Current.metricsSource = value ?? DesktopScreenMetricsSource.Instance;
    }
}
