/*
 * Runs the motion components in a headless engine: each test builds its objects, advances whole
 * frames and then reads position, scale, alpha or tween state. The engine comes first in every
 * test, because the objects are created without being handed one. Frame counts are chosen for
 * sixty frames a second, so 30 frames stand for half a second. Most checks come in pairs, one just
 * inside a delay or a move and one well past its end, so both the waiting and the final value are
 * held down.
 */
namespace Seaglass.Game.Tests.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

public class MotionTests
{
    /// <summary>
    /// Only the ratio of width to height matters. 960x640 is 1.5 and 1420x1000 is 1.42, both
    /// phones, while 1.4 and 1.6 fall outside that lower band. 1.68 and 1.775 lie in the upper
    /// band, and 2340x1080, about 2.17, is too long for it.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, true)]
    [InlineData(1680, 1000, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 800, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(960, 640, true)]
    [InlineData(1400, 1000, false)]
    [InlineData(1420, 1000, true)]
    public void Phone_screens_are_the_three_by_two_and_sixteen_by_nine_bands(int width, int height, bool phone)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        Assert.Equal(phone, new GameObject("slide").AddComponent<MoveTransform>().IsPhone);
    }

    [Fact]
    public void MoveTransform_slides_from_its_start_to_its_scene_place_after_the_delay()
    {
        using var engine = Engine.CreateHeadless();
        var go = Built.Object(engine, "title", g =>
        {
            g.Transform.LocalPosition = new Vector3(0f, 100f, 0f);
            var m = g.AddComponent<MoveTransform>();
            m.LocalStartPosition = new Vector3(0f, -500f, 0f);
            m.delay = 0.5f;
            m.duration = 1f;
        });
        // The start position must already hold here, before this test has run a frame of its own,
        // or the title would flash at its scene place.
        Assert.Equal(new Vector3(0f, -500f, 0f), go.Transform.LocalPosition);
        // 25 frames are about 0.42 s, still inside the 0.5 s delay. With the next 80 the total is
        // 1.75 s, past the end at 0.5 + 1 = 1.5 s.
        engine.RunFrames(25);
        Assert.Equal(-500f, go.Transform.LocalPosition.Y);
        engine.RunFrames(80);
        Assert.Equal(new Vector3(0f, 100f, 0f), go.Transform.LocalPosition);
    }

    /// <summary>
    /// Needs a live engine. The setup runs straight after the component is added and before any
    /// frame, so the values it sets are in place for the first update. The sprite sits on the same
    /// object, which is how a test can read the fade from its colour.
    /// </summary>
    private static (MoveAndFade move, SpriteRenderer sprite) Mover(Action<MoveAndFade> setup)
    {
        var go = new GameObject("bubble");
        var sprite = go.AddComponent<SpriteRenderer>();
        var move = go.AddComponent<MoveAndFade>();
        move.to = new Vector3(10f, 0f, 0f);
        setup(move);
        return (move, sprite);
    }

    [Fact]
    public void MoveAndFade_without_loop_moves_once_and_ends_faded_out_at_the_end_position()
    {
        using var engine = Engine.CreateHeadless();
        var (move, sprite) = Mover(m => m.loop = false);
        // A third of a second in, the alpha has to be between its ends, which shows a gradual fade
        // in rather than a jump.
        engine.RunFrames(20);
        Assert.InRange(sprite.Color.A, 0.3f, 0.99f);
        engine.RunFrames(6 * 60);
        Assert.Equal(new Vector3(10f, 0f, 0f), move.Transform.Position);
        Assert.Equal(0f, sprite.Color.A);
        // Three more seconds would reveal a restart, since a looping mover is back near its start
        // within about five seconds.
        engine.RunFrames(3 * 60);
        Assert.Equal(new Vector3(10f, 0f, 0f), move.Transform.Position);
    }

    [Fact]
    public void MoveAndFade_with_loop_starts_again_from_its_first_position()
    {
        using var engine = Engine.CreateHeadless();
        var (move, _) = Mover(_ => { });
        // X is also below 1 during the opening moments, so the time condition keeps the search
        // from stopping on the first pass instead of on the return.
        var back = Built.RunUntil(engine, () => move.Transform.Position.X < 1f && Time.TimeSinceLevelLoad > 1f);
        Assert.InRange(back, 4f, 5.1f);
    }

    [Fact]
    public void MoveAndFade_without_fade_in_keeps_the_alpha_until_the_fade_out()
    {
        using var engine = Engine.CreateHeadless();
        var (_, sprite) = Mover(m =>
        {
            m.fadeIn = false;
            m.loop = false;
        });
        // Set after Mover and before the first frame. After 118 frames, just under two seconds,
        // the alpha must still be exactly 0.7, so nothing may write to it before the fade out.
        sprite.Color = Color.White.WithAlpha(0.7f);
        engine.RunFrames(118);
        Assert.Equal(0.7f, sprite.Color.A);
        engine.RunFrames(5 * 60);
        Assert.Equal(0f, sprite.Color.A);
    }

    [Fact]
    public void SceneWillEnd_stops_the_move_where_it_is_while_the_scheduled_fade_out_still_runs()
    {
        using var engine = Engine.CreateHeadless();
        var (move, sprite) = Mover(_ => { });
        engine.RunFrames(60);
        // Sent one second into the move. The range of 1 to 9 on a path of 10 proves that it was
        // caught midway, and the later equality shows that neither the move nor the loop carries
        // on.
        move.GameObject.SendMessage("SceneWillEnd");
        var stopped = move.Transform.Position;
        Assert.InRange(stopped.X, 1f, 9f);
        engine.RunFrames(6 * 60);
        Assert.Equal(stopped, move.Transform.Position);
        Assert.Equal(0f, sprite.Color.A);
    }

    [Fact]
    public void Bounce_pulses_and_is_back_at_scale_one_at_once_when_disabled()
    {
        using var engine = Engine.CreateHeadless();
        var bounce = new GameObject("star").AddComponent<Bounce>();
        engine.RunFrames(90);
        Assert.InRange(bounce.Transform.LocalScale.X, 1.01f, 1.125f);
        // No frame runs between this and the checks, so disabling must itself end the tween and
        // restore the scale. A tween left alive would overwrite the scale on a later frame.
        bounce.Enabled = false;
        Assert.Equal(Vector3.One, bounce.Transform.LocalScale);
        Assert.False(Tweening.IsTweening(bounce.Transform));
    }

    [Fact]
    public void DropAndBounce_lands_on_its_target_after_delay_and_duration()
    {
        using var engine = Engine.CreateHeadless();
        var target = new GameObject("spot").Transform;
        target.Position = new Vector3(5f, 5f, 0f);
        var drop = Built.Object(engine, "shell", g =>
        {
            var d = g.AddComponent<DropAndBounce>();
            d.target = target;
            d.delay = 0.5f;
            d.duration = 1f;
        });
        // 24 frames are 0.4 s, short of the 0.5 s delay. The 80 after them bring the total to
        // about 1.73 s, past the landing at 1.5 s.
        engine.RunFrames(24);
        Assert.Equal(Vector3.Zero, drop.Transform.Position);
        engine.RunFrames(80);
        Assert.Equal(target.Position, drop.Transform.Position);
    }

    [Fact]
    public void Wobble_ignores_a_shake_before_its_first_cycle()
    {
        using var engine = Engine.CreateHeadless();
        var wobble = new GameObject("weed").AddComponent<Wobble>();
        engine.RunFrames(10);
        // After ten frames the first cycle has not begun. The shake must be dropped, not kept for
        // later: once the cycle exists, twenty frames on, the weed is still not rustling.
        wobble.Rustle();
        Assert.False(wobble.rustling);
        engine.RunFrames(20);
        Assert.NotNull(wobble._tweenAnimation);
        Assert.False(wobble.rustling);
    }

    [Fact]
    public void A_shake_passes_round_a_partner_loop_once_and_both_wobble_again_afterwards()
    {
        using var engine = Engine.CreateHeadless();
        var a = new GameObject("weed a").AddComponent<Wobble>();
        var b = new GameObject("weed b").AddComponent<Wobble>();
        b.Transform.Position = new Vector3(50f, 0f, 0f);
        // The two point at each other, so a shake of one comes back to it through its partner. A
        // weed that is already rustling has to ignore the call, or the round would not end.
        a.RustlePartner = b;
        b.RustlePartner = a;
        engine.RunFrames(60);
        // Makes sure the weed has swayed off its rest point, so that finding it there after the
        // shake means something.
        Assert.NotEqual(a._location, a.Transform.Position);

        a.Rustle();
        Assert.True(a.rustling && b.rustling);
        var swing = a._rustleAnimation;
        // Starting from the other side must not replace the running swing, hence the comparison by
        // reference.
        b.Rustle();
        Assert.Same(swing, a._rustleAnimation);
        engine.RunFrame();
        Assert.Equal(a._location, a.Transform.Position);
        Assert.Equal(b._location, b.Transform.Position);

        engine.RunFrames(45);
        Assert.False(a.rustling || b.rustling);
        Assert.Null(a._rustleAnimation);
        Assert.True(a._tweenAnimation!.IsActive && b._tweenAnimation!.IsActive);
    }
}
