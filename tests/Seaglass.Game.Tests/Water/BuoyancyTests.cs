/*
 * Checks Buoyancy2D on a water surface whose top lies at y = 2500: the lift it gives, the bodies
 * it tracks and the splashes it starts. Sea builds the water with fixed factors and Crate builds a
 * floating box; frames then let the water's trigger find the box, unless a test fills the tracking
 * lists or calls the check itself. The expected numbers depend on the factor 0.08 and the 50 x 50
 * crate, so changing either helper shifts them.
 */
namespace Seaglass.Game.Tests.Water;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

public class BuoyancyTests
{
    private static (Water2D Water, Buoyancy2D Buoyancy) Sea(Engine engine)
    {
        // The surface is 200 high and centred on 2400, so it spans y = 2300 to 2500.
        var w = WaterBuild.Surface(engine, new Vector3(0, 2400, 0));
        var b = w.GameObject.AddComponent<Buoyancy2D>();
        b.buoyancyFactor = 0.08f;
        b.dragCoefficent = 40f;
        return (w, b);
    }

    private static Rigidbody Crate(Vector3 at, float size = 50f)
    {
        var go = new GameObject("crate");
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(size, size, 50f);
        var body = go.AddComponent<Rigidbody>();
        // Leaves only movement in X and Y, so a crate cannot tip and its submerged share depends
        // on its height alone.
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        go.AddComponent<FloatingObject>().floatingArea = new Vector3(size, size, 0f);
        return body;
    }

    [Fact]
    public void Buoyancy_lifts_a_body_below_the_surface_and_lets_it_settle_at_the_surface()
    {
        using var engine = Engine.CreateHeadless();
        var (_, buoyancy) = Sea(engine);
        // The box spans 2325 to 2375, wholly inside the water, so it starts with full lift.
        var body = Crate(new Vector3(0, 2350, 0));
        engine.RunFrames(2);
        Assert.Single(buoyancy.rigidbodiesUnderWater);
        var start = body.Position.Y;
        engine.RunFrames(30);
        Assert.True(body.Position.Y > start, "a submerged body rises");
        engine.RunFrames(1200);
        // Lift twice the weight at full depth balances gravity with half the body under water.
        Assert.InRange(body.Position.Y, 2490f, 2510f);
        Assert.True(MathF.Abs(body.Velocity.Y) < 2f);
        Assert.True(float.IsFinite(body.Position.Y));
    }

    /// <summary>
    /// Lift follows the share of the 50-unit crate below 2500: at 2525 its bottom just touches (0),
    /// at 2500 half is under (0.5), and from 2475 down it is covered (1), with no further gain at
    /// 2300.
    /// </summary>
    [Fact]
    public void Lift_grows_linearly_from_the_top_and_is_one_hundredth_of_lift_plus_drag()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.02 });
        var (_, buoyancy) = Sea(engine);
        engine.RunFrame();
        var g = MathF.Abs(Physics.Gravity.Y);
        foreach (var (y, share) in new[] { (2525f, 0f), (2500f, 0.5f), (2475f, 1f), (2300f, 1f) })
        {
            var body = Crate(new Vector3(0, y, 0));
            // With gravity off and the body starting at rest, the velocity after one frame comes
            // from lift alone.
            body.UseGravity = false;
            // The three lists describe the same bodies and have to be filled together. Adding by
            // hand tracks the crate without waiting for a trigger contact, even at 2525 where it
            // only touches the water.
            buoyancy.rigidbodiesUnderWater.Add(body);
            buoyancy.transformsUnderWater.Add(body.Transform);
            buoyancy.floatingObjectUnderWater.Add(body.GetComponent<FloatingObject>()!);
            engine.RunFrames(1);
            // The factor times the area 50 x 50 gives 200, and a hundredth of that is 2, so full
            // lift is 2g for one fixed step.
            var expected = share * 0.08f * 2500f * g / 100f * Time.FixedDeltaTime;
            Assert.Equal(expected, body.Velocity.Y, 1);
            EngineObject.DestroyImmediate(body.GameObject);
            // Runs the water once without the crate before the next one is added.
            engine.RunFrame();
        }
    }

    [Fact]
    public void Destroyed_bodies_are_dropped_and_one_body_with_two_colliders_is_tracked_once()
    {
        using var engine = Engine.CreateHeadless();
        var (_, buoyancy) = Sea(engine);
        var body = Crate(new Vector3(0, 2450, 0));
        var second = new GameObject("second");
        // The child has a collider but no Rigidbody of its own, so both colliders belong to the
        // crate's body and must yield one entry.
        second.Transform.SetParent(body.Transform, false);
        second.AddComponent<BoxCollider>();
        engine.RunFrames(2);
        Assert.Single(buoyancy.rigidbodiesUnderWater);
        EngineObject.Destroy(body.GameObject);
        engine.RunFrames(2);
        Assert.Empty(buoyancy.rigidbodiesUnderWater);
        Assert.Empty(buoyancy.transformsUnderWater);
        Assert.Empty(buoyancy.floatingObjectUnderWater);
    }

    /// <summary>
    /// A moved distance of 5 makes no splash, 6 a small one and 61 a big one; AlwaysTrigger gives a
    /// big one even at distance 0.
    /// </summary>
    [Theory]
    [InlineData(61f, false, true)]
    [InlineData(6f, false, false)]
    [InlineData(5f, false, null)]
    [InlineData(0f, true, true)]
    public void Movers_make_big_small_or_no_splashes(float moved, bool always, bool? big)
    {
        using var engine = Engine.CreateHeadless();
        var (water, buoyancy) = Sea(engine);
        engine.RunFrame();
        var go = new GameObject("mover");
        go.Transform.Position = new Vector3(0, 2500, 0);
        var collider = go.AddComponent<BoxCollider>();
        var meter = go.AddComponent<WaveTrigger>();
        meter.distance = moved;
        meter.AlwaysTrigger = always;
        // Called directly with no frame in between, so the distance set above is the one that gets
        // judged.
        buoyancy.CheckWaveTrigger(collider);
        // A big splash is 1.2 times a small one, 600 x 1.2 = 720, read at column 5, which sits at
        // the mover's x = 0.
        var expected = big switch { true => 720f, false => 600f, null => 0f };
        Assert.Equal(expected, water.columns[5].Speed, 2);
    }

    [Fact]
    public void Zero_spin_adds_no_torque_and_a_heightless_marker_gets_no_lift()
    {
        using var engine = Engine.CreateHeadless();
        var (_, buoyancy) = Sea(engine);
        var body = Crate(new Vector3(0, 2450, 0));
        // A height of 0 leaves no extent from which to take a submerged share. The crate is still
        // tracked, yet its velocity must stay exactly zero.
        body.GetComponent<FloatingObject>()!.floatingArea = new Vector3(50, 0, 0);
        body.UseGravity = false;
        engine.RunFrames(20);
        Assert.Single(buoyancy.rigidbodiesUnderWater);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.False(engine.Logger.Contains("refused"));
    }
}
