/*
 * Checks how the aquarium boat reacts to taps, drags, the ends of its range, deep water and its
 * engine. MakeBoat creates one from the template, places it and runs one frame, so some tests can
 * assert straight away. Input is sent to the boat as events, with the finger placed beforehand
 * through the rig's PointAt. Outcomes are read from the boat's own state and from the sounds,
 * loops, kills and payoff events that the rig records.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Vehicles;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Payoffs;
using InputEvent = Seaglass.Game.Input.InputEvent;

public class BoatTests
{
    private static Boat MakeBoat(VehicleRig rig, Vector3 at)
    {
        var go = EngineObject.Instantiate(Engine.Current.Templates.Find(aquariumController.BoatTemplate)!)!;
        // Without gravity the boat stays at the given height unless its own code moves it, which
        // keeps the expected positions exact.
        go.GetComponent<Rigidbody>()!.UseGravity = false;
        go.Transform.Position = at;
        rig.Run(1);
        return go.GetComponent<Boat>()!;
    }

    [Fact]
    public void ATapHopsPuffsThreeTimesMakesTheCrewJumpAndSoundsTheHornOnce()
    {
        using var rig = new VehicleRig();
        var boat = MakeBoat(rig, new Vector3(2000f, 2600f, -10f));
        rig.PointAt(boat.Transform.Position);
        VehicleRig.Send(boat, InputEvent.DOWN);
        rig.Run(2);
        VehicleRig.Send(boat, InputEvent.RELEASE);
        rig.Run(3);
        Assert.InRange(boat.GetComponent<Rigidbody>()!.Velocity.Y, 4500f, 5000f);
        Assert.True(boat.GetComponentInChildren<BoatCrewJump>()!.IsJumping);
        // The hop's speed is checked first and then removed; with gravity off, nothing else here
        // would bring the boat back during the second that follows.
        boat.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        rig.RunFor(1.0);
        Assert.Equal(BoatPayoffEvent.UP, rig.BoatEvents[0].Value);
        Assert.Equal(3, rig.BoatEvents.Count(e => e.Value == BoatPayoffEvent.SMOKEOVERWATER));
        Assert.All(rig.BoatEvents, e => Assert.Same(boat.Transform, e.Data.transform));
        Assert.Single(rig.SoundIds, "boatshiphorn");
        Assert.False(boat.GetComponentInChildren<BoatCrewJump>()!.IsJumping);
        // A second tap stays silent because the horn has not yet been reported as finished. After
        // AudioCallback the press alone sounds it again, without a release.
        VehicleRig.Send(boat, InputEvent.DOWN);
        VehicleRig.Send(boat, InputEvent.RELEASE);
        Assert.Single(rig.SoundIds, "boatshiphorn");
        boat.AudioCallback();
        VehicleRig.Send(boat, InputEvent.DOWN);
        Assert.Equal(2, rig.SoundIds.Count(s => s == "boatshiphorn"));
    }

    /// <summary>
    /// The drop is positive downwards. A finger 2000 below the start moves the boat just 1000 down,
    /// while one 600 above lifts it the full 600, written as -600. The upward drag is the one that
    /// ends in a fling.
    /// </summary>
    [Theory]
    [InlineData(-2000f, false, 1000f)]
    [InlineData(600f, true, -600f)]
    public void ADragFollowsTheFingerButStopsAThousandBelowThePickUpPoint(float fingerDy, bool fling, float expectedDrop)
    {
        using var rig = new VehicleRig();
        var boat = MakeBoat(rig, new Vector3(2000f, 2600f, -10f));
        var start = boat.Transform.Position;
        rig.PointAt(start);
        VehicleRig.Send(boat, InputEvent.DOWN);
        rig.Run(1);
        // The finger passes the halfway point first, so the boat sees a movement and not a single
        // jump.
        rig.PointAt(start + new Vector3(300f, fingerDy * 0.5f, 0f));
        rig.PointAt(start + new Vector3(300f, fingerDy, 0f));
        Assert.Equal(expectedDrop, start.Y - boat.Transform.Position.Y, 1f);
        rig.RunFor(0.6);
        VehicleRig.Send(boat, InputEvent.RELEASE);
        Assert.Equal(fling, rig.Engine.Logger.Contains("release force: "));
        Assert.Equal(!fling, rig.Engine.Logger.Contains("no release force"));
        Assert.False(boat.isDragging);
    }

    [Fact]
    public void AtTheRightEndItTurnsMirrorsItsPartsMovesTheEngineAndStopsBeyondTheBand()
    {
        using var rig = new VehicleRig();
        var boat = MakeBoat(rig, new Vector3(10850f, 2600f, -10f));
        // The turn has already happened in the one frame that MakeBoat runs, because 10850 is past
        // the right end.
        Assert.Equal(-1f, boat.dirRight);
        Assert.Contains("shipTurn", rig.SoundIds);
        Assert.Equal(-1f, boat.GetComponentInChildren<BoatSwitchDirections>()!.dirRight);
        Assert.True(boat.boatEngine!.Transform.LocalPosition.X > 0f);
        // Pushed further out to 11100, the boat is put back at 10790 within one frame.
        boat.Transform.Position = new Vector3(11100f, 2600f, -10f);
        rig.Run(1);
        Assert.Equal(10790f, boat.Transform.Position.X, 0);
    }

    [Fact]
    public void LeftAloneDeepBelowTheWaterLineItIsLiftedTo768BelowIt()
    {
        using var rig = new VehicleRig();
        var boat = MakeBoat(rig, new Vector3(2000f, 1000f, -10f));
        // The water line is at 2500 here, so the boat is raised from 1000 to 1732 in MakeBoat's
        // single frame.
        Assert.Equal(2500f - 768f, boat.Transform.Position.Y, 0);
        Assert.Contains("shipunder", rig.Loops);
    }

    [Theory]
    [InlineData(2400f, true)]
    [InlineData(3200f, false)]
    public void TappingTheEngineOnTheWaterRacesTwoSecondsWithTheCamera(float y, bool races)
    {
        using var rig = new VehicleRig();
        var boat = MakeBoat(rig, new Vector3(2000f, y, -10f));
        // With the sea level at 2300, a boat at 2400 is close enough to the water to race, while
        // one at 3200 is 900 above it and is not.
        boat.sealevel = 2300f;
        boat.boatEngine!.SimulateClick();
        rig.Run(2);
        // A startTime of -1 means that no race is running. It returns to -1 after two seconds,
        // when the camera also lets go of the boat and the engine loop is killed.
        Assert.Equal(races, boat.startTime != -1f);
        if (!races) return;
        Assert.Same(boat.Transform, rig.FingerCam.FollowTarget);
        Assert.Equal(3000f, boat.GetComponent<Rigidbody>()!.Velocity.X, 0);
        Assert.True(boat.boatEngine.running);
        rig.RunFor(2.1);
        Assert.Equal(-1f, boat.startTime);
        Assert.Null(rig.FingerCam.FollowTarget);
        Assert.Contains("shiprunloop", rig.Kills);
    }
}
