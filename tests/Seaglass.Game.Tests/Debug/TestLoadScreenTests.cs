/*
 * Checks that a load screen started from scene 1 passes through the interim scene to scene 2,
 * survives both loads and remains the only one of its kind. The visited scenes are read from the
 * log lines.
 */
namespace Seaglass.Game.Tests.DevTools;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class TestLoadScreenTests
{
    [Fact]
    public void From_scene_1_with_the_interim_set_it_loads_i_and_then_2_and_stays_alone()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogLevel = LogLevel.Info, LogWriter = TextWriter.Null });
        foreach (var (name, index) in new[] { ("1", 101), ("2", 102), ("i", 103) }) engine.Scenes.Register(new NamedScene(name, index));
        SceneManager.LoadScene("1");
        engine.RunFrames(2);
        var screen = new GameObject("loader").AddComponent<TestLoadScreen>();
        // A second load screen, which must be gone by the end while the first lives on.
        new GameObject("copy").AddComponent<TestLoadScreen>();
        // Sends the first load to scene i; the flag must be cleared on the way so that the next
        // load goes on to 2.
        screen.interrim = true;

        screen.InitLoadScreen();
        engine.RunFrames(30);

        Assert.Equal("2", SceneManager.GetActiveScene().Name);
        Assert.Equal(["Loading i", "Loading 2"], engine.Logger.Lines.Where(l => l.Text.StartsWith("Loading ")).Select(l => l.Text));
        Assert.False(screen.interrim);
        Assert.Equal("2", screen.level);
        Assert.Single(EngineObject.FindObjectsOfType<TestLoadScreen>());
        Assert.True(screen.IsAlive);
    }
}
