namespace Seaglass.Game.Input;

/// <summary>Temporary stand-in for the engine's sort mode; delete when the engine's arrives.</summary>
public enum TransparencySortMode
{
    Default,
    Perspective,
    Orthographic,
}
