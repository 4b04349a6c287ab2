namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Display metrics of the desktop window: the desktop's 96 dpi counts as the platform's medium density (160, factor 1),
/// and the size bucket is the host's setting (a large screen or a compact one), else it follows the window's size in
/// density-independent pixels with the platform's thresholds.
/// </summary>
public sealed class DesktopScreenMetricsSource : IScreenMetricsSource
{
    public const float DesktopBaseDpi = 96f;

    public static readonly DesktopScreenMetricsSource Instance = new();

    private readonly bool? _largeScreen;

    public DesktopScreenMetricsSource(bool? largeScreen = null) => _largeScreen = largeScreen;

    public ScreenMetrics Read()
    {
        var dpi = Screen.Dpi > 0f ? Screen.Dpi : DesktopBaseDpi;
        var density = dpi / DesktopBaseDpi;
        var densityDpi = (int)MathF.Round(density * AndroidScreenClassProvider.DENSITY_DEFAULT);
        var bucket = _largeScreen switch
        {
            true => AndroidScreenClassProvider.SCREENLAYOUT_SIZE_XLARGE,
            false => 2,
            null => SizeBucket(Screen.Width / density, Screen.Height / density),
        };
        return new ScreenMetrics(bucket, densityDpi, density);
    }

    /// <summary>Size bucket of a screen measured in density-independent pixels: 1 small, 2 normal, 3 large, 4 extra large.</summary>
    public static int SizeBucket(float widthDp, float heightDp)
    {
        var longSide = MathF.Max(widthDp, heightDp);
        var shortSide = MathF.Min(widthDp, heightDp);
        if (longSide >= 960f && shortSide >= 720f) return AndroidScreenClassProvider.SCREENLAYOUT_SIZE_XLARGE;
        if (longSide >= 640f && shortSide >= 480f) return 3;
        if (longSide >= 470f && shortSide >= 320f) return 2;
        return 1;
    }
}
