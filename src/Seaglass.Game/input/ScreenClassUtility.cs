namespace Seaglass.Game.Input;

/// <summary>The size class, asked of the platform at the first query and kept for the run; a failing query caches nothing.</summary>
public static class ScreenClassUtility
{
    public static ScreenClass ScreenClass
    {
        get
        {
            var state = ScreenDensityState.Current;
            return state.cachedScreenClass ??= AndroidScreenClassProvider.ScreenClass;
        }
    }

    public static ScreenClass CurrentScreenClass => AndroidScreenClassProvider.ScreenClass;
}
