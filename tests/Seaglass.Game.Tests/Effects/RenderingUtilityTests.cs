/*
 * Covers small rendering helpers, each on objects built in a fresh headless engine. Some act as
 * soon as they are added or enabled and are checked without running a frame. Others work per
 * frame, so the test changes something from outside, steps the engine and sees whether the helper
 * answers. Several checks also look at a neighbour that must stay untouched, such as a second
 * material, the engine's shared default or the last spline point.
 */
namespace Seaglass.Game.Tests.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

public class RenderingUtilityTests
{
    [Fact]
    public void SetRenderQueue_sets_queues_by_index_and_again_when_reenabled()
    {
        using var engine = Engine.CreateHeadless();
        var first = new Material("sprite") { RenderQueue = 3000 };
        var second = new Material("sprite") { RenderQueue = 3000 };
        var go = new GameObject("icon");
        go.AddComponent<MeshRenderer>().SharedMaterials = [first, second];

        // The queue is written while the component is being added, with no frame in between. Its
        // default settings reach only index 0, so the second material keeps 3000.
        var queue = go.AddComponent<SetRenderQueue>();
        Assert.Equal(3020, first.RenderQueue);
        Assert.Equal(3000, second.RenderQueue);

        // Changed from outside, so that reading 3020 again can only come from the second enabling.
        first.RenderQueue = 2000;
        queue.Enabled = false;
        queue.Enabled = true;
        Assert.Equal(3020, first.RenderQueue);
    }

    [Fact]
    public void SetRenderQueue_on_a_renderer_without_a_material_leaves_the_engine_default_alone()
    {
        using var engine = Engine.CreateHeadless();
        // The default material is shared by sprites without one of their own. Writing the queue to
        // it would reorder them all, so the icon must end up with a separate material.
        var before = engine.DefaultSpriteMaterial.RenderQueue;
        var sprite = new GameObject("icon").AddComponent<SpriteRenderer>();
        sprite.GameObject.AddComponent<SetRenderQueue>();
        Assert.Equal(3020, sprite.SharedMaterial.RenderQueue);
        Assert.Equal(before, engine.DefaultSpriteMaterial.RenderQueue);
    }

    [Fact]
    public void ForceLayer_undoes_layer_changes_within_a_frame_for_its_duration_only()
    {
        using var engine = Engine.CreateHeadless();
        var go = Built.Object(engine, "tray icon", g =>
        {
            var f = g.AddComponent<ForceLayer>();
            f.Layer = 5;
            f.Duration = 2f;
        });
        Assert.Equal(5, go.Layer);
        // One second lies inside the duration of 2 s, so the change to 0 is undone on the next
        // frame. After another 70 frames about 2.2 s have passed and the same change stays.
        engine.RunFrames(60);
        go.Layer = 0;
        engine.RunFrame();
        Assert.Equal(5, go.Layer);
        engine.RunFrames(70);
        go.Layer = 0;
        engine.RunFrame();
        Assert.Equal(0, go.Layer);
    }

    [Fact]
    public void DisableRenderer_switches_off_named_renderers_and_skips_names_that_find_none()
    {
        using var engine = Engine.CreateHeadless();
        var lamp = new GameObject("lamp").AddComponent<SpriteRenderer>();
        var other = new GameObject("other").AddComponent<SpriteRenderer>();
        // The unknown name comes first on purpose: the search must go on to the lamp after a miss.
        Built.Object(engine, "switch", g => g.AddComponent<DisableRenderer>().ObjectsToDisable = ["missing", "lamp"]);
        Assert.False(lamp.Enabled);
        Assert.True(other.Enabled);
    }

    [Fact]
    public void AsSprite_covers_the_whole_texture_with_a_centred_pivot()
    {
        using var engine = Engine.CreateHeadless();
        var sprite = new Texture2D(300, 200).AsSprite();
        Assert.Equal(new Rect(0, 0, 300, 200), sprite.TextureRect);
        Assert.Equal((300f, 200f), (sprite.Width, sprite.Height));
        // The pivot is a fraction of the size, not pixels, so the centre is 0.5 on both axes
        // whatever the texture measures.
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
    }

    [Fact]
    public void AnimationMaker_places_every_instance_at_the_first_position_under_itself()
    {
        using var engine = Engine.CreateHeadless();
        // The final ToArray matters: Select is lazy, and without it the templates would not be
        // registered until something enumerated them.
        var templates = new[] { "a", "b", "c" }.Select(n =>
        {
            engine.Templates.Register($"anim/{n}", () => new GameObject(n));
            return engine.Templates.Find($"anim/{n}")!;
        }).ToArray();
        var maker = new GameObject("maker").AddComponent<animationMaker>();
        // Moved away from the origin so that local and world positions differ, which makes the
        // check on LocalPosition prove that the instances sit relative to the maker.
        maker.Transform.Position = new Vector3(100f, 0f, 0f);
        maker.myAnimations = templates;
        maker.positions = [new(1f, 2f, 0f), new(5f, 5f, 0f), new(9f, 9f, 0f)];
        engine.RunFrame();

        Assert.Equal(3, maker.Transform.ChildCount);
        Assert.All(maker.Transform.Children, c => Assert.Equal(new Vector3(1f, 2f, 0f), c.LocalPosition));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Spline_jitter_moves_all_but_the_last_point_only_while_J_is_held_and_rebuilds_every_frame(bool held)
    {
        using var engine = Engine.CreateHeadless();
        var go = new GameObject("rope");
        var spline = go.AddComponent<FakeSpline>();
        go.AddComponent<jitterSplinePoints>();
        // A copy is needed because the jitter writes into the same array.
        var before = spline.Points.ToArray();
        if (held) engine.Input.Scripted.KeyDown(KeyCode.J);
        engine.RunFrames(3);

        Assert.Equal(3, spline.Rebuilds);
        Assert.Equal(before[^1], spline.Points[^1]);
        // Stops before the last point, which has to stay put. The others get the same shift in X
        // and Y, within 0.75 either way, and none at all when the key is up.
        for (var i = 0; i < before.Length - 1; i++)
        {
            var moved = spline.Points[i] - before[i];
            Assert.Equal(held, moved != Vector3.Zero);
            Assert.Equal(moved.X, moved.Y);
            Assert.InRange(moved.X, -0.75f, 0.75f);
        }
    }
}
