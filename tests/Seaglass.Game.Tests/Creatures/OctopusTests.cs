/*
 * Exercises the octopus that sleeps at a home point, answers a short press with a tap and wakes to
 * follow the finger on a long one. Make builds it on a rig of clips with known lengths and places
 * it at Home without its entrance; the tests then set the finger position, press, run time and
 * lift. The order matters, since the finger must be placed before the press for the swim to head
 * the right way. The last test starts the entrance explicitly.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Creatures;
using static Seaglass.Game.Creatures.Octopus;

public class OctopusTests
{
    private static readonly Vector3 Home = new(2000f, -3000f, -300f);

    private static Octopus Make(AquariumFixture fx)
    {
        // Clip lengths are kept short so that waking, turning and falling asleep fit into the run
        // times used by the tests. The names here must match those assigned to the octopus below.
        var rig = AquariumFixture.Rig(("idle", 1f), ("wake", 0.3f), ("sleep", 0.3f), ("swim", 1f), ("turn", 0.4f), ("tap", 0.3f));
        var o = fx.Character<Octopus>("octopus", Home, rig);
        (o.Idle, o.SleepToSwim, o.SwimToSleep, o.Swim, o.Turn, o.TapAnim) = ("idle", "wake", "sleep", "swim", "turn", "tap");
        o.PlaceAndSkipIntro();
        return o;
    }

    [Theory]
    [InlineData(0.3f, eOctopusAnimState.tap)]
    [InlineData(0.8f, eOctopusAnimState.swim)]
    public void ShortPressTapsAndLongPressWakesItToSwim(float held, eOctopusAnimState expected)
    {
        using var fx = new AquariumFixture();
        var octopus = Make(fx);
        fx.PointAt(Home);
        fx.Run(2);
        AquariumFixture.Press(octopus);
        fx.RunSeconds(held);
        // Only the tap case lifts: a tap is decided on release, whereas the swim has to begin
        // while the finger is still down.
        if (expected == eOctopusAnimState.tap) AquariumFixture.Lift(octopus);
        Assert.Equal(expected, octopus.aState);
    }

    [Fact]
    public void PressHeldPastTheThresholdButLiftedBeforeTheDragBeganLeavesItAsleep()
    {
        using var fx = new AquariumFixture();
        var octopus = Make(fx);
        fx.Run(1);
        AquariumFixture.Press(octopus);
        var lifter = new GameObject("lifter").AddComponent<ActInUpdate>();
        // The lift must land in the moment when the press has just become a drag, which a fixed
        // run time could easily miss. The helper therefore watches IsDragging and lifts as soon as
        // it is true.
        lifter.When = octopus.IsDragging;
        lifter.Do = () => AquariumFixture.Lift(octopus);
        fx.RunSeconds(1f);
        // A cleared condition proves that the helper did fire; without this check an idle octopus
        // could also mean that the drag never started.
        Assert.Null(lifter.When);
        Assert.Equal(eOctopusAnimState.idle, octopus.aState);
    }

    [Fact]
    public void AfterADragItReturnsToItsHomeHeightAtTheDropPointsXAndSleeps()
    {
        using var fx = new AquariumFixture();
        var octopus = Make(fx);
        // The finger is off in both axes, so the drop point differs from home in X and Y. On
        // release only X is kept: the new home is the drop X with the old height and depth.
        fx.PointAt(Home + new Vector3(800f, 600f, 0f));
        fx.Run(1);
        AquariumFixture.Press(octopus);
        fx.RunSeconds(3f);
        Assert.Equal(eOctopusAnimState.swim, octopus.aState);
        var dropX = octopus.Transform.Position.X;
        Assert.True(dropX > Home.X + 400f);
        AquariumFixture.Lift(octopus);
        fx.RunSeconds(2f);
        Assert.Equal(new Vector3(dropX, Home.Y, Home.Z), octopus.InitialPos);
        Assert.Equal(dropX, octopus.Transform.Position.X, 1);
        Assert.Equal(Home.Y, octopus.Transform.Position.Y, 1);
        Assert.Equal(eOctopusAnimState.idle, octopus.aState);
        // The collider must be on again after the return, or the octopus could not be pressed a
        // second time.
        Assert.True(octopus.GetComponent<BoxCollider>()!.Enabled);
    }

    [Theory]
    [InlineData(40f, eDiveDir.right)]
    [InlineData(-600f, eDiveDir.left)]
    public void OnlyAFingerMoreThan50ToItsBackTurnsIt(float fingerDx, eDiveDir facing)
    {
        using var fx = new AquariumFixture();
        var octopus = Make(fx);
        fx.PointAt(Home + new Vector3(30f, 0f, 0f));
        fx.Run(1);
        AquariumFixture.Press(octopus);
        fx.RunSeconds(1f);
        Assert.Equal(eDiveDir.right, octopus.DiveDir);
        Assert.Equal(eOctopusAnimState.swim, octopus.aState);
        // The offset is taken from the current position because the octopus has moved since the
        // press. It faces right, so a finger 40 ahead changes nothing, while one 600 behind turns
        // it within a single frame.
        fx.PointAt(octopus.Transform.Position + new Vector3(fingerDx, 0f, 0f));
        fx.Run(1);
        Assert.Equal(facing, octopus.DiveDir);
    }

    [Fact]
    public void EntranceEndsAtHomeWithTheTapHintThatTheFirstPressRemoves()
    {
        using var fx = new AquariumFixture();
        // The template has to be registered before Find can return it, and the prefab assigned
        // before the entrance ends, when the hint circle is created from it.
        fx.Engine.Templates.Register("aquarium/circle", () => new GameObject("circle"));
        var octopus = Make(fx);
        octopus.CirclePrefab = fx.Engine.Templates.Find("aquarium/circle");
        octopus.DoINTRO();
        // Touch is off during the entrance. The 5.3 s cover its whole length, after which the
        // circle sits at home, shifted by -1 in Z.
        Assert.False(octopus.GetComponent<BoxCollider>()!.Enabled);
        fx.RunSeconds(5.3f);
        Assert.False(octopus.DoesIntro);
        Assert.Equal(Home.X, octopus.Transform.Position.X, 1);
        var circle = octopus.InstancedCircle;
        Assert.NotNull(circle);
        Assert.Equal(Home + new Vector3(0f, 0f, -1f), circle!.Transform.Position);
        AquariumFixture.Press(octopus);
        fx.Run(1);
        Assert.False(circle.IsAlive);
    }
}
