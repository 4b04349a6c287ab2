namespace Seaglass.Game.Core;

/// <summary>The frame's two global flags; <see cref="gamePaused"/> belongs to the running engine.</summary>
public static class CoreProperties
{
    private static readonly PerEngine<Flag> s_paused = new();

    /// <summary>True once the start-up has run in a debug build; never set back.</summary>
    public static bool debug;

    public static bool gamePaused
    {
        get => s_paused.Value.Value;
        set => s_paused.Value.Value = value;
    }

    private sealed class Flag
    {
        public bool Value;
    }
}
