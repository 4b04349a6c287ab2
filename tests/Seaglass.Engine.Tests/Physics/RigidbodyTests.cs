/*
 * Checks how a rigidbody integrates gravity, forces, drag and constraints, and how it refuses
 * invalid numbers. The bodies have no colliders, so contacts cannot disturb the motion and results
 * can be compared with closed formulas. Each frame is one fixed step of the fixture's length,
 * which makes the number of frames the number of integration steps.
 */
using System.Numerics;
using Seaglass.Engine;
using static Seaglass.Engine.Tests.Physics.PhysicsFixture;

namespace Seaglass.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void FallingBodyFollowsSemiImplicitEuler()
    {
        using var engine = CreateEngine();
        var body = new GameObject("ball").AddComponent<Rigidbody>();
        body.Transform.Position = new Vector3(1, 100, 0);
        const int steps = 25;
        engine.RunFrames(steps);

        var g = 9.81f;
        Assert.Equal(-g * Dt * steps, body.Velocity.Y, 3);
        // Velocity is updated before position, so step k falls g × Dt² × k. The sum 1 to 25 is
        // 325, which gives a drop of about 1.275; updating position first would give 300 instead.
        Assert.Equal(100f - g * Dt * Dt * steps * (steps + 1) / 2f, body.Transform.Position.Y, 3);
        Assert.Equal(1f, body.Transform.Position.X);
    }

    /// <summary>
    /// With a push of 4, mass 2 and a step of 0.02: Force gives 4 / 2 × 0.02, Acceleration 4 ×
    /// 0.02, Impulse 4 / 2, and VelocityChange the full 4.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.04f)]
    [InlineData(ForceMode.Acceleration, 0.08f)]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void ForceModesChangeVelocityByMassAndStep(ForceMode mode, float expected)
    {
        using var engine = CreateEngine();
        var body = new GameObject("b").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(4, 0, 0), mode);
        engine.RunFrame();
        Assert.Equal(expected, body.Velocity.X, 5);
        Assert.Equal(expected * Dt, body.Transform.Position.X, 5);
        engine.RunFrame();
        Assert.Equal(expected, body.Velocity.X, 5); // forces last one step
    }

    [Fact]
    public void DragConstraintsAndKinematicShapeTheMotion()
    {
        using var engine = CreateEngine();
        var body = new GameObject("b").AddComponent<Rigidbody>();
        body.Drag = 5f;
        body.Constraints = RigidbodyConstraints.FreezePositionY;
        body.Velocity = new Vector3(1, 1, 0);
        engine.RunFrame();
        // Drag divides by 1 + 5 × 0.02, giving about 0.909. Multiplying by 1 - 0.1 would give 0.9
        // and fail here.
        Assert.Equal(1f / (1f + 5f * Dt), body.Velocity.X, 5);
        // The frozen axis loses its starting velocity of 1 as well as the pull of gravity.
        Assert.Equal(0f, body.Velocity.Y);
        Assert.Equal(0f, body.Transform.Position.Y);

        body.IsKinematic = true;
        var at = body.Transform.Position;
        engine.RunFrames(3);
        Assert.Equal(at, body.Transform.Position);
        body.MovePosition(new Vector3(5, 5, 5));
        engine.RunFrame();
        // The move is applied in the next step and reaches y = 5 although that axis is frozen.
        Assert.Equal(new Vector3(5, 5, 5), body.Transform.Position);
    }

    [Fact]
    public void NonFiniteAndNonPositiveValuesAreRefusedWithALogLine()
    {
        using var engine = CreateEngine();
        var body = new GameObject("b").AddComponent<Rigidbody>();
        body.UseGravity = false;
        // A valid value other than the default comes first, so the check below shows that a
        // refused mass keeps the last good one.
        body.Mass = 3f;
        body.Mass = 0f;
        body.Mass = float.NaN;
        body.AddForce(new Vector3(float.NaN, 0, 0), ForceMode.Impulse);
        body.Velocity = new Vector3(0, float.PositiveInfinity, 0);
        body.AddTorque(new Vector3(0, 0, float.NegativeInfinity));
        Seaglass.Engine.Physics.Gravity = new Vector3(float.NaN, 0, 0);
        engine.RunFrame();

        Assert.Equal(3f, body.Mass);
        // Read after a step, so a bad force that had only been queued would have reached the
        // velocity by now.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        Assert.Equal(new Vector3(0, -9.81f, 0), Seaglass.Engine.Physics.Gravity);
        Assert.True(engine.Logger.Contains("refused mass 0"));
        Assert.True(engine.Logger.Contains("refused force"));
        Assert.True(engine.Logger.Contains("refused velocity"));
        Assert.True(engine.Logger.Contains("refused torque"));
        Assert.True(engine.Logger.Contains("refused gravity"));
    }
}
