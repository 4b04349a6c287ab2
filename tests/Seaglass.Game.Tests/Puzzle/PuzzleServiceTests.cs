/*
 * Follows a puzzle request through the running game contexts: SHOW_PUZZLE and LOAD_PUZZLE go in as
 * events, and the tests look at what comes out as events, log lines and PuzzleModel state. Run
 * starts the main context on a temporary content folder and records the announcements in the order
 * they arrive. Showing makes a puzzle current and asks for the board, while loading files it in
 * the model's puzzleDict; GetPuzzle bypasses that dictionary and reads the file again.
 */
namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Fixtures;

public class PuzzleServiceTests
{
    /// <summary>
    /// The field initialiser creates the folder, and with it the engine, before the constructor
    /// starts the main context on that engine. "boat" is the only puzzle on disk, so "orca" serves
    /// as the one that cannot be loaded.
    /// </summary>
    private sealed class Run : IDisposable
    {
        public readonly PuzzleFolder Folder = new PuzzleFolder().Write("boat", PuzzleFolder.OneGroup("<piece id=\"hull\"/>"));
        public readonly MainContext Main;
        public readonly List<string> Heard = [];

        public Run()
        {
            Main = Game.StartMain(Folder.Engine);
            Main.Dispatcher.AddListener(MainEvent.SHOW_GAME_BOARD, () => Heard.Add("SHOW_GAME_BOARD"));
            Main.Dispatcher.AddListener(MainEvent.PUZZLE_LOADED, e => Heard.Add($"PUZZLE_LOADED:{(e.data as PuzzleVO)?.ID}"));
            Main.CrossContextDispatcher.AddListener(GameBoardEvent.PUZZLE_CHANGE, e => Heard.Add($"PUZZLE_CHANGE:{e.data}"));
        }

        public PuzzleModel Puzzles => Main.GetInstance<IGameModel>().puzzle;

        public void Dispose() => Folder.Dispose();
    }

    [Fact]
    public void ShowPuzzleFromTheMenuRequestsTheBoardAndMakesThePuzzleCurrent()
    {
        using var run = new Run();
        var menu = Game.AddRoot<GameMenuRoot>("menu");

        menu.CrossContextDispatcher.Dispatch(MainEvent.SHOW_PUZZLE, "boat");

        // The menu sends on the cross-context dispatcher and the main context reacts. The board is
        // requested before the puzzle changes, and the list comparison fixes that order.
        Assert.Equal(["SHOW_GAME_BOARD", "PUZZLE_CHANGE:boat"], run.Heard);
        Assert.Equal("boat", run.Puzzles.currentPuzzleId);
        Assert.Same(run.Puzzles, menu.GetInstance<IGameModel>().puzzle);
    }

    [Fact]
    public void ShowPuzzleBringsTheBoardSceneUp()
    {
        using var run = new Run();

        run.Main.Dispatcher.Dispatch(MainEvent.SHOW_PUZZLE, "boat");
        // The scene arrives over several frames, so the loop runs until it is loaded and the flow
        // has settled. The cap of 900 frames makes a stuck flow fail the asserts instead of
        // hanging the test.
        for (var i = 0; i < 900 && (SceneFlow.LoadedSceneName != GameScene.BOARD.id || SceneFlow.InProgress); i++)
            run.Folder.Engine.RunFrame();

        Assert.Equal(GameScene.BOARD.id, SceneFlow.LoadedSceneName);
        Assert.True(GameProperties.gameBoardContext!.ActiveSelf);
        Assert.Equal("boat", run.Puzzles.currentPuzzleId);
    }

    [Fact]
    public void ShowingTheCurrentPuzzleAgainStartsItAnew()
    {
        using var run = new Run();

        run.Main.Dispatcher.Dispatch(MainEvent.SHOW_PUZZLE, "boat");
        run.Main.Dispatcher.Dispatch(MainEvent.SHOW_PUZZLE, "boat");

        Assert.Equal(["SHOW_GAME_BOARD", "PUZZLE_CHANGE:boat", "SHOW_GAME_BOARD", "PUZZLE_CHANGE:boat"], run.Heard);
    }

    /// <summary>
    /// An empty string still counts as a name, so a load is tried and fails; 42 and null are not
    /// strings and are turned away with the other message.
    /// </summary>
    [Theory]
    [InlineData("orca", "Unable to load puzzle with name 'orca'")]
    [InlineData("", "Unable to load puzzle with name ''")]
    [InlineData(42, "# ShowPuzzleCommand fired with empty puzzle name!")]
    [InlineData(null, "# ShowPuzzleCommand fired with empty puzzle name!")]
    public void AnUnreadablePuzzleChangesNothing(object? data, string line)
    {
        using var run = new Run();
        run.Puzzles.currentPuzzleId = "boat";
        // Assigning currentPuzzleId announces a change itself, so that entry has to go before the
        // request under test.
        run.Heard.Clear();

        run.Main.Dispatcher.Dispatch(MainEvent.SHOW_PUZZLE, data);

        Assert.Empty(run.Heard);
        Assert.Equal("boat", run.Puzzles.currentPuzzleId);
        Assert.True(run.Folder.Engine.Logger.Contains(line));
    }

    [Fact]
    public void LoadPuzzleCachesTheFirstReadAndAnnouncesIt()
    {
        using var run = new Run();

        run.Main.Dispatcher.Dispatch(MainEvent.LOAD_PUZZLE, "boat");
        var first = run.Puzzles.puzzleDict["boat"];
        run.Main.Dispatcher.Dispatch(MainEvent.LOAD_PUZZLE, "boat");

        // The second load is announced again although the dictionary keeps the first object, so a
        // listener gets its answer whether or not the puzzle was cached.
        Assert.Equal(["PUZZLE_LOADED:boat", "PUZZLE_LOADED:boat"], run.Heard);
        Assert.Same(first, run.Puzzles.puzzleDict["boat"]);
        Assert.IsType<XMLPuzzleService>(run.Main.GetInstance<IPuzzleService>());
        Assert.Same(run.Main.GetInstance<IPuzzleService>(), run.Main.GetInstance<IPuzzleService>());
    }

    [Fact]
    public void AFailedLoadLeavesNoListenerBehindToMisfileALaterPuzzle()
    {
        using var run = new Run();

        run.Main.Dispatcher.Dispatch(MainEvent.LOAD_PUZZLE, "orca");
        run.Main.Dispatcher.Dispatch(MainEvent.LOAD_PUZZLE, "boat");

        Assert.Equal(["PUZZLE_LOADED:boat"], run.Heard);
        Assert.Equal(["boat"], run.Puzzles.puzzleDict.Keys);
        // A success listener left over from the failed "orca" load would also hear the "boat"
        // answer and file that puzzle under "orca". Both counts must therefore be back at zero.
        var answers = (EventDispatcher)run.Main.GetInstance<IPuzzleService>().dispatcher!;
        Assert.Equal((0, 0), (answers.ListenerCount(AsyncEvent.SUCCESS), answers.ListenerCount(AsyncEvent.FAIL)));
    }

    [Fact]
    public void GetPuzzleReadsAFreshPuzzleEachTime()
    {
        using var run = new Run();
        // The cached puzzle has a different ID from its key, so getting "boat" back below proves
        // that the file was read and not the dictionary.
        run.Puzzles.AddPuzzle("boat", new PuzzleVO { ID = "cached" });

        var a = run.Puzzles.GetPuzzle("boat")!;
        var b = run.Puzzles.GetPuzzle("boat")!;

        Assert.NotSame(a, b);
        Assert.Equal(("boat", "boat"), (a.ID, b.ID));
        // Taking the only piece of one puzzle leaves the other's count at 1: they share no
        // progress.
        Assert.Equal("hull", a.NextPiece()!.ID);
        Assert.Equal(1, b.RemainingPieces);
        Assert.Null(run.Puzzles.GetPuzzle("orca"));
    }

    [Fact]
    public void EveryAssignmentOfTheCurrentPuzzleGoesOutOnceOnTheCrossDispatcher()
    {
        using var run = new Run();
        var own = new List<object?>();
        run.Puzzles.dispatcher.AddListener(GameBoardEvent.PUZZLE_CHANGE, e => own.Add(e.data));

        run.Puzzles.currentPuzzleId = "reef";
        run.Puzzles.currentPuzzleId = "reef";

        Assert.Equal(["PUZZLE_CHANGE:reef", "PUZZLE_CHANGE:reef"], run.Heard);
        Assert.Equal(["reef", "reef"], own);
    }
}
