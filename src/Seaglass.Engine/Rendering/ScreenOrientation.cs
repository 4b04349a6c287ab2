namespace Seaglass.Engine;

/// <summary>How the display is held; the desktop reports landscape unless the window is taller than wide.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
