/*
 * Checks the two ways an input item reaches an InputManager. An item registers itself when it
 * starts, with the managers then listed in AquariumSpaw, and a manager scans for existing items
 * when it is created. The tests vary the order of creation, scene load and quitting to tell the
 * two ways apart.
 */
namespace Seaglass.Game.Tests.GameState;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Tests.Core;

public class InputRegistryTests
{
    private static InputManager Manager(string name) => new GameObject(name).AddComponent<InputManager>();

    private static InputItem StartedItem(Engine engine, string name)
    {
        // An item starts during the frame after its creation, so without this frame it would not
        // have registered yet.
        var item = new GameObject(name).AddComponent<InputItem>();
        engine.RunFrame();
        return item;
    }

    [Fact]
    public void Starting_items_reach_the_managers_known_since_the_last_scene_load()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        engine.Scenes.Register(new CoreTestScene("extra", 1, () => { }));
        var first = Manager("first");
        var early = StartedItem(engine, "early");

        // Its creation scan finds early, but it is not listed until the next scene load, so middle
        // reaches only first.
        var second = Manager("second");
        var middle = StartedItem(engine, "middle");

        SceneManager.LoadScene("extra", LoadSceneMode.Additive);
        engine.RunFrame();
        var late = StartedItem(engine, "late");

        Assert.Equal([early, middle, late], first.InputItems);
        Assert.Equal([early, late], second.InputItems);
        Assert.Equal(2, AquariumSpaw.instance!.iManager.Count);
    }

    [Fact]
    public void Items_that_replace_the_start_step_are_found_only_by_a_managers_creation_scan()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        var manager = Manager("manager");
        var drag = new GameObject("drag").AddComponent<Draggable>();
        engine.RunFrame();

        Assert.DoesNotContain(drag, manager.InputItems);
        Assert.Contains(drag, Manager("later").InputItems);
    }

    [Fact]
    public void Items_starting_after_quit_register_nowhere()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        var manager = Manager("manager");
        // Touched before quitting, so that the state object is already there when the item starts.
        _ = AquariumSpaw.instance;
        engine.Quit();

        StartedItem(engine, "after quit");

        Assert.Empty(manager.InputItems);
    }
}
