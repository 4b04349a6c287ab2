namespace Seaglass.Game.Input;

/// <summary>Size class of the screen: Regular for a large tablet of a standard density, Compact for everything else.</summary>
public enum ScreenClass
{
    Regular = 0,
    Compact = 1,
}
