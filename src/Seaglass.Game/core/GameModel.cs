namespace Seaglass.Game.Core;

using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>The app-wide model: created on its first request in the main context and handed out by every other context.</summary>
public class GameModel : AbstractModel, IGameModel
{
    private readonly PuzzleModel _puzzle;

    public GameModel()
    {
        _puzzle = new PuzzleModel();
        _puzzle.dispatcher.AddListener(GameBoardEvent.PUZZLE_CHANGE, OnPuzzleChange);
    }

    /// <summary>Nothing sets it; it stays empty.</summary>
    public virtual UserVO? user { get; set; }

    public virtual PuzzleModel puzzle => _puzzle;

    // The board's mediator listens on the cross-context dispatcher.
    private void OnPuzzleChange(IEvent evt) => crossContextDispatcher?.Dispatch(evt);
}
