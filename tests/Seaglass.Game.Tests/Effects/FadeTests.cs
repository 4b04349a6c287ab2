/*
 * Checks the fading components for planes, sprites, interface images, canvas groups and text
 * meshes. Most tests start a fade in a headless engine, step frames by count or with
 * Built.RunUntil, and compare alpha values and callbacks. Several of them look at what is already
 * written when a callback runs, since callers may act on the value there. Plane and Hierarchy
 * build the objects shared by more than one test.
 */
namespace Seaglass.Game.Tests.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

public class FadeTests
{
    private static (FadeInPlane plane, MeshRenderer renderer) Plane()
    {
        var go = new GameObject("fade plane");
        var r = go.AddComponent<MeshRenderer>();
        // Starts disabled so that a test can see the fade itself turn the renderer on.
        r.Enabled = false;
        return (go.AddComponent<FadeInPlane>(), r);
    }

    /// <summary>
    /// The half-second frames are longer than the whole 0.3 s fade, so it ends in a single step and
    /// must still write its exact end value.
    /// </summary>
    [Theory]
    [InlineData(true, 1f / 60f)]
    [InlineData(false, 1f / 60f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.5f)]
    public void A_fade_completes_in_the_first_frame_past_its_time_with_its_end_value_written(bool fadeIn, float frame)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = frame });
        var (plane, renderer) = Plane();
        plane.Max = 0.4f;
        Assert.Equal(0f, plane.Alpha);

        var doneAt = -1f;
        var alphaAtDone = -1f;
        var start = Time.TimeSinceLevelLoad;
        // Reads the alpha inside the callback, which proves that the end value is written before
        // completion is reported. The -1 start values mean that it has not run yet.
        void Done()
        {
            doneAt = Time.TimeSinceLevelLoad - start;
            alphaAtDone = plane.Alpha;
        }
        if (fadeIn) plane.FadeIn(Done);
        else plane.FadeOut(Done);
        Assert.True(renderer.Enabled);
        Built.RunUntil(engine, () => doneAt >= 0f);

        // The fade may overrun by at most one frame: up to about 0.317 s with short frames and 0.8
        // s with long ones. The small extra covers float rounding.
        Assert.InRange(doneAt, 0.3f, 0.3f + frame + 1e-4f);
        Assert.Equal(fadeIn ? 0.4f : 0f, alphaAtDone);
        Assert.Equal(fadeIn ? 0.4f : 0f, plane.Alpha);
    }

    [Fact]
    public void A_fade_out_begun_during_a_fade_in_runs_beside_it_and_both_complete()
    {
        using var engine = Engine.CreateHeadless();
        var (plane, _) = Plane();
        var done = new List<string>();
        plane.FadeIn(() => done.Add("in"));
        engine.RunFrames(6);
        // Starts six frames after the fade in and does not cancel it, so both callbacks arrive,
        // the earlier fade first.
        plane.FadeOut(() => done.Add("out"));
        Built.RunUntil(engine, () => done.Count == 2);
        Assert.Equal(new[] { "in", "out" }, done);
    }

    [Fact]
    public void FadeOutPlane_fades_every_material_and_then_removes_its_object()
    {
        using var engine = Engine.CreateHeadless();
        var go = new GameObject("cover");
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterials = [new Material("sprite"), new Material("sprite")];
        foreach (var m in r.Materials) m.SetFloat("_alpha", 1f);
        // Kept before the fade because the object is removed at its end, and the final alpha is
        // still checked afterwards.
        var materials = r.Materials;
        go.AddComponent<FadeOutPlane>();

        // Checks the middle of the fade, where neither material may be at its start or end value.
        // The next 30 frames go past the end.
        engine.RunFrames(24);
        Assert.True(go.IsAlive);
        Assert.All(materials, m => Assert.InRange(m.GetFloat("_alpha"), 0.01f, 0.99f));
        engine.RunFrames(30);
        Assert.False(go.IsAlive);
        Assert.All(materials, m => Assert.Equal(0f, m.GetFloat("_alpha")));
    }

    private static (Fade2dRendererBehaviour fade, SpriteRenderer root, SpriteRenderer skipped, SpriteRenderer below, Image image) Hierarchy()
    {
        var root = new GameObject("root");
        var fade = root.AddComponent<Fade2dRendererBehaviour>();
        var rootSprite = root.AddComponent<SpriteRenderer>();
        var skipped = new GameObject("skip") { Tag = Fade2dRendererBehaviour.DontFadeTag };
        skipped.Transform.SetParent(root.Transform);
        var skippedSprite = skipped.AddComponent<SpriteRenderer>();
        // Sits under the skipped object without the tag itself, so it shows that the tag exempts
        // one object and not its children.
        var below = new GameObject("below");
        below.Transform.SetParent(skipped.Transform);
        var belowSprite = below.AddComponent<SpriteRenderer>();
        var ui = new GameObject("ui");
        ui.Transform.SetParent(root.Transform);
        var image = ui.AddComponent<Image>();
        return (fade, rootSprite, skippedSprite, belowSprite, image);
    }

    [Fact]
    public void FadeInInstantly_raises_start_then_end_and_colours_every_target_but_the_skipped_one()
    {
        using var engine = Engine.CreateHeadless();
        var (fade, root, skipped, below, image) = Hierarchy();
        var events = new List<string>();
        fade.OnFadeInStart = () => events.Add("in start");
        fade.OnFadeAwayEnd = () => events.Add($"end, root alpha {root.Color.A}");
        fade.OnFadeAwayStart = () => events.Add("away start");
        fade.TargetColor = new Color(1f, 0f, 0f, 0.5f);
        root.Color = Color.White.WithAlpha(0.2f);

        fade.FadeInInstantly();

        // The end event of an instant fade in is the fade-away one, and it is raised while the
        // root still has its old alpha of 0.2. A handler therefore sees the colours from before
        // the change.
        Assert.Equal(new[] { "in start", "end, root alpha 0.2" }, events);
        var expected = new Color(1f, 0f, 0f, 0.5f);
        Assert.Equal(expected, root.Color);
        Assert.Equal(expected, below.Color);
        Assert.Equal(expected, image.Color);
        Assert.Equal(Color.White, skipped.Color);
    }

    [Fact]
    public void FadeAway_raises_its_end_once_from_the_first_tween_and_a_new_fade_stops_the_old_tweens()
    {
        using var engine = Engine.CreateHeadless();
        var (fade, root, skipped, below, image) = Hierarchy();
        var ends = 0;
        fade.OnFadeAwayEnd = () => ends++;

        fade.FadeAway();
        // One tween each for the root, the object below the skipped one and the image. Only one of
        // them reports the end, so the count is 1 and not 3.
        Assert.Equal(3, fade.tweens.Count);
        engine.RunFrames(40);

        Assert.Equal(1, ends);
        Assert.Equal(0f, root.Color.A);
        Assert.Equal(0f, below.Color.A);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(1f, skipped.Color.A);

        fade.FadeIn();
        // Copied so that the old tweens can still be checked after the next fade has changed the
        // component's own list.
        var first = fade.tweens.ToList();
        fade.FadeAway();
        Assert.All(first, t => Assert.False(t.IsActive));
    }

    [Theory]
    [InlineData(SpriteFade.FadeMode.In, 0f, 1f)]
    [InlineData(SpriteFade.FadeMode.Out, 1f, 0f)]
    public void SpriteFade_holds_its_start_alpha_through_a_random_delay_then_fades_to_the_end(SpriteFade.FadeMode mode, float from, float to)
    {
        using var engine = Engine.CreateHeadless();
        SpriteRenderer? sprite = null;
        Built.Object(engine, "sprite", go =>
        {
            sprite = go.AddComponent<SpriteRenderer>();
            var fade = go.AddComponent<SpriteFade>();
            fade.fadeMode = mode;
            fade.delay = 1f;
            // Added on top of the fixed delay as a random part from 0 to 2, so the fade begins
            // between 1 and 3 s after the first frame. The extra 0.05 in the check allows for
            // frame steps.
            fade.delayRandomRange = 2f;
            fade.easeType = SpriteFade.EaseType.Linear;
        });
        engine.RunFrame();
        var firstFrame = Time.TimeSinceLevelLoad;

        var begun = Built.RunUntil(engine, () => sprite!.Color.A != from) - firstFrame;
        Assert.InRange(begun, 1f, 3f + 0.05f);
        Built.RunUntil(engine, () => sprite!.Color.A == to);
        Assert.Equal(1f, sprite!.Color.R);
    }

    [Fact]
    public void Relative_canvas_alpha_tween_lowers_by_its_amount_and_interface_tweens_take_the_default_ease_when_made()
    {
        using var engine = Engine.CreateHeadless();
        var go = new GameObject("panel");
        var group = go.AddComponent<CanvasGroup>();
        group.Alpha = 0.8f;
        // The default is changed before each tween and once more after both, so a tween that read
        // it later than its creation would show the wrong ease.
        Tweening.DefaultEase = Ease.Linear;
        var fade = group.alphaTo(1f, -0.5f, true);
        var rect = go.AddComponent<RectTransform>();
        Tweening.DefaultEase = Ease.OutBack;
        var slide = rect.anchoredPositionTo(1f, new Vector2(10f, 0f), false);
        Tweening.DefaultEase = Ease.InQuad;

        Assert.Equal(Ease.Linear, fade.Ease);
        Assert.Equal(Ease.OutBack, slide.Ease);
        engine.RunFrames(30);
        // About halfway through the linear second, half of the -0.5 is applied: 0.8 - 0.25 = 0.55.
        // The amount is relative, so the end is 0.8 - 0.5 = 0.3.
        Assert.InRange(group.Alpha, 0.53f, 0.57f);
        engine.RunFrames(40);
        Assert.Equal(0.3f, group.Alpha, 4);
        Assert.Equal(new Vector2(10f, 0f), rect.AnchoredPosition);
    }

    [Fact]
    public void Text_mesh_accessors_change_the_own_material_colour_keeping_rgb_for_alpha()
    {
        using var engine = Engine.CreateHeadless();
        var go = new GameObject("label");
        var text = go.AddComponent<TextMesh>();
        var color = go.AddComponent<ColorTextMesh>();
        var alpha = go.AddComponent<FadeTextMesh>();

        color.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        // Set after the full colour so that the check can show red, green and blue surviving an
        // alpha-only change.
        alpha.Alpha = 0.25f;

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), text.Material.Color);
        Assert.Equal(0.25f, alpha.Alpha);
        Assert.NotSame(text.SharedMaterial, engine.DefaultSpriteMaterial);
    }
}
