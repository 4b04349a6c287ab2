/*
 * Forwards each access to the ScreenState of Engine.Current, looked up anew every time, so values
 * follow whichever engine is current.
 */
namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's screen state.</summary>
public static class Screen
{
    private static ScreenState S => Engine.Current.Screen;

    public static int Width => S.Width;

    public static int Height => S.Height;

    public static float Dpi => S.Dpi;

    public static ScreenOrientation Orientation
    {
        get => S.Orientation;
        set => S.Orientation = value;
    }
}
