/*
 * Exercises the hooks between the platform and the game: the back key, the minimise and restore
 * callbacks, and the gate that checks for content. Each test creates its own headless engine,
 * feeds it scripted keys or application state, and checks what ran. BackKey and GateLoads build
 * the components under test.
 */
namespace Seaglass.Game.Tests.Flow;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class PlatformHookTests
{
    private static AndroidBackButtonBehaviour BackKey(bool initializeForMenu)
    {
        var go = new GameObject("back");
        // Kept inactive until the flag is set, so the component is activated with its menu setting
        // already in place.
        go.SetActive(false);
        var back = go.AddComponent<AndroidBackButtonBehaviour>();
        back.InitializeForMenu = initializeForMenu;
        go.SetActive(true);
        return back;
    }

    [Fact]
    public void PushThenPopRestoresTheReturnActionAndAPushOfTheTopChangesNothing()
    {
        using var engine = Engine.CreateHeadless();
        var back = BackKey(false);
        var ran = new List<string>();
        Action first = () => ran.Add("first");
        Action second = () => ran.Add("second");
        back.OnReturn = first;

        // Puts first on the stack and makes second the current return action, which is why the
        // first Escape runs second.
        back.PushCommand(second);
        var linesBefore = engine.Logger.Lines.Count;
        // The top of the stack (the earlier action) is what a push is compared with.
        back.PushCommand(first);
        Assert.Equal(linesBefore, engine.Logger.Lines.Count);
        Assert.Single(back.commandStack);

        engine.Input.Scripted.KeyPress(KeyCode.Escape);
        engine.RunFrames(2);
        back.PopCommand();
        // The stack is already empty here: this pop must keep first as the action and log no
        // further "after remove" line.
        back.PopCommand();
        engine.Input.Scripted.KeyPress(KeyCode.Escape);
        engine.RunFrames(2);

        Assert.Equal(["second", "first"], ran);
        Assert.Empty(back.commandStack);
        Assert.True(engine.Logger.Contains("Stack is 1 after add"));
        Assert.True(engine.Logger.Contains("Stack is 0 after remove"));
        Assert.Single(engine.Logger.Lines, l => l.Text.StartsWith("Stack is", StringComparison.Ordinal) && l.Text.EndsWith("after remove", StringComparison.Ordinal));
    }

    [Fact]
    public void EachBackKeyPressRaisesTheEventThenRunsTheAction()
    {
        using var engine = Engine.CreateHeadless();
        var back = BackKey(false);
        var ran = new List<string>();
        back.OnHitEscape.AddListener(() => ran.Add("hit"));
        back.OnReturn += () => ran.Add("return");

        // The three-frame wait separates the presses, and the eight frames run below cover both.
        engine.Input.Scripted.KeyPress(KeyCode.Escape).Wait(3).KeyPress(KeyCode.Escape);
        engine.RunFrames(8);

        Assert.Equal(["hit", "return", "hit", "return"], ran);
    }

    [Fact]
    public void TheMenusBackKeyAsksForTheTitleOncePerPress()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToTitle();
        var back = BackKey(true);
        var asked = 0;
        GameScene.MAIN.contextDispatcher!.AddListener(MainEvent.RELOAD_START_SCREEN, () => asked++);

        engine.Input.Scripted.KeyPress(KeyCode.Escape);
        engine.RunFrames(2);

        Assert.Equal(1, asked);
        // Delegates are equal when target and method match, so this proves the menu flag installed
        // this component's own ReturnToIntro.
        Assert.Equal((Action)back.ReturnToIntro, back.OnReturn);
    }

    [Fact]
    public void MinimisingAndRestoringRunEachListOnceAndRemoveAllSilencesThem()
    {
        using var engine = Engine.CreateHeadless();
        var notify = new GameObject("notify").AddComponent<EnterBackgroundNotifyBehaviour>();
        var ran = new List<string>();
        notify.AddBackgroundCallback(() => ran.Add("bg"));
        notify.AddForegroundCallback(() => ran.Add("fg"));

        // The desktop reports a minimised window as paused and unfocused, in that order.
        engine.SetApplicationPaused(true);
        // Pause and focus loss together must give one "bg", and the two restoring calls one "fg".
        engine.SetApplicationFocus(false);
        engine.SetApplicationPaused(false);
        engine.SetApplicationFocus(true);
        // Losing focus without a pause also counts as going to the background, which gives the
        // second pair.
        engine.SetApplicationFocus(false);
        engine.SetApplicationFocus(true);
        Assert.Equal(["bg", "fg", "bg", "fg"], ran);

        notify.RemoveAll();
        engine.SetApplicationPaused(true);
        engine.SetApplicationPaused(false);
        // Still the four earlier entries, so neither list ran after RemoveAll.
        Assert.Equal(4, ran.Count);
    }

    [Fact]
    public void TheGateLoadsItsSceneWhenTheContentIsThereAndShowsAMessageWhenItIsNot()
    {
        var content = Directory.CreateTempSubdirectory("seaglass-gate-");
        try
        {
            // This one file is enough for the gate to accept the folder as content.
            File.WriteAllText(Path.Combine(content.FullName, "sounds-config.xml"), "<sounds/>");
            Assert.Equal("intro", GateLoads(content.FullName));
            // The subfolder was never created, so the gate has to show its message instead of
            // loading.
            Assert.Null(GateLoads(Path.Combine(content.FullName, "missing")));
        }
        finally
        {
            content.Delete(true);
        }
    }

    /// <summary>
    /// Returns the scene name if the gate loaded it, or null if not. Each call has its own engine,
    /// disposed on return, before the caller deletes the folder.
    /// </summary>
    private static string? GateLoads(string contentRoot)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = contentRoot });
        SeaglassGame.Register(engine);
        var go = new GameObject("gate");
        // The target scene is named before the first frame runs.
        go.AddComponent<OBBDownloadController>().nextLevelName = "intro";
        engine.RunFrames(3);
        var loaded = SceneManager.GetSceneByName("intro") is not null ? "intro" : null;
        // Exactly one outcome is allowed: a loaded scene without a message, or a message without
        // the scene.
        Assert.Equal(loaded is null, GameObject.Find(OBBDownloadController.MessageObjectName) is not null);
        return loaded;
    }
}
