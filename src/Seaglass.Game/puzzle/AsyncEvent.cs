namespace Seaglass.Game.Puzzle;

/// <summary>The answers of an asynchronous service.</summary>
public enum AsyncEvent
{
    SUCCESS = 0,
    FAIL = 1,
    TIMEOUT = 2,
}
