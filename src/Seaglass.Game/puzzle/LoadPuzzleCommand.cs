/*
 * Execute subscribes to the service's dispatcher and then asks for the puzzle; the answer arrives
 * within that call, so one of the handlers has run before loadPuzzle returns. Both handlers
 * unsubscribe and end the Retain with a Release, but a failure sends no event on.
 */
namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>LOAD_PUZZLE with a puzzle id: reads it through the bound service, caches it on the puzzle model and sends PUZZLE_LOADED.</summary>
public class LoadPuzzleCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    [Inject]
    public IPuzzleService service { get; set; } = null!;

    public string? puzzleName;

    public override void Execute()
    {
        Log.Info("# LoadPuzzleCommand.Execute()");
        Retain();
        var answers = service.dispatcher ??= new EventDispatcher();
        answers.AddListener(AsyncEvent.SUCCESS, OnSuccess);
        answers.AddListener(AsyncEvent.FAIL, OnFail);
        // Must be set before loadPuzzle, because OnSuccess uses it as the cache key. Event data
        // that is not a string becomes null.
        puzzleName = evt.data as string;
        service.loadPuzzle(puzzleName);
    }

    private void OnSuccess(IEvent answer)
    {
        // Unsubscribing comes first, so a later load on the same service cannot reach this command
        // and be cached under its old name.
        StopListening();
        var puzzle = answer.data as PuzzleVO;
        model.puzzle.AddPuzzle(puzzleName, puzzle);
        dispatcher.Dispatch(MainEvent.PUZZLE_LOADED, puzzle);
        Release();
    }

    private void OnFail()
    {
        StopListening();
        Release();
    }

    private void StopListening()
    {
        service.dispatcher?.RemoveListener(AsyncEvent.SUCCESS, OnSuccess);
        service.dispatcher?.RemoveListener(AsyncEvent.FAIL, OnFail);
    }
}
