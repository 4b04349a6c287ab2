namespace Seaglass.Game.Title;

/// <summary>The direction the swipe riddle asks for.</summary>
public enum Riddle
{
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
}
