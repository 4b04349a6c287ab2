namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>The raw screen ratio tests of the layout adapters: windows of ±0.1 around 3:2, 4:3 and 16:9, in single precision.</summary>
internal static class ScreenRatio
{
    public const float Window = 0.1f;

    public static float Current => (float)Screen.Width / (float)Screen.Height;

    public static bool Near(float ratio, float reference) => MathF.Abs(ratio - reference) < Window;
}
