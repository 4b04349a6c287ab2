namespace Seaglass.Game.Puzzle;

using Seaglass.Framework;

/// <summary>
/// Remembers which puzzle is current and announces every assignment (also of the id already current) as
/// PUZZLE_CHANGE with the id on its own dispatcher. Reads puzzles through a reader of its own.
/// </summary>
public class PuzzleModel
{
    public readonly Dictionary<string, PuzzleVO> puzzleDict = new(StringComparer.Ordinal);

    private readonly EventDispatcher _dispatcher = new();
    private readonly XMLPuzzleService _puzzleService = new();
    private string? _currentPuzzleId;

    public IEventDispatcher dispatcher => _dispatcher;

    /// <summary>The model's own reader, not the instance bound in the main context; its dispatcher stays unset.</summary>
    public XMLPuzzleService puzzleService => _puzzleService;

    public string? currentPuzzleId
    {
        get => _currentPuzzleId;
        set
        {
            _currentPuzzleId = value;
            _dispatcher.Dispatch(GameBoardEvent.PUZZLE_CHANGE, _currentPuzzleId);
        }
    }

    /// <summary>A freshly read puzzle, never the cached one; null when it cannot be read.</summary>
    public PuzzleVO? GetPuzzle(string? puzzleId) => _puzzleService.LoadPuzzleSync(puzzleId);

    /// <summary>Caches the puzzle under the id unless the id is cached already (the first stays).</summary>
    public void AddPuzzle(string? puzzleId, PuzzleVO? puzzle)
    {
        if (puzzleId is null || puzzle is null) return;
        puzzleDict.TryAdd(puzzleId, puzzle);
    }

    public void RemovePuzzle(string? puzzleId)
    {
        if (puzzleId is not null) puzzleDict.Remove(puzzleId);
    }
}
