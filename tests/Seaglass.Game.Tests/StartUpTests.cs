/*
 * Checks what happens when the game starts: the order of its events and log lines, the sprite set
 * chosen from the screen width, the main context that is filed, the launch count and pausing. The
 * tests create a headless engine and start the game on it, either through Game.StartMain or
 * through a probe root that keeps a journal. They then read the log, the preferences and static
 * game state, which is set by the start and needs no frames to be run first.
 */
namespace Seaglass.Game.Tests;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Fixtures;
using Scene = Seaglass.Game.Core.Scene;

public class StartUpTests
{
    /// <summary>
    /// The change from 1x to 2x lies between widths of 1400 and 1401, so both sides of the limit
    /// are tested.
    /// </summary>
    [Theory]
    [InlineData(1400, "1x")]
    [InlineData(1401, "2x")]
    [InlineData(2048, "2x")]
    public void StartUpRunsItsEventsInOrderWithTheAssetSetChosenFirst(int width, string assetSet)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width });
        var root = new GameObject("main").AddComponent<ProbeMainRoot>();

        // No frame runs before the journal is read, so these events must all be sent while the
        // component is being added.
        var journal = ((ProbeMainContext)root.Context!).Journal;
        Assert.Equal(["INIT_PROPERTIES", "ADD_CORE_CAMERAS", $"LOAD_INTRO@{assetSet}", "LOAD_SOUNDS"], journal.Lines);
        Assert.Equal(assetSet, SpriteAssets.Platform);
    }

    [Fact]
    public void StartUpLogsItsStepsInOrder()
    {
        using var engine = Engine.CreateHeadless();
        Game.StartMain(engine);

        var lines = engine.Logger.Lines.Select(l => l.Text).ToList();
        // Gives the index of the first log line with the fragment, or -1 if there is none.
        int At(string fragment) => lines.FindIndex(l => l.Contains(fragment, StringComparison.Ordinal));
        var order = new[]
        {
            At("<- INIT_PROPERTIES"),
            At("<- ADD_CORE_CAMERAS"),
            At("# ShowMainCommand.Execute() -> Doing SD/HD switch..."),
            At("sprite asset set \"1x\""),
            At("ApplicationLaunchCountKey = 1"),
        };
        // A missing first step would give -1, which still sorts correctly and would pass the order
        // check, so it is ruled out here.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void MainStartFilesTheMainContextAndItsRootSurvivesLoads()
    {
        using var engine = Engine.CreateHeadless();
        var main = Game.StartMain(engine);
        engine.Scenes.Register(new OtherScene());

        engine.Scenes.LoadNow("other");

        // The root is looked up by name after the load and then compared by reference, so a newly
        // built root of the same name would fail.
        var root = GameObject.Find(MainScene.RootName);
        Assert.NotNull(root);
        Assert.Same(root, main.ContextObject);
        Assert.Same(main, GameScene.MAIN.context);
        Assert.Same(main.Dispatcher, GameScene.MAIN.contextDispatcher);
        Assert.Same(root, GameScene.MAIN.contextView);
        Assert.Same(main.CrossContextDispatcher, GameScene.crossContextDispatcher);
        Assert.Same(GameScene.MAIN, Scene.getByContext(main));
        Assert.Same(GameScene.MAIN, Scene.getByContextView(root));
        Assert.Equal("boat", GameProperties.defaultPuzzleId);
        Assert.Equal(60, PlatformBridge.TargetFrameRate);
        // Debug builds add the interface camera below the main root; others add nothing.
        var uiCamera = root.Transform.Find(AddCoreCamerasCommand.UiCameraName)?.GetComponent<Camera>();
        // Works both ways: the camera must exist when debug is on and must be absent when it is
        // off.
        Assert.Equal(CoreProperties.debug, uiCamera is not null);
        if (uiCamera is not null)
        {
            Assert.Equal((100f, CameraClearFlags.Depth, true), (uiCamera.Depth, uiCamera.ClearFlags, uiCamera.Orthographic));
            Assert.Equal(LayerMask.GetMask(AddCoreCamerasCommand.UiLayerName), uiCamera.CullingMask);
        }
    }

    [Fact]
    public void ASecondContextStartRunsNothing()
    {
        using var engine = Engine.CreateHeadless();
        var main = Game.StartMain(engine);
        var heard = new List<object>();
        // The listeners are added after the first start, so they can hear only what the second one
        // sends.
        foreach (object value in new object[] { CoreEvent.INIT_PROPERTIES, MainEvent.LOAD_INTRO, MainEvent.LOAD_SOUNDS })
            main.Dispatcher.AddListener(value, e => heard.Add(e.type));

        main.Dispatcher.Dispatch(ContextEvent.START);

        Assert.Empty(heard);
        // The count of 1 and the single log line below both stem from the first start; a repeated
        // start would raise them to 2.
        Assert.Equal(1, Prefs.GetInt(StartMainCommand.LaunchCountKey));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("# ShowMainCommand.Execute()", StringComparison.Ordinal));
    }

    [Fact]
    public void LaunchCounterCountsEachRunWithTheSameDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "seaglass-launch-" + Guid.NewGuid().ToString("N"));
        try
        {
            // No count may be stored yet, so that the three runs give exactly 1, 2 and 3.
            Assert.False(new PreferenceStore(dir).HasKey(StartMainCommand.LaunchCountKey));
            var counts = new List<int>();
            for (var run = 0; run < 3; run++)
            {
                // Each pass is a complete run with an engine of its own; the data directory is
                // what carries the count from one to the next.
                using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = dir });
                Game.StartMain(engine);
                engine.RunFrames(2);
                engine.Quit();
                // A new store on the same directory is asked, not the engine, so the count must
                // have been saved to disk by this point.
                counts.Add(new PreferenceStore(dir).GetInt(StartMainCommand.LaunchCountKey));
            }
            Assert.Equal([1, 2, 3], counts);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void PauseStopsTimeAndAudioAndUnpauseResumesThem()
    {
        using var engine = Engine.CreateHeadless();
        var main = Game.StartMain(engine);

        // No frame runs after either dispatch, so the paused flag, the time scale and the audio
        // pause must all change during the dispatch itself.
        main.Dispatcher.Dispatch(CoreEvent.PAUSE_GAME);
        Assert.True(CoreProperties.gamePaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);

        main.Dispatcher.Dispatch(CoreEvent.UNPAUSE_GAME);
        Assert.False(GameProperties.gamePaused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }
}
