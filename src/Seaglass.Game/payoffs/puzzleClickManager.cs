namespace Seaglass.Game.Payoffs;

using Seaglass.Game.Input;

/// <summary>A draggable input item for puzzle pictures: the board's <see cref="Draggable"/> as a component of its own; whoever places it sets its input manager.</summary>
public class puzzleClickManager : Draggable
{
}
