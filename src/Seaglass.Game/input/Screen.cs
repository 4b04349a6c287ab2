namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Temporary stand-in for the engine's screen facade; delete when the engine's arrives.</summary>
public static class Screen
{
    public static int Width => Engine.Current.Options.ScreenWidth;

    public static int Height => Engine.Current.Options.ScreenHeight;
}
