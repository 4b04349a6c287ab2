namespace Seaglass.Game.Input;

/// <summary>
/// Asks the platform's display metrics for the size class: Regular only for an extra-large screen whose density is one of
/// the standard densities, Compact otherwise.
/// </summary>
public static class AndroidScreenClassProvider
{
    public const int SCREENLAYOUT_SIZE_MASK = 0x0F;
    public const int SCREENLAYOUT_SIZE_XLARGE = 4;

    public const int DENSITY_DEFAULT = 160;
    public const int DENSITY_HIGH = 240;
    public const int DENSITY_MEDIUM = 160;
    public const int DENSITY_TV = 213;
    public const int DENSITY_XHIGH = 320;

    public static ScreenClass ScreenClass => Classify(ScreenMetricsSource.Current.Read());

    public static ScreenClass Classify(ScreenMetrics metrics)
    {
        if ((metrics.ScreenLayout & SCREENLAYOUT_SIZE_MASK) != SCREENLAYOUT_SIZE_XLARGE) return ScreenClass.Compact;
        return metrics.DensityDpi is DENSITY_DEFAULT or DENSITY_HIGH or DENSITY_MEDIUM or DENSITY_TV or DENSITY_XHIGH
            ? ScreenClass.Regular
            : ScreenClass.Compact;
    }
}
