namespace Seaglass.Game.Input;

/// <summary>Asks the platform's display metrics for the density factor (1.0 at 160 dpi), every time it is called.</summary>
public static class AndroidScreenScaleProvider
{
    public static float ScreenScale => ScreenMetricsSource.Current.Read().Density;
}
