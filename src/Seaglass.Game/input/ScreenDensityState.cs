namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>One engine's cached screen facts and density registry, kept for the engine's run.</summary>
internal sealed class ScreenDensityState : EngineModule
{
    public IScreenMetricsSource metricsSource = DesktopScreenMetricsSource.Instance;
    public float? cachedScale;
    public ScreenClass? cachedScreenClass;
    public float? estimatedScale;
    public float? cachedDeviceScale;
    public HiDPIRegistry? sharedRegistry;

    public static ScreenDensityState Current => Engine.Current.Module<ScreenDensityState>();
}
