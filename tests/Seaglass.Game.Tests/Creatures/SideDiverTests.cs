/*
 * Drives a side-swimming diver through an aquarium fixture and checks how it lands, how it leaves
 * when nobody touches it, and how it reacts to a shark. Each test builds its diver with Make,
 * moves time on with fx.Run or fx.RunSeconds, and reads the diver's flags, target and collider
 * between steps. Tests about landing or the leave timer call Initialize; the others let the diver
 * swim without it. Waits are chosen just under or just over the clip lengths given in Make and the
 * 20 second idle limit.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Creatures;

public class SideDiverTests
{
    private static Diver_Side Make(AquariumFixture fx, Vector3 at)
    {
        // The numbers are clip lengths in seconds, and later waits depend on them: 0.6 for landing
        // and 0.3 for a scare. Names here must match the ones assigned to the diver below.
        var rig = AquariumFixture.Rig(("ls", 1f), ("rs", 1f), ("ll", 0.6f), ("rl", 0.6f), ("lscare", 0.3f), ("rscare", 0.3f),
            ("lr", 0.4f), ("rlt", 0.4f));
        var d = fx.Character<Diver_Side>("zunodiver", at, rig);
        d.LeftSwim = "ls";
        d.RightSwim = "rs";
        d.LeftLand = "ll";
        d.RightLand = "rl";
        d.LeftScare = "lscare";
        d.RightScare = "rscare";
        d.LeftToRightTurn = "lr";
        d.RightToLeftTurn = "rlt";
        return d;
    }

    [Fact]
    public void DroppedAboveTheWaterFallsToTheTopEdgeAndCannotBeTouchedUntilLanded()
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx, new Vector3(3000f, 900f, 0f));
        diver.Initialize();
        var collider = diver.GetComponent<BoxCollider>()!;
        Assert.True(diver.IsLanding);
        Assert.False(collider.Enabled);
        // At 0.52 s the diver has reached its resting height, but the 0.6 s landing clip is still
        // running. The next 0.1 s brings the total to 0.62 s and ends the landing.
        fx.RunSeconds(0.52f);
        Assert.Equal(220f, diver.Transform.Position.Y, 1);
        Assert.Equal(3000f, diver.Transform.Position.X);
        Assert.True(diver.IsLanding);
        fx.RunSeconds(0.1f);
        Assert.False(diver.IsLanding);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void LeftAloneItLeavesAfter20SecondsRunningOnLeaveOnce()
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx, new Vector3(2000f, -500f, 0f));
        fx.Run(1);
        diver.Initialize();
        var left = 0;
        diver.RegisterOnLeave(_ => left++);
        fx.RunSeconds(19.5f);
        Assert.False(diver.IsSwimmingAwayNoInput);
        fx.RunSeconds(1f);
        Assert.True(diver.IsSwimmingAwayNoInput);
        Assert.Equal(0f, diver.Target.X);
        // Stops as soon as the diver is gone, and after 40 s at the latest, so a diver that never
        // leaves fails the assert instead of hanging the test.
        for (var i = 0; i < 40 && diver.GameObject.IsAlive; i++) fx.RunSeconds(1f);
        Assert.False(diver.GameObject.IsAlive);
        Assert.Equal(1, left);
    }

    [Fact]
    public void PressingOnTheWayOutCancelsTheLeaveAndReleaseRestartsTheTimer()
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx, new Vector3(6000f, -500f, 0f));
        fx.Run(1);
        diver.Initialize();
        var left = 0;
        diver.RegisterOnLeave(_ => left++);
        fx.RunSeconds(20.5f);
        Assert.True(diver.IsSwimmingAwayNoInput);
        AquariumFixture.Press(diver);
        Assert.False(diver.IsSwimmingAwayNoInput);
        AquariumFixture.Lift(diver);
        // By now 39.5 s have passed since Initialize but only 19 s since the release, so the flag
        // stays false only if the count began again.
        fx.RunSeconds(19f);
        Assert.False(diver.IsSwimmingAwayNoInput);
        Assert.True(diver.GameObject.IsAlive);
        Assert.Equal(0, left);
    }

    [Fact]
    public void SwimAwayRemovesTheDiverWithoutOnLeave()
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx, new Vector3(2000f, -500f, 0f));
        var left = 0;
        diver.RegisterOnLeave(_ => left++);
        diver.SwimAway();
        fx.RunSeconds(0.5f);
        Assert.False(diver.GameObject.IsAlive);
        // Runs well past the 20 s idle limit, so a leave callback that came late would still be
        // counted.
        fx.RunSeconds(25f);
        Assert.Equal(0, left);
    }

    /// <summary>
    /// The limit is strict: 1499 scares and 1500 does not. The shark is also 300 away in Z, which
    /// would make 1499 about 1529 in three dimensions, so depth does not count. The landing row is
    /// well within reach at 500, so only the landing state can hold the scare back.
    /// </summary>
    [Theory]
    [InlineData(1499f, false, true)]
    [InlineData(1500f, false, false)]
    [InlineData(500f, true, false)]
    public void ANearbySharkScaresASwimmingDiverButNotALandingOne(float sharkDistance, bool landing, bool scared)
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx, new Vector3(3000f, -1000f, -300f));
        diver.Speed = 0f;
        fx.Run(1);
        if (landing) diver.Initialize();
        var shark = new GameObject("fish_shark");
        shark.Transform.Position = new Vector3(3000f + sharkDistance, -1000f, 0f);
        shark.AddComponent<FishScatter>();
        fx.Run(1);
        Assert.Equal(scared, diver.IsPlayingScaredAnim);
        Assert.Equal(!landing, diver.InRange(shark.Transform.Position, 2000f));
    }

    [Fact]
    public void AfterTheScareAnimationItFlees2300LeftAndIsNotScaredAgainWithinTwoSeconds()
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx, new Vector3(5000f, -1000f, -300f));
        diver.Speed = 0f;
        fx.Run(1);
        diver.Scare(new Vector3(5500f, -1000f, 0f));
        fx.RunSeconds(0.35f);
        Assert.False(diver.IsPlayingScaredAnim);
        Assert.True(diver.IsStillScared());
        // The threat is on the right, so the diver flees left: 5000 - 2300 = 2700. The 0.35 s wait
        // outlasts the 0.3 s scare clip.
        Assert.Equal(2700f, diver.Target.X, 1);
        var shark = new GameObject("fish_shark");
        // With the shark right on top of the diver, distance cannot prevent a new scare; only the
        // recent one can.
        shark.Transform.Position = diver.Transform.Position;
        shark.AddComponent<FishScatter>();
        fx.Run(5);
        Assert.False(diver.IsPlayingScaredAnim);
    }
}
