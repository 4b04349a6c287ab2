namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>Engine settings the game sets through the platform: the frame-rate target the host paces to.</summary>
internal static class PlatformBridge
{
    /// <summary>Frames per second the game asks for; -1 until the start-up sets it.</summary>
    public static int TargetFrameRate
    {
        get => Engine.Current.TargetFrameRate;
        set => Engine.Current.TargetFrameRate = value;
    }
}
