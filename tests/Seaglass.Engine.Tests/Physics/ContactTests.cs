/*
 * Checks which collider pairs produce contact events, in what order, and how bodies respond when
 * they collide. Tests place boxes and bodies through the shared fixture, attach recorders, and run
 * frames that each advance physics by one fixed step, so events can be counted per step. A contact
 * needs a rigidbody on at least one side and is reported to both, which is why the expected logs
 * come in pairs.
 */
using System.Numerics;
using Seaglass.Engine;
using static Seaglass.Engine.Tests.Physics.PhysicsFixture;

namespace Seaglass.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void KinematicBoxPassingThroughTriggerGetsEnterStayExitOnBothSides()
    {
        using var engine = CreateEngine();
        var slot = Box("slot", Vector3.Zero, Vector3.One, trigger: true);
        var slotLog = slot.GameObject.AddComponent<ContactRecorder>();
        // The moving collider sits on a child of the body: the body's object is told too.
        var piece = new GameObject("piece");
        Body(piece.Transform, kinematic: true);
        var pieceLog = piece.AddComponent<ContactRecorder>();
        var child = Box("pieceBox", Vector3.Zero, Vector3.One);
        // Parenting keeps the world position; as both objects are at the origin, the box stays
        // centred on the body and the x values below apply to it directly.
        child.Transform.SetParent(piece.Transform);
        var childLog = child.GameObject.AddComponent<ContactRecorder>();

        // Steps of 0.5 are exact in floating point, so the loop hits -1 and 1 precisely, where the
        // faces just touch.
        for (var x = -3f; x <= 3f; x += 0.5f)
        {
            piece.Transform.Position = new Vector3(x, 0, 0);
            engine.RunFrame();
        }

        Assert.Equal(new[] { "TriggerEnter:pieceBox", "TriggerStay*", "TriggerExit:pieceBox" }, slotLog.Compact());
        Assert.Equal(new[] { "TriggerEnter:slot", "TriggerStay*", "TriggerExit:slot" }, pieceLog.Compact());
        // The body's object and the child carrying the collider get the same events in the same
        // order.
        Assert.Equal(pieceLog.Log, childLog.Log);
        // Overlapping (faces included) from x = -1 to 1: five steps, the first of them the enter.
        Assert.Equal(4, slotLog.Log.Count(l => l.StartsWith("TriggerStay")));
    }

    [Fact]
    public void NoContactWithoutABodyOrWhenThePairIsIgnored()
    {
        using var engine = CreateEngine();
        var a = Box("a", Vector3.Zero, Vector3.One, trigger: true);
        var b = Box("b", new Vector3(0.5f, 0, 0), Vector3.One);
        var log = a.GameObject.AddComponent<ContactRecorder>();
        // The boxes overlap from the start, but neither has a rigidbody, so no event may appear.
        engine.RunFrames(3);
        Assert.Empty(log.Log);

        Body(b, kinematic: true);
        Seaglass.Engine.Physics.IgnoreCollision(a, b);
        engine.RunFrames(3);
        Assert.Empty(log.Log);

        // The overlap has lasted all along, yet lifting the exclusion begins with an enter,
        // because no contact was recorded while the pair was ignored.
        Seaglass.Engine.Physics.IgnoreCollision(a, b, false);
        engine.RunFrame();
        Assert.Equal(new[] { "TriggerEnter:b" }, log.Log);
    }

    [Theory]
    [InlineData("disable", 1)]
    [InlineData("deactivate", 1)]
    [InlineData("destroy", 2)] // destruction waits for the end of the frame, so one more step still overlaps
    public void RemovingAColliderEndsItsContactWithAnExit(string how, int stays)
    {
        using var engine = CreateEngine();
        var trigger = Box("trigger", Vector3.Zero, Vector3.One, trigger: true);
        var log = trigger.GameObject.AddComponent<ContactRecorder>();
        var mover = Box("mover", Vector3.Zero, Vector3.One);
        Body(mover, kinematic: true);
        // The first step gives the enter and the second a stay. That is the one stay expected for
        // disabling and deactivating, where the next step already brings the exit.
        engine.RunFrames(2);

        switch (how)
        {
            case "disable": mover.Enabled = false; break;
            case "deactivate": mover.GameObject.SetActive(false); break;
            default: EngineObject.Destroy(mover.GameObject); break;
        }
        engine.RunFrames(3);

        var expected = new List<string> { "TriggerEnter:mover" };
        expected.AddRange(Enumerable.Repeat("TriggerStay:mover", stays));
        expected.Add("TriggerExit:mover");
        Assert.Equal(expected, log.Log);
    }

    [Fact]
    public void BodyFallingOntoStaticFloorStopsWithOneCollisionEnter()
    {
        using var engine = CreateEngine();
        var floor = Box("floor", new Vector3(0, -1, 0), new Vector3(10, 1, 2));
        var floorLog = floor.GameObject.AddComponent<ContactRecorder>();
        var crate = Box("crate", new Vector3(0, 2, 0), Vector3.One);
        var body = Body(crate);
        var crateLog = crate.GameObject.AddComponent<ContactRecorder>();

        // The 2 unit drop takes about 0.64 s, so the 3 s simulated here leave the crate long at
        // rest. The 20 frames after the reading would expose slow sinking or jitter.
        engine.RunFrames(150);
        var y = crate.Transform.Position.Y;
        engine.RunFrames(20);

        Assert.Equal(0f, crate.Transform.Position.Y, 3); // floor top -0.5 plus half the crate
        Assert.Equal(y, crate.Transform.Position.Y, 4);
        Assert.Equal(0f, body.Velocity.Y, 4);
        // A single enter with no exit shows that the resting contact does not break and form
        // again; a bouncing crate would add entries.
        Assert.Equal(new[] { "CollisionEnter:floor" }, crateLog.Log);
        Assert.Equal(new[] { "CollisionEnter:crate" }, floorLog.Log);
        var hit = crateLog.Collisions[0];
        Assert.Equal(Vector3.UnitY, hit.GetContact(0).Normal);
        Assert.True(hit.RelativeVelocity.Y > 0f, "the floor rises towards the falling crate");
        // A collision carries the other side's body, so the floor's record names the crate's.
        Assert.Same(body, floorLog.Collisions[0].Rigidbody);
    }

    [Fact]
    public void DynamicBodiesMeetingHeadOnShareTheirMomentumAndDoNotOverlap()
    {
        using var engine = CreateEngine();
        var left = Body(Box("left", new Vector3(-1, 0, 0), Vector3.One), gravity: false);
        var right = Body(Box("right", new Vector3(1, 0, 0), Vector3.One), gravity: false);
        right.Mass = 3f;
        left.Velocity = new Vector3(8, 0, 0);
        // The faces start 1 unit apart and close at 8 units per second, so they meet after 0.125
        // s, in the seventh of these ten steps.
        engine.RunFrames(10);

        Assert.Equal(2f, left.Velocity.X, 4); // (1 × 8 + 3 × 0) / 4
        // Both end at the same velocity, so the impact has no bounce.
        Assert.Equal(2f, right.Velocity.X, 4);
        Assert.True(right.Transform.Position.X - left.Transform.Position.X >= 1f - 1e-4f);
    }

    [Fact]
    public void SweepFindsTheSamePairsAsTestingEveryPair()
    {
        using var engine = CreateEngine();
        // A fixed seed gives the same layout on each run, so a failure can be repeated.
        var random = new Random(7);
        var boxes = new List<BoxCollider>();
        var logs = new List<ContactRecorder>();
        for (var i = 0; i < 150; i++)
        {
            // Every third box has no depth, which puts flat colliders into the comparison as well.
            var box = Box("b" + i, new Vector3(random.NextSingle() * 40, random.NextSingle() * 8, random.NextSingle() * 2),
                new Vector3(0.5f + random.NextSingle() * 2, 0.5f + random.NextSingle() * 2, i % 3 == 0 ? 0f : 1f), trigger: true);
            if (i % 2 == 0) Body(box, kinematic: true);
            boxes.Add(box);
            logs.Add(box.GameObject.AddComponent<ContactRecorder>());
        }
        engine.RunFrame();

        var expected = 0;
        // Brute force over all pairs is the reference. Pairs of two odd indices are left out,
        // since neither box has a body and they report nothing.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                if ((i % 2 == 0 || j % 2 == 0) && boxes[i].Bounds.Intersects(boxes[j].Bounds)) expected++;
        // Guards against a layout with so few overlaps that the comparison would prove little.
        Assert.True(expected > 20);
        // After a single step the logs can hold enters only, one on each side of a pair, hence
        // twice the pair count.
        Assert.Equal(expected * 2, logs.Sum(l => l.Log.Count));
    }
}
