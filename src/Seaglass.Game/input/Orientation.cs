namespace Seaglass.Game.Input;

/// <summary>Which way a named resolution is read.</summary>
public enum Orientation
{
    PORTRAIT = 0,
    LANDSCAPE = 1,
}
