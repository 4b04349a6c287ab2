/*
 * Drives fish through their modes (wandering, squeeze, dash, leaving) and checks speed cap, target
 * and position at the turning points. Each test builds its own CreatureRig, spawns creatures into
 * it, and then alternates input or direct calls with stepped frames, so timing comes from the
 * rig's clock and not from real time. Several tests run one frame before acting, because the first
 * run sets up values such as the cruising cap and the water level. Random outcomes are checked as
 * ranges, while fixed rules are compared exactly.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Xunit;

public sealed class FishModeTests
{
    [Fact]
    public void QuickTapSqueezesThenDashesInItsDirectionAndReturnsToWandering()
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, new Vector2(3000f, 0f));
        rig.Frames(1);
        fish.SetTarget(new Vector3(6000f, 0f, 0f));
        // The huge interval keeps the fish from choosing a new target by itself, so it is still
        // swimming right when the tap comes and the dash direction can be predicted.
        fish.ChoiceInterval = int.MaxValue;
        rig.Frames(5);
        Assert.True(fish.Vx > 0f);

        // One frame between press and lift counts as a tap. The next test shows that 0.11 s is
        // already too long for one.
        CreatureRig.Press(fish);
        rig.Frames(1);
        CreatureRig.Lift(fish);
        Assert.Equal(Fish.ModeContract, fish.Mode);

        // The squeeze holds the fish exactly in place while it stretches in X and flattens in Y,
        // so the position is compared without tolerance.
        var x = fish.Transform.Position.X;
        rig.Frames(1);
        Assert.Equal(x, fish.Transform.Position.X);
        Assert.True(fish.Transform.LocalScale.X > 1f && fish.Transform.LocalScale.Y < 1f);
        Assert.True(rig.RunUntil(() => fish.Mode == Fish.ModeExpand, 60));
        Assert.Equal(Fish.DashCap, fish.MaxV);
        Assert.True(fish.TarX > fish.Transform.Position.X, "the dash goes on in the direction it was swimming");

        // ShootStart is read while the dash is running. The dash must last at least ShootTime, and
        // the extra 0.05 s allows for ending on the first frame past that time.
        var dashStart = fish.ShootStart;
        Assert.True(rig.RunUntil(() => fish.Mode == Fish.ModeWandering, 200));
        Assert.InRange(rig.Now - dashStart, Fish.ShootTime, Fish.ShootTime + 0.05f);
        Assert.InRange(fish.MaxV, 100f, 350f);
        // A fish alone in its school may well be its leader, so IsLeader by itself proves nothing;
        // the tap must not have made it the manager's controlled leader as well.
        Assert.False(fish.IsLeader && rig.Manager.CurrentControlledLeader == fish);
    }

    /// <summary>
    /// The 0.11 s press falls in the gap between the two gestures: a single frame is a tap, and
    /// 0.13 s is a hold in the test below. The extra 0.1 s after the lift would expose a hold that
    /// still fires late. A cap of 1000 is what a held leader gets, so its absence shows that no
    /// lead was taken.
    /// </summary>
    [Fact]
    public void ReleaseBetweenTapTimeAndHoldTimeNeitherSqueezesNorLeads()
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, Vector2.Zero);
        rig.Frames(1);
        CreatureRig.Press(fish);
        rig.RunFor(0.11);
        CreatureRig.Lift(fish);
        rig.RunFor(0.1);
        Assert.Equal(Fish.ModeWandering, fish.Mode);
        Assert.Null(rig.Manager.CurrentControlledLeader);
        Assert.NotEqual(1000f, fish.MaxV);
    }

    [Fact]
    public void HoldMakesTheFingerSteeredLeaderAndReleaseHandsTheLeadBack()
    {
        using var rig = new CreatureRig();
        // The four herring share one school, while the newfish_3 belongs to another and serves
        // later as an unrelated creature to lift.
        var fishes = Enumerable.Range(0, 4).Select(i => rig.Spawn<Fish>(Fishes.Herring, new Vector2(i * 100f, 0f))).ToArray();
        var other = rig.Spawn<Fish>(Fishes.newfish_3, new Vector2(0f, 500f));
        rig.Frames(1);
        var held = fishes[2];
        CreatureRig.Press(held);
        rig.RunFor(0.13);
        Assert.Same(held, rig.Manager.CurrentControlledLeader);
        Assert.Same(held, held.MySchool!.Leader);
        Assert.True(held.IsLeader);
        Assert.Equal(1000f, held.MaxV);
        Assert.Equal(held.DragEase, held.Ease);
        Assert.All(fishes.Where(f => f != held), f => Assert.False(f.IsLeader));

        // This target stands for the finger. After 300 frames it must be unchanged, since a held
        // leader does not pick targets of its own.
        held.SetTarget(new Vector3(2000f, 800f, 0f));
        var interval = held.ChoiceInterval;
        rig.Frames(300);
        Assert.Equal(new Vector3(2000f, 800f, 0f), held.Target);
        Assert.Equal(0, held.ChoiceInterval);
        foreach (var follower in fishes.Where(f => f != held))
        {
            var slot = held.MySchool.GetPosition(follower.GameObject);
            // Followers aim at their slot around the leader with up to 10 units of scatter; the
            // additional 0.01 covers float rounding.
            Assert.InRange(Vector2.Distance(new Vector2(follower.TarX, follower.TarY), new Vector2(slot.X, slot.Y)), 0f, 10.01f);
            Assert.InRange(Vector3.Distance(follower.Transform.Position, held.Transform.Position), 0f, 900f);
        }

        // Lifting a creature that was never pressed still clears the manager's controlled leader.
        // Lifting the held fish afterwards must leave its school with exactly one leader,
        // whichever fish that is.
        CreatureRig.Lift(other);
        Assert.Null(rig.Manager.CurrentControlledLeader);
        CreatureRig.Lift(held);
        Assert.NotNull(held.MySchool.Leader);
        Assert.Single(fishes, f => f.IsLeader);
        Assert.Equal(Fish.ModeWandering, held.Mode);
    }

    /// <summary>
    /// SetMode refuses a change while a squeeze is running, but Tap goes around that check and can
    /// start a new squeeze even in the middle of a dash. The NoTarget variants also differ from a
    /// tapped dash in that they leave the target as it was, which lets a caller set the flight
    /// target itself.
    /// </summary>
    [Fact]
    public void SqueezeAndDashIgnoreModeRequestsButTapIsNotBlocked()
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, Vector2.Zero);
        rig.Frames(1);
        fish.SetMode(Fish.ModeContractNoTarget);
        Assert.Equal(Fish.ModeContractNoTarget, fish.Mode);
        fish.SetMode(Fish.ModeContract);
        Assert.Equal(Fish.ModeContractNoTarget, fish.Mode);
        var target = fish.Target;
        Assert.True(rig.RunUntil(() => fish.Mode == Fish.ModeExpandNoTarget, 60));
        Assert.Equal(target, fish.Target);
        fish.Tap();
        Assert.Equal(Fish.ModeContract, fish.Mode);
    }

    /// <summary>
    /// For these two ids a squeeze request leaves the mode at wandering and only raises the stored
    /// cap to DashCap. After 1.05 s the cap must be back in the cruising range of 100 to 350.
    /// </summary>
    [Theory]
    [InlineData(Fishes.Ray)]
    [InlineData(Fishes.Seal)]
    public void RayAndSealSpeedUpInsteadOfSqueezing(string id)
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(id, Vector2.Zero);
        rig.Frames(1);
        fish.SetMode(Fish.ModeContractNoTarget);
        Assert.Equal(Fish.ModeWandering, fish.Mode);
        Assert.Equal(Fish.DashCap, fish.OldMaxV);
        rig.RunFor(1.05);
        Assert.InRange(fish.OldMaxV, 100f, 350f);
    }

    [Fact]
    public void CapGivenBeforeFirstRunSurvivesItAndOtherwiseIsDrawnFromTheCruisingRange()
    {
        using var rig = new CreatureRig();
        var capped = rig.Spawn<Fish>(Fishes.newfish_1, Vector2.Zero);
        // 42 lies outside the cruising range of 100 to 350, so a first run that drew a new cap
        // over it would be noticed. The ten other fish get no cap and must each draw one inside
        // the range.
        capped.SetMaxV(42f);
        var free = Enumerable.Range(0, 10).Select(_ => rig.Spawn<Fish>(Fishes.newfish_2, Vector2.Zero)).ToArray();
        rig.Frames(1);
        Assert.Equal(42f, capped.OldMaxV);
        Assert.All(free, f => Assert.InRange(f.OldMaxV, 100f, 350f));
    }

    [Fact]
    public void AboveTheWaterSurfaceTheCreatureFallsBackTwentyTimesFaster()
    {
        using var rig = new CreatureRig();
        var water = new GameObject("Water");
        water.Transform.Position = new Vector3(0f, 1000f, 0f);
        // The surface is the top edge of the collider: centre 1000 plus half of the height 200
        // gives 1100. The fish starts at 2500, well above it.
        water.AddComponent<BoxCollider>().Size = new Vector3(10000f, 200f, 10f);
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, new Vector2(0f, 2500f));
        fish.SetMaxV(100f);
        rig.Frames(1);
        Assert.Equal(1100f, fish.WaterLevel, 0.01f);
        fish.SetTarget(new Vector3(0f, -2000f, 0f));
        rig.Frames(1);
        // Above the surface the cap of 100 is multiplied by 20, giving 2000. Once the fish is put
        // at Y 0, below 1100, the next frame brings back the plain 100, so the boost does not
        // overwrite the stored cap.
        Assert.Equal(2000f, fish.MaxV);
        fish.Transform.Position = new Vector3(0f, 0f, 0f);
        rig.Frames(1);
        Assert.Equal(100f, fish.MaxV);
    }

    /// <summary>
    /// A target's Z asks for a depth layer, and the request is stored in AddReefOffset only if the
    /// fish is in the region where changing is allowed. X 0 is accepted while -1200 and 2800 are
    /// refused; Y -1099 is accepted while 2000 is refused. A refused request leaves the offset at
    /// 0. The target is just 10 units from the fish, so both lie on the same side of the limits.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-1200f, 0f, false)]
    [InlineData(2800f, 0f, false)]
    [InlineData(0f, 2000f, false)]
    [InlineData(0f, -1099f, true)]
    [InlineData(5000f, 0f, false)]
    public void DepthLayerRequestCountsOnlyInsideTheChangeRegion(float x, float y, bool changes)
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, new Vector2(x, y));
        fish.SetTarget(new Vector3(x + 10f, y, Fish.FrontLayer));
        Assert.Equal(changes ? Fish.FrontLayer : 0f, fish.AddReefOffset);
    }

    [Fact]
    public void TargetsAreClampedUnlessForced()
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, Vector2.Zero);
        fish.SetTarget(new Vector3(-99999f, 99999f, 0f));
        Assert.Equal(new Vector3(fish.MinX, fish.MaxY, 0f), fish.Target);
        // With force the same point is kept as given. Targets beyond the bounds, such as those of
        // a leaving fish, depend on this.
        fish.SetTarget(new Vector3(-99999f, 99999f, 0f), force: true);
        Assert.Equal(new Vector3(-99999f, 99999f, 0f), fish.Target);
    }

    [Theory]
    [InlineData(Fishes.newfish_4, true)]
    [InlineData(Fishes.Herring, false)]
    [InlineData(Fishes.Orca, false)]
    public void LeavingCreatureSwimsBehindTheReefOffItsSideAndIsHandedBack(string id, bool left)
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(id, new Vector2(1000f, 0f));
        // The high multiplier only shortens the swim to the far target; the frame limit below
        // still leaves ample room.
        fish.VMult = 2000f;
        rig.Frames(1);
        fish.AddReefOffset = Fish.FrontLayer;
        GameObject? handed = null;
        var calls = 0;
        fish.SwimOffScreen(go => { handed = go; calls++; });
        Assert.Equal(Fish.Leaving, fish.Mode);
        // Leaving drops the fish to Z 0 at once although it had the front layer offset, so it goes
        // out behind the reef.
        Assert.Equal(0f, fish.Transform.Position.Z);
        Assert.Equal(1400f, fish.OldMaxV);
        Assert.Equal(left ? fish.MinX - 2000f : fish.MaxX + 2000f, fish.TarX);
        // A leaving fish must ignore mode requests and touches alike, or it could turn back and
        // never reach its callback.
        fish.SetMode(Fish.ModeContract);
        CreatureRig.Press(fish);
        CreatureRig.Lift(fish);
        Assert.Equal(Fish.Leaving, fish.Mode);

        Assert.True(rig.RunUntil(() => handed is not null, 20000));
        var p = fish.Transform.Position;
        // Handover happens within 200 units of the target instead of exactly on it. Two more
        // seconds are then run to prove that the callback is not repeated while the fish lingers
        // there.
        Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(fish.TarX, fish.TarY)), 0f, 200f);
        Assert.Same(fish.GameObject, handed);
        rig.RunFor(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void EnteringFromTheSidePlacesTheCreatureBesideItsBounds()
    {
        using var rig = new CreatureRig();
        var reef = rig.Spawn<Fish>(Fishes.Clown, new Vector2(500f, 100f));
        var herring = rig.Spawn<Fish>(Fishes.Herring, new Vector2(500f, 100f));
        // No frame has run yet, so the call itself must place the fish 1000 units outside its
        // bounds, on the left for the clown and on the right for the herring, and give it a target
        // inside them.
        reef.SwimIntoTheAquariumFromTheSideOfTheScreen();
        herring.SwimIntoTheAquariumFromTheSideOfTheScreen();
        Assert.True(reef.startOffscreenLeft);
        Assert.Equal(reef.MinX - 1000f, reef.Transform.Position.X);
        Assert.Equal(herring.MaxX + 1000f, herring.Transform.Position.X);
        Assert.InRange(reef.TarX, reef.MinX, reef.MaxX);
    }
}
