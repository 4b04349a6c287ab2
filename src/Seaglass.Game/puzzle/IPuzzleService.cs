namespace Seaglass.Game.Puzzle;

using Seaglass.Framework;

/// <summary>Reads puzzles by id and answers on its own dispatcher.</summary>
public interface IPuzzleService
{
    IEventDispatcher? dispatcher { get; set; }

    /// <summary>Reads the puzzle and answers within the call: SUCCESS with the puzzle, or FAIL with the id when it cannot be read.</summary>
    void loadPuzzle(string? puzzleId);
}
