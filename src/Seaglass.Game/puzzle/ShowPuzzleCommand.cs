namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>
/// SHOW_PUZZLE with a puzzle id: checks that the puzzle can be read, asks for the board (SHOW_GAME_BOARD) and makes
/// the puzzle current, which the board hears as PUZZLE_CHANGE. An id that cannot be read changes nothing.
/// </summary>
public class ShowPuzzleCommand : EventCommand
{
    [Inject]
    public IGameModel Model { get; set; } = null!;

    private string? _puzzleName;

    public override void Execute()
    {
        if (evt.data is not string name)
        {
            _puzzleName = null;
            Log.Warning("# ShowPuzzleCommand fired with empty puzzle name!");
            return;
        }
        _puzzleName = name;
        // Read only as a check; the board reads the puzzle afresh when it hears the change.
        var puzzle = Model.puzzle.puzzleService.LoadPuzzleSync(_puzzleName);
        if (puzzle is null)
        {
            Log.Error("Unable to load puzzle with name '" + _puzzleName + "'");
            return;
        }
        dispatcher.Dispatch(MainEvent.SHOW_GAME_BOARD);
        Model.puzzle.currentPuzzleId = puzzle.ID;
        GameBoardView.LoadArtAhead(puzzle);
    }
}
