/*
 * Drives scene changes on a headless engine and compares the journal kept by FlowRig, a list of
 * dispatched events and scene loads, with the exact order expected. A test brings the rig to a
 * starting scene, dispatches one event or key press, runs frames until the target scene has
 * settled, and then reads the journal. The lists after ToTitle and ToAquarium start at the test's
 * own event, so the way to the starting scene is not in them. The results are also read from
 * static state such as GameScene, GameProperties and SceneFlow, which the running flow updates.
 * The later tests cover what must not happen: early activation, a second flow, or a reload during
 * a wait.
 */
namespace Seaglass.Game.Tests.Flow;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

public class SceneFlowTests
{
    [Fact]
    public void StartUpReachesTheTitleThroughTheMovie()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.RunUntilSettledIn(GameScene.STARTSCREEN.id);

        // Nothing clears the journal here, so the list runs from the very first event. Sounds are
        // requested once, before the movie, and not again before the title.
        Assert.Equal(
            ["LOAD_INTRO", "PRELOAD", "LOAD_SOUNDS", "load movie", "SCENE_LOADED(movie)",
             "LOAD_START_SCREEN", "PRELOAD", "load intro", "SCENE_LOADED(intro)"],
            rig.Journal.Lines);
        Assert.True(engine.Logger.Contains("LoadStartScreenCommand SENDING FINISHED LOADING: intro.scene"));
    }

    /// <summary>
    /// The spinner's fade has to run on real time. With a time scale of 0, a wait on scaled time
    /// would never end and the menu would never be reached.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void PlayGoesThroughTheInterimSceneAndShowsTheAquariumAfterTheSpinner(float timeScale)
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToTitle();
        // Set only after the title is reached, so that the start-up runs at its usual speed and
        // the scale affects just the change under test.
        Time.TimeScale = timeScale;
        GameScene.MAIN.contextDispatcher!.Dispatch(SoundLoopEvent.PLAY, new SoundLoopData("highlife", null));
        engine.RunFrame();
        // Proves that the loop's object exists. Without this, the check below that it is gone
        // would also pass if the sound had never started.
        Assert.NotNull(GameObject.Find("highlife"));

        rig.Dispatch(MainEvent.SHOW_GAME_MENU);
        rig.RunUntilSettledIn(GameScene.MENU.id);

        // Two events appear twice. The first SHOW_GAME_MENU finds no menu and leads to the reload,
        // the second shows the loaded one. The first LOAD_GAME_MENU loads the interim scene, the
        // second is sent from there and loads the menu.
        Assert.Equal(
            ["SHOW_GAME_MENU", "RELOAD_GAME_MENU", "LOAD_GAME_MENU", "PRELOAD", "load interrim", "SCENE_LOADED(interrim)",
             "LOAD_GAME_MENU", "PRELOAD", "load menu", "SCENE_LOADED(menu)", "SHOW_GAME_MENU", "GAME_MENU_ACTIVE shown"],
            rig.Journal.Lines);
        var entries = rig.Journal.Entries;
        // The wait is measured from the load of the interim scene to the second LOAD_GAME_MENU,
        // hence First for one and Last for the other.
        var spinnerAt = entries.First(e => e.Line == "load interrim").At;
        var sentAt = entries.Where(e => e.Line == "LOAD_GAME_MENU").Last().At;
        // The fade is 0.3 s of real time, checked once a frame.
        Assert.InRange(sentAt - spinnerAt, 0.3f - 1e-4f, 0.3f + 2f / 60f);
        Assert.True(GameProperties.gameMenuContext!.ActiveSelf);
        Assert.Null(GameObject.Find("highlife"));
        Assert.Same(GameProperties.gameMenuContext, GameScene.MENU.contextView);
    }

    [Fact]
    public void TheBoardIsReachedFromTheAquariumThroughTheInterimAndBack()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToAquarium();

        rig.Dispatch(MainEvent.SHOW_GAME_BOARD);
        rig.RunUntilSettledIn(GameScene.BOARD.id);

        // Leaving a visible aquarium adds GAME_MENU_INACTIVE before the reload, which the route
        // from the title does not have. Both board preloads carry the interim scene's name, while
        // the menu's carry nothing.
        Assert.Equal(
            ["SHOW_GAME_BOARD", "GAME_MENU_INACTIVE", "RELOAD_GAME_BOARD", "LOAD_GAME_BOARD", "PRELOAD(interrim)", "load interrim",
             "SCENE_LOADED(interrim)", "LOAD_GAME_BOARD", "PRELOAD(interrim)", "load board", "SCENE_LOADED(board)",
             "SHOW_GAME_BOARD", "GAME_BOARD_ACTIVE hidden"],
            rig.Journal.Lines);
        Assert.True(GameProperties.gameBoardContext!.ActiveSelf);
        Assert.True(engine.Logger.Contains("Scene was loaded: interrim"));

        // The journal still holds the way to the board, so it is emptied for the return list to
        // start at its own SHOW_GAME_MENU.
        rig.Journal.Clear();
        GameScene.crossContextDispatcher!.Dispatch(MainEvent.SHOW_GAME_MENU);
        rig.RunUntilSettledIn(GameScene.MENU.id);

        Assert.Equal(
            ["SHOW_GAME_MENU", "GAME_BOARD_INACTIVE", "RELOAD_GAME_MENU", "LOAD_GAME_MENU", "PRELOAD", "load interrim",
             "SCENE_LOADED(interrim)", "LOAD_GAME_MENU", "PRELOAD", "load menu", "SCENE_LOADED(menu)", "SHOW_GAME_MENU",
             "GAME_MENU_ACTIVE shown"],
            rig.Journal.Lines);
    }

    [Fact]
    public void EscapeInTheAquariumReturnsToTheTitleAndTheMenuContextIsGone()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToAquarium();
        // Kept in a local so that this very context can be asked for IsRemoved after the change,
        // whatever GameScene.MENU refers to by then.
        var menuContext = GameScene.MENU.context!;

        engine.Input.Scripted.KeyPress(KeyCode.Escape);
        rig.RunUntilSettledIn(GameScene.STARTSCREEN.id);

        // LOAD_START_SCREEN comes only once, after the interim scene. The reload command loads the
        // interim itself, unlike the menu and board routes, where the LOAD event is sent for both
        // steps.
        Assert.Equal(
            ["RELOAD_START_SCREEN", "load interrim", "SCENE_LOADED(interrim)", "LOAD_START_SCREEN", "PRELOAD", "load intro",
             "SCENE_LOADED(intro)"],
            rig.Journal.Lines);
        Assert.False(EngineObject.Alive(GameProperties.gameMenuContext));
        Assert.True(menuContext.IsRemoved);
        Assert.True(engine.Logger.Contains("ReLoadStartScreenCommand finshed loading: interrim"));
    }

    [Fact]
    public void ShowingAHiddenLoadedAquariumLoadsNothing()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToAquarium();
        // Hides the root directly, without an event, so the scene stays loaded and only its
        // visibility has to be restored.
        GameProperties.gameMenuContext!.SetActive(false);

        rig.Dispatch(MainEvent.SHOW_GAME_MENU);
        // A few frames give a load started by mistake the time to show up in the journal.
        engine.RunFrames(3);

        Assert.Equal(["SHOW_GAME_MENU", "GAME_MENU_ACTIVE shown"], rig.Journal.Lines);
    }

    [Fact]
    public void HeldLoadsAreNotActivatedBeforeProgressReachesNineTenths()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToTitle();
        var seen = new List<AsyncLoad>();
        // Checks the moment of building: a scene that arrives while a load is current must belong
        // to a load that has reached 0.9.
        engine.Scenes.SceneLoaded += (s, _) =>
        {
            if (SceneFlow.CurrentLoad is { } load) Assert.True(load.Progress >= 0.9f, $"{s.Name} built at {load.Progress}");
        };

        rig.Dispatch(MainEvent.SHOW_GAME_MENU);
        // Runs until the menu is loaded and no change is in progress. The limit of 200 frames
        // keeps a stuck flow from hanging the test; the list of seen loads then fails instead.
        for (var i = 0; i < 200 && !(SceneFlow.LoadedSceneName == "menu" && !SceneFlow.InProgress); i++)
        {
            if (SceneFlow.CurrentLoad is { } load)
            {
                // One load stays current over many frames, so it is recorded only the first time.
                if (!seen.Contains(load)) seen.Add(load);
                if (load.Progress < 0.9f) Assert.False(load.AllowSceneActivation);
            }
            engine.RunFrame();
        }

        Assert.Equal(["interrim", "menu"], seen.Select(l => l.SceneName));
        Assert.All(seen, l => Assert.Equal(SceneLoadCommand.LowPriority, l.Priority));
    }

    [Fact]
    public void LoadGameBoardLoadsTheInterimFromTheAquariumAndTheBoardFromTheInterim()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToAquarium();
        // The handler's pending event is never reset; with nothing pending the interim stays.
        InterrimLoadingHandler.loadEvent = MainEvent.DELAYED_START;

        // The same event is sent twice and the current scene decides its target: from the aquarium
        // it loads the interim scene, from the interim scene the board.
        rig.Dispatch(MainEvent.LOAD_GAME_BOARD);
        rig.RunUntilSettledIn(GameScene.INTERRIM.id);
        rig.Dispatch(MainEvent.LOAD_GAME_BOARD);
        rig.RunUntilSettledIn(GameScene.BOARD.id);

        Assert.Equal(["load interrim", "load board"], rig.Journal.Lines.Where(l => l.StartsWith("load ")));
        // The board was loaded, not shown: its root waits hidden.
        Assert.False(GameProperties.gameBoardContext!.ActiveSelf);
    }

    [Fact]
    public void PlayPressedTwiceRunsOneFlow()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToTitle();

        rig.Dispatch(MainEvent.SHOW_GAME_MENU);
        // Two frames put the second press inside the first flow, before it has finished.
        engine.RunFrames(2);
        rig.Dispatch(MainEvent.SHOW_GAME_MENU);
        rig.RunUntilSettledIn(GameScene.MENU.id);
        // Extra frames after settling, so that a second flow queued behind the first would still
        // be caught.
        engine.RunFrames(30);

        var lines = rig.Journal.Lines;
        // Each press sends its own RELOAD_GAME_MENU, but the second is refused. The two
        // LOAD_GAME_MENU lines are the two steps of the one flow, so a second flow would raise
        // that count.
        Assert.Equal(2, lines.Count(l => l == "RELOAD_GAME_MENU"));
        Assert.Equal(2, lines.Count(l => l == "LOAD_GAME_MENU"));
        Assert.Equal(["load interrim", "load menu"], lines.Where(l => l.StartsWith("load ")));
        Assert.Single(lines, "GAME_MENU_ACTIVE shown");
        Assert.True(engine.Logger.Contains("ReLoadMenuCommand ignored: a scene change is already in progress"));
    }

    [Fact]
    public void AReloadAskedWhileTheInterimWaitsIsIgnored()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToAquarium();

        rig.Dispatch(MainEvent.RELOAD_START_SCREEN);
        // Stops as soon as the interim scene is the loaded one, so that the next event falls into
        // its wait and not into the load before it.
        for (var i = 0; i < 60 && SceneFlow.LoadedSceneName != GameScene.INTERRIM.id; i++) engine.RunFrame();
        rig.Dispatch(MainEvent.RELOAD_GAME_BOARD);
        rig.RunUntilSettledIn(GameScene.STARTSCREEN.id);
        engine.RunFrames(30);

        Assert.Equal(["load interrim", "load intro"], rig.Journal.Lines.Where(l => l.StartsWith("load ")));
        Assert.True(engine.Logger.Contains("ReLoadBoardCommand ignored"));
    }
}
