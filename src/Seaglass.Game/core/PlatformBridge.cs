namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// The few engine services the frame uses that the engine does not offer yet: screen width, sprite asset set,
/// and frame-rate target. Each is one method, to be pointed at the engine's own.
/// </summary>
internal static class PlatformBridge
{
    private static readonly PerEngine<State> s_state = new();

    /// <summary>The screen's current width in pixels.</summary>
    public static int ScreenWidth() => Engine.Current.Options.ScreenWidth;

    /// <summary>The sprite asset set every later sprite collection loads ("1x" or "2x").</summary>
    public static string AssetPlatform
    {
        get => s_state.Value.AssetPlatform;
        set => s_state.Value.AssetPlatform = value;
    }

    public static int TargetFrameRate
    {
        get => s_state.Value.TargetFrameRate;
        set => s_state.Value.TargetFrameRate = value;
    }

    /// <summary>Makes the object an orthographic camera drawing only <paramref name="layerName"/>, clearing depth only.</summary>
    public static void AddUiCamera(GameObject cameraObject, string layerName, int depth)
    {
        s_state.Value.UiCameras.Add((cameraObject, layerName, depth));
    }

    private sealed class State
    {
        public string AssetPlatform = "1x";
        public int TargetFrameRate = -1;
        public readonly List<(GameObject Object, string Layer, int Depth)> UiCameras = [];
    }
}
