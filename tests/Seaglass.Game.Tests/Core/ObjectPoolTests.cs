/*
 * Checks the life of pooled objects: CreatePool opens a pool for a template, Spawn takes a parked
 * instance or makes a new one, and Recycle parks it again under "_ObjectPool". Count gives the
 * parked instances, not those in use. The pool is itself a scene object, so a normal scene load
 * destroys it along with everything parked. Without a CreatePool call, Spawn still works but
 * Recycle destroys the instance.
 */
namespace Seaglass.Game.Tests.Core;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

public class ObjectPoolTests
{
    private sealed class Bubble : Behaviour
    {
    }

    /// <summary>
    /// The factory runs for each new instance. Registering the same path again gives a template
    /// without a pool, which a test below relies on.
    /// </summary>
    private static Template BubbleTemplate(Engine engine) => engine.Templates.Register("fx/bubble", () =>
    {
        var go = new GameObject("bubble");
        go.AddComponent<Bubble>();
        return go;
    });

    [Fact]
    public void A_recycled_instance_is_parked_inactive_and_spawned_again_as_the_same_root()
    {
        using var engine = Engine.CreateHeadless();
        var template = BubbleTemplate(engine);
        var holder = new GameObject("holder");
        // Asking before CreatePool is allowed and gives 0.
        Assert.Equal(0, template.Count());

        template.CreatePool();
        var first = template.Spawn(new Vector3(1, 2, 3))!;
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        // A parent is set so that the later checks can show Recycle moving the object away from it
        // and Spawn detaching it again.
        first.Transform.SetParent(holder.Transform);

        first.Recycle();
        Assert.False(first.ActiveSelf);
        Assert.Equal("_ObjectPool", first.Transform.Parent!.Name);
        Assert.Equal(1, template.Count());

        var again = template.Spawn(new Vector3(5, 0, 0));
        Assert.Same(first, again);
        Assert.Null(again!.Transform.Parent);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 0), again.Transform.LocalPosition);
        Assert.Equal(0, template.Count());
    }

    [Fact]
    public void Component_templates_pool_their_instances_too()
    {
        using var engine = Engine.CreateHeadless();
        // Here a component on a live object serves as the template, and Spawn returns the matching
        // component of a copy, never the prefab itself.
        var prefab = EngineObject.Instantiate(BubbleTemplate(engine))!.GetComponent<Bubble>()!;
        prefab.CreatePool();

        var spawned = prefab.Spawn()!;
        Assert.NotSame(prefab, spawned);
        spawned.Recycle();
        Assert.Equal(1, prefab.Count());
        Assert.Same(spawned, prefab.Spawn());
    }

    [Fact]
    public void Destroyed_parked_instances_are_skipped_and_unpooled_ones_are_destroyed_on_recycle()
    {
        using var engine = Engine.CreateHeadless();
        var template = BubbleTemplate(engine);
        template.CreatePool();
        var parked = template.Spawn()!;
        parked.Recycle();
        // The object dies while the pool still lists it, so the next Spawn must pass over the dead
        // entry and build a new instance.
        EngineObject.Destroy(parked);

        var fresh = template.Spawn()!;
        Assert.NotSame(parked, fresh);
        Assert.Equal(0, template.Count());

        var loose = new GameObject("loose");
        loose.Recycle();
        Assert.False(loose.IsAlive);

        // The new template has had no CreatePool call, so its instance belongs to no pool.
        var unpooled = BubbleTemplate(engine).Spawn()!;
        unpooled.Recycle();
        Assert.False(unpooled.IsAlive);
    }

    [Fact]
    public void A_scene_load_destroys_the_pool_and_the_next_call_makes_an_empty_one()
    {
        using var engine = Engine.CreateHeadless();
        engine.Scenes.Register(new CoreTestScene("next", 1, () => { }));
        var template = BubbleTemplate(engine);
        template.CreatePool();
        var parked = template.Spawn()!;
        parked.Recycle();
        // Kept before the load because the property makes a new pool when none is alive; read
        // afterwards, it could not show that the old one died.
        var pool = ObjectPool.instance;

        engine.Scenes.LoadNow("next");
        Assert.False(pool.IsAlive);
        Assert.False(parked.IsAlive);
        Assert.NotSame(pool, ObjectPool.instance);
        Assert.Equal(0, template.Count());
    }

    [Fact]
    public void Clear_forgets_templates_but_leaves_parked_instances_in_place()
    {
        using var engine = Engine.CreateHeadless();
        var template = BubbleTemplate(engine);
        template.CreatePool();
        var parked = template.Spawn()!;
        parked.Recycle();

        // Only the bookkeeping is emptied. The parked objects stay alive and inactive under the
        // pool object, and no longer count as available.
        ObjectPool.Clear();
        Assert.Equal(0, template.Count());
        Assert.True(parked.IsAlive);
        Assert.False(parked.ActiveSelf);
    }

    [Fact]
    public void The_shipped_interim_scene_clears_the_pool_after_it_loads_in_every_build()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        Fixtures.Game.StartMain(engine);
        var template = BubbleTemplate(engine);
        template.CreatePool();
        template.Spawn()!.Recycle();
        Assert.Equal(1, template.Count());

        // An additive load keeps the existing scene, so the count falls to 0 through the clean-up
        // in the loaded scene and not because a scene change destroyed the pool.
        engine.Scenes.LoadNow(GameScene.INTERRIM.id, LoadSceneMode.Additive);

        Assert.NotNull(GameObject.Find(InterrimScene.CleanUpName));
        Assert.Equal(0, template.Count());
    }
}
