namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// The raw screen-ratio test of the components that do not ask <see cref="AspectRatioUtils"/>: windows of ±0.1 around
/// 3:2, 4:3 and 16:9 (then 19.5:9 where asked), tried in that order, the first match winning, so 1.43 counts as 3:2.
/// </summary>
public static class ScreenRatio
{
    public const float Window = 0.1f;

    private static readonly float[] s_classes =
        [AspectRatioUtils.threeByTwo, AspectRatioUtils.fourByThree, AspectRatioUtils.sixteenByNine, AspectRatioUtils.nineteenPointFiveByNine];

    /// <summary>Width over height of the screen; 0 while it has no height.</summary>
    public static float Current => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 0f;

    public static bool Near(float ratio, float reference) => MathF.Abs(ratio - reference) < Window;

    /// <summary>The first class whose window holds the screen's ratio (19.5:9 only <paramref name="withTall"/>), or null.</summary>
    public static float? Class(bool withTall = false)
    {
        var ratio = Current;
        var n = withTall ? s_classes.Length : 3;
        for (var i = 0; i < n; i++)
            if (Near(ratio, s_classes[i])) return s_classes[i];
        return null;
    }

    /// <summary>The place of <see cref="Class"/> in the order 3:2, 4:3, 16:9, 19.5:9; -1 for none.</summary>
    public static int Column(bool withTall = false) => Class(withTall) is { } c ? Array.IndexOf(s_classes, c) : -1;
}
