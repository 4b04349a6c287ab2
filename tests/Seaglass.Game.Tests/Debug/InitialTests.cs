/*
 * Checks that each mouse press spawns one of two templates in turn, floating first, and that the
 * spawned object gets gravity and a new sink speed. The test registers both templates, plays
 * scripted presses into a headless engine and then collects what was spawned through its rigid
 * bodies.
 */
namespace Seaglass.Game.Tests.DevTools;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;

public class InitialTests
{
    [Fact]
    public void Presses_spawn_the_floating_template_first_and_then_alternate_with_gravity_and_a_sink_speed()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        var floating = engine.Templates.Register("dev/floating", () => Body("floating"));
        var sinking = engine.Templates.Register("dev/sinking", () => Body("sinking"));
        var touch = new GameObject("touch").AddComponent<Initial>();
        touch.floatingObject = floating;
        touch.sinkObject = sinking;
        engine.RunFrame();

        for (var i = 0; i < 3; i++)
        {
            // The button goes down in one frame and up in the next, so two frames must run before
            // the following press counts as a new one.
            engine.Input.Scripted.MouseDown(new Vector2(100, 100)).NextFrame().MouseUp();
            engine.RunFrames(2);
        }

        var spawned = EngineObject.FindObjectsOfType<Rigidbody>().Select(b => b.GameObject).ToList();
        Assert.Equal(["floating", "sinking", "floating"], spawned.Select(g => g.Name.StartsWith("floating") ? "floating" : "sinking"));
        Assert.All(spawned, g => Assert.True(g.GetComponent<Rigidbody>()!.UseGravity));
        // The engine's integer range asked as (-1, -4) gives its lower bound; the templates' own speed never survives.
        Assert.All(spawned, g => Assert.Equal(Engine.Current.Random.Range(-1, -4), g.GetComponent<SinkObject>()!.SinkSpeed));
    }

    /// <summary>
    /// Gravity off and a speed of 99 are values the spawner has to overwrite; if it left either one
    /// alone, the asserts above would fail.
    /// </summary>
    private static GameObject Body(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Rigidbody>().UseGravity = false;
        go.AddComponent<SinkObject>().SinkSpeed = 99f;
        return go;
    }
}
