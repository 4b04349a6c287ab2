namespace Seaglass.Game.Core;

/// <summary>Engine settings the game sets that the engine does not offer yet: the frame-rate target.</summary>
internal static class PlatformBridge
{
    private static readonly PerEngine<State> s_state = new();

    /// <summary>Frames per second the game asks for; the desktop host runs at 60 whatever is set.</summary>
    public static int TargetFrameRate
    {
        get => s_state.Value.TargetFrameRate;
        set => s_state.Value.TargetFrameRate = value;
    }

    private sealed class State
    {
        public int TargetFrameRate = -1;
    }
}
