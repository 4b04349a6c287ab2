namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>The high-definition switch: a screen wider than 1400 pixels takes the high-definition art.</summary>
public static class RetinaUtil
{
    public const int HDWidthThreshold = 1400;

    public enum Quality
    {
        Low = 0,
        High = 1,
    }

    /// <summary>True when the screen is wider than 1400 pixels, read afresh at each call.</summary>
    public static bool IsHD()
    {
        LogFirstUse();
        return Wide();
    }

    public static Quality GetQuality()
    {
        LogFirstUse();
        return Quality.High;
    }

    private static bool Wide() => Screen.Width > HDWidthThreshold;

    private static void LogFirstUse()
    {
        Log.WarningOnce("RetinaUtil.GetQuality", $"# RetinaUtil.GetQuality() = {Quality.High}");
        Log.WarningOnce("RetinaUtil.IsHD", $"# RetinaUtil.IsHD() = {(Wide() ? "True" : "False")}");
    }
}
