namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>A canvas scaler whose constant scale factor is the screen's density factor, set each time it is enabled.</summary>
public sealed class HiDPICanvasScaler : CanvasScaler
{
    protected override void OnEnable()
    {
        ScaleFactor = HiDPIScreen.Scale;
        base.OnEnable();
    }
}
