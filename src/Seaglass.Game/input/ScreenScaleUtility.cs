namespace Seaglass.Game.Input;

/// <summary>The density factor, asked of the platform at the first query and kept for the run; a failing query caches nothing.</summary>
public static class ScreenScaleUtility
{
    public static float Scale
    {
        get
        {
            var state = ScreenDensityState.Current;
            return state.cachedScale ??= AndroidScreenScaleProvider.ScreenScale;
        }
    }

    public static float CurrentScale => AndroidScreenScaleProvider.ScreenScale;
}
