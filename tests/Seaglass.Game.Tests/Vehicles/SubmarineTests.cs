/*
 * Checks how a submarine driven by SubMove falls into the water, follows a held finger, switches
 * its light and loops its swirl sound. Except for the direct check of the damping formula, a test
 * opens a VehicleRig, places one submarine with Sub, then alternates input with engine time and
 * reads the state of SubMove and its motor. The engine advances only when the rig runs it, so the
 * frames between input and assertion are part of the scenario.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Vehicles;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

public class SubmarineTests
{
    private static SubMove Sub(VehicleRig rig, Vector3 at)
    {
        var go = new GameObject("submarine");
        go.AddComponent<BoxCollider>().Size = new Vector3(600f, 300f, 100f);
        var move = go.AddComponent<SubMove>();
        (move.minX, move.maxX, move.minY, move.maxY) = (-2000f, 10500f, -14000f, 2500f);
        go.Transform.Position = at;
        // VehicleRig.Send looks this component up on the submarine and throws if there is none.
        go.AddComponent<InputDetectable>();
        return move;
    }

    [Fact]
    public void ASubmarineFromTheSkyFallsSplashesOnceAndGlidesTowardsPlusX()
    {
        using var rig = new VehicleRig();
        var sub = Sub(rig, new Vector3(3000f, 4500f, 0f));
        rig.Run(1);
        var y0 = sub.Transform.Position.Y;
        rig.RunFor(1.0);
        // Zero decimals means both sides are rounded to whole units, so the drop has to round to
        // 785.
        Assert.Equal(784.8f, y0 - sub.Transform.Position.Y, 0);
        while (sub.Transform.Position.Y > sub.maxY + 1f) rig.Run(1);
        // The loop steps frame by frame to catch the moment the submarine is within 1 unit of maxY
        // (2500), while the flag is still set; two seconds later it is cleared.
        Assert.True(sub.triggeredBubbles);
        // Here a dir of -1 goes with growing X: the next two seconds add up to 1201 units, about
        // 600 a second.
        Assert.Equal(1, sub.motor!.dir == -1 ? 1 : 0);
        var x0 = sub.Transform.Position.X;
        rig.RunFor(2.0);
        Assert.False(sub.triggeredBubbles);
        Assert.InRange(sub.Transform.Position.X - x0, 1150f, 1201f);
    }

    [Fact]
    public void HeldItCruisesAtTwoThousandSlowsNearTheFingerAndCoastsThereAfterRelease()
    {
        using var rig = new VehicleRig();
        var sub = Sub(rig, new Vector3(2000f, 0f, 0f));
        rig.RunFor(2.0);
        var start = sub.Transform.Position;
        var goal = start + new Vector3(2000f, 0f, 0f);
        rig.PointAt(goal);
        VehicleRig.Send(sub, InputEvent.DOWN);
        Assert.Same(sub.GameObject, rig.FingerCam.DragSubmarine);
        rig.RunFor(0.5);
        // Half a second at 2000 units a second gives about 1000, half the way to the goal.
        Assert.InRange(sub.Transform.Position.X - start.X, 950f, 1050f);
        VehicleRig.Send(sub, InputEvent.RELEASE);
        Assert.Null(rig.FingerCam.DragSubmarine);
        rig.RunFor(3.0);
        // The resting place is bounded in two steps: within 5 of targetPos, which is itself within
        // 100 of the goal.
        Assert.InRange(Vector3.Distance(sub.Transform.Position, sub.motor!.targetPos), 0f, 5f);
        Assert.InRange(Vector3.Distance(sub.motor.targetPos, goal), 0f, 100f);
    }

    /// <summary>
    /// The factor is the distance to the edge ahead divided by 1000, kept between 0.1 and 1. At
    /// 9500 heading for 10000 it is 500 / 1000 = 0.5; at 9950 the quotient 0.05 is raised to 0.1;
    /// heading away from the near edge leaves 1.
    /// </summary>
    [Theory]
    [InlineData(9950f, 1f, 0.1f)]
    [InlineData(9500f, 1f, 0.5f)]
    [InlineData(9500f, -1f, 1f)]
    [InlineData(5000f, 1f, 1f)]
    [InlineData(-1500f, -1f, 0.5f)]
    public void SpeedDropsWithinAThousandOfTheEdgeItHeadsFor(float ahead, float heading, float factor) =>
        Assert.Equal(factor, MotorSubmarine.Damp(ahead, heading, -2000f, 10000f), 3);

    [Fact]
    public void AShortPressTogglesTheHeadlightAndStartsTheMotor()
    {
        using var rig = new VehicleRig();
        var sub = Sub(rig, new Vector3(2000f, 0f, 0f));
        rig.Run(2);
        VehicleRig.Send(sub, InputEvent.DOWN);
        rig.Run(3);
        VehicleRig.Send(sub, InputEvent.RELEASE);
        Assert.True(sub.light!.bOn);
        Assert.Contains("sublight", rig.SoundIds);
        Assert.Contains("subrev01", rig.SoundIds);
        rig.RunFor(0.4);
        VehicleRig.Send(sub, InputEvent.DOWN);
        rig.RunFor(0.6);
        VehicleRig.Send(sub, InputEvent.RELEASE);
        // The second press lasts 0.6 seconds and must not toggle the light, unlike the three-frame
        // press before.
        Assert.True(sub.light.bOn);
    }

    [Fact]
    public void CirclingStartsTheSwirlLoopAndSteadyFramesEndIt()
    {
        using var rig = new VehicleRig();
        var sub = Sub(rig, new Vector3(2000f, 0f, 0f));
        rig.Run(2);
        VehicleRig.Send(sub, InputEvent.DOWN);
        // Without a motor, the rotation is set by the loop below, 10 degrees a frame up to 210.
        sub.motor = null;
        for (var i = 0; i < 22; i++)
        {
            sub.Transform.EulerAngles = new Vector3(0f, 0f, (i * 10f) % 360f);
            rig.Run(1);
        }
        Assert.Contains(SubMove.SwirlLoop, rig.Loops);
        Assert.True(sub.isPlayingSwirlSound);
        rig.Run(3);
        Assert.False(sub.isPlayingSwirlSound);
        Assert.Contains(SubMove.SwirlLoop, rig.Kills);
    }
}
