namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;

/// <summary>A marker component without behaviour.</summary>
public class PuzzleSolver : Behaviour
{
}
