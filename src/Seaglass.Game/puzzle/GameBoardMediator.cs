/*
 * Ties the board view to the rest of the game while registered: cross-context events come in and
 * drive the view, and the view's own events go out on the context's dispatcher. OnRegister
 * attaches the listeners, initialises the view and loads a first puzzle if there is an id for one;
 * OnRemove detaches the same listeners. Ids become puzzles through the model, and each load passes
 * through SetPuzzle.
 */
namespace Seaglass.Game.Puzzle;

using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Feeds the board view with puzzles from the puzzle model and relays its progress events, unchanged, on the board dispatcher.</summary>
public class GameBoardMediator : EventMediator
{
    /// <summary>
    /// Registration and removal both walk this array, so an event added here is attached and
    /// detached together.
    /// </summary>
    private static readonly GameBoardEvent[] s_relayed =
    [
        GameBoardEvent.PUZZLE_COMPLETE, GameBoardEvent.FRAME_COMPLETE, GameBoardEvent.GROUP_COMPLETE, GameBoardEvent.PIECE_COMPLETE,
        GameBoardEvent.PIECE_DOWN, GameBoardEvent.PIECE_RETURN, GameBoardEvent.PIECE_UP, GameBoardEvent.PAYOUT_INIT,
        GameBoardEvent.PAYOUT_START, GameBoardEvent.PUZZLE_START,
    ];

    [Inject]
    public GameBoardView view { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public override void OnRegister()
    {
        crossContextDispatcher.AddListener(MainEvent.SHOW_GAME_MENU, OnShowGameMenu);
        crossContextDispatcher.AddListener(GameBoardEvent.PUZZLE_CHANGE, OnPuzzleChange);
        // The relays are attached before init and SetPuzzle run, so events the view raises during
        // either still get out.
        foreach (var evt in s_relayed) view.dispatcher.AddListener(evt, Relay);
        view.init();
        var id = model.puzzle.currentPuzzleId ?? BoardDevStart.Puzzle;
        if (id is not null) SetPuzzle(model.puzzle.GetPuzzle(id));
    }

    public override void OnRemove()
    {
        crossContextDispatcher.RemoveListener(MainEvent.SHOW_GAME_MENU, OnShowGameMenu);
        crossContextDispatcher.RemoveListener(GameBoardEvent.PUZZLE_CHANGE, OnPuzzleChange);
        foreach (var evt in s_relayed) view.dispatcher.RemoveListener(evt, Relay);
    }

    public void OnShowGameMenu(IEvent evt) => view.Clear();

    public void OnPuzzleChange(IEvent evt) => SetPuzzle(model.puzzle.GetPuzzle(evt.data as string));

    public void SetPuzzle(PuzzleVO? puzzle)
    {
        // When the model answers null, the board keeps what it shows.
        if (puzzle is not null) view.SetPuzzle(puzzle);
    }

    public void ClearPuzzle() => view.Clear();

    // One relay serves the ten events: each is re-sent as the same event object.
    private void Relay(IEvent evt) => dispatcher.Dispatch(evt);
}
