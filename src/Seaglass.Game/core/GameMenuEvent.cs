namespace Seaglass.Game.Core;

/// <summary>Events of the menu context; it has none yet.</summary>
public enum GameMenuEvent
{
}
