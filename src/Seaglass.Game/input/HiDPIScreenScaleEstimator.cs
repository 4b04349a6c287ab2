namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>A whole scale guessed from the screen's dots per inch (165 when unknown): 1 below 230, 2 below 380, else 3; kept for the run.</summary>
public static class HiDPIScreenScaleEstimator
{
    public static float Scale
    {
        get
        {
            var state = ScreenDensityState.Current;
            return state.estimatedScale ??= Estimate(Screen.Dpi);
        }
    }

    public static float Estimate(float dpi)
    {
        if (dpi <= 0f) dpi = 165f;
        return dpi < 230f ? 1f : dpi < 380f ? 2f : 3f;
    }
}
