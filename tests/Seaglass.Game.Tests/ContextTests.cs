/*
 * Checks how the main, menu and board contexts share events and the game model. Main is started
 * first, because the others take its model, and the scenes are then added as roots. Events sent on
 * the cross-context dispatcher reach main's commands, while those on a context's own dispatcher
 * stay inside it.
 */
namespace Seaglass.Game.Tests;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Fixtures;

public class ContextTests
{
    /// <summary>
    /// Ties SHOW_PUZZLE to a probe command in the main context and supplies the journal it writes
    /// to, so a dispatched "orca" leaves the line "SHOW_PUZZLE:orca". It has to be called before
    /// the event is sent.
    /// </summary>
    private static Journal ProbeShowPuzzle(MainContext main)
    {
        var journal = new Journal();
        main.InjectionBinder.Bind<Journal>().ToValue(journal);
        main.CommandBinder.Bind(MainEvent.SHOW_PUZZLE).To<ProbeCommand>();
        return journal;
    }

    [Fact]
    public void ShowPuzzleFromTheMenuOnTheCrossDispatcherRunsTheMainContextsCommand()
    {
        using var engine = Engine.CreateHeadless();
        var main = Game.StartMain(engine);
        var journal = ProbeShowPuzzle(main);
        var menu = Game.AddRoot<GameMenuRoot>("menu");

        menu.CrossContextDispatcher.Dispatch(MainEvent.SHOW_PUZZLE, "orca");

        Assert.Equal(["SHOW_PUZZLE:orca"], journal.Lines);
    }

    [Fact]
    public void MainEventOnTheMenusOrBoardsOwnDispatcherRunsNothingInTheMainContext()
    {
        using var engine = Engine.CreateHeadless();
        var main = Game.StartMain(engine);
        var journal = ProbeShowPuzzle(main);
        var heard = 0;
        // A plain listener beside the probe command shows that the event itself does not arrive,
        // not merely that no command ran.
        main.Dispatcher.AddListener(MainEvent.SHOW_PUZZLE, () => heard++);
        var menu = Game.AddRoot<GameMenuRoot>("menu");
        var board = Game.AddRoot<GameBoardRoot>("board");

        menu.Dispatcher.Dispatch(MainEvent.SHOW_PUZZLE, "orca");
        board.Dispatcher.Dispatch(MainEvent.SHOW_PUZZLE, "reef");

        Assert.Empty(journal.Lines);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void MenuAndBoardHandOutTheMainContextsGameModel()
    {
        using var engine = Engine.CreateHeadless();
        var main = Game.StartMain(engine);
        var menu = Game.AddRoot<GameMenuRoot>("menu");
        var board = Game.AddRoot<GameBoardRoot>("board");

        var model = main.GetInstance<IGameModel>();
        Assert.IsType<GameModel>(model);
        // Same instance, not just same type: a change made through the menu or board must be seen
        // by main.
        Assert.Same(model, menu.GetInstance<IGameModel>());
        Assert.Same(model, board.GetInstance<IGameModel>());
        Assert.Same(main.CrossContextDispatcher, ((GameModel)model).crossContextDispatcher);
    }

    [Fact]
    public void MenuEnteredWithoutTheMainSceneLogsAndGoesOn()
    {
        using var engine = Engine.CreateHeadless();

        // StartMain is left out on purpose; the missing model must produce a log line and not stop
        // the menu from starting.
        var menu = Game.AddRoot<GameMenuRoot>("menu");

        Assert.True(menu.IsStarted);
        Assert.True(engine.Logger.Contains("GameMenuContext: no main context to take the game model from"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(PropertyChangeEvent.CHANGE)]
    public void ModelChangeGoesOutOnTheCrossDispatcherAsChange(object? type)
    {
        using var engine = Engine.CreateHeadless();
        var main = Game.StartMain(engine);
        var model = (GameModel)main.GetInstance<IGameModel>();
        PropertyChangeEventData? sent = null;
        main.CrossContextDispatcher.AddListener(PropertyChangeEvent.CHANGE, e => sent = (PropertyChangeEventData?)e.data);

        model.DispatchChange(type, "user", null, "new", model);

        Assert.NotNull(sent);
        // Comparing tuples checks all four fields in one assertion, including the null old value.
        Assert.Equal(("user", (object?)null, (object?)"new", (object?)model), (sent.property, sent.oldValue, sent.newValue, sent.source));
    }
}
