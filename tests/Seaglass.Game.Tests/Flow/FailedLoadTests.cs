/*
 * Checks that a scene change broken by a throwing listener is given up and logged, and that
 * repeating the same request then reaches the menu.
 */
namespace Seaglass.Game.Tests.Flow;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class FailedLoadTests
{
    [Fact]
    public void ALoadThatFailsGivesUpItsSceneChangeAndTheNextChangeStillRuns()
    {
        using var engine = Engine.CreateHeadless();
        var rig = new FlowRig(engine);
        rig.ToTitle();
        // Allows one failure: the first call sees 1 and throws, the second sees 0 and passes, so
        // the repeated change can complete.
        var failures = 1;
        void Fail(Framework.IEvent e)
        {
            if (failures-- > 0) throw new InvalidOperationException("a listener broke");
        }
        // Heard before the flow's own listener, so the flow never learns its scene arrived.
        GameScene.MAIN.contextDispatcher!.AddListener(CoreEvent.SCENE_LOADED, Fail);

        rig.Dispatch(MainEvent.SHOW_GAME_MENU);
        engine.RunFrames(120);
        Assert.False(SceneFlow.InProgress);
        Assert.Contains(engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("the scene change is given up", StringComparison.Ordinal));

        rig.Dispatch(MainEvent.SHOW_GAME_MENU);
        rig.RunUntilSettledIn(GameScene.MENU.id);
    }
}
