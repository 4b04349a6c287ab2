namespace Seaglass.Game.Input;

/// <summary>The screen's density factor and size class, each asked once per run.</summary>
public static class HiDPIScreen
{
    public static float Scale => ScreenScaleUtility.Scale;

    /// <summary><see cref="Scale"/> rounded half up.</summary>
    public static float RoundedScale => RoundHalfUp(Scale);

    public static ScreenClass ScreenClass => ScreenClassUtility.ScreenClass;

    internal static float RoundHalfUp(float value)
    {
        var whole = MathF.Truncate(value);
        return value - whole >= 0.5f ? whole + 1f : whole;
    }
}
