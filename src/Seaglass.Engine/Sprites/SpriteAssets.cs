namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's asset set ("1x" or "2x"), chosen once by the game at start.</summary>
public static class SpriteAssets
{
    public static string Platform
    {
        get => Engine.Current.SpriteAssets.Platform;
        set => Engine.Current.SpriteAssets.Platform = value;
    }

    public static int Scale
    {
        get => Engine.Current.SpriteAssets.Scale;
        set => Engine.Current.SpriteAssets.Scale = value;
    }
}
