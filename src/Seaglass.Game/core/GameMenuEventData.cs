namespace Seaglass.Game.Core;

/// <summary>Event record of the menu: a puzzle id.</summary>
public class GameMenuEventData
{
    public string? puzzleId;
}
