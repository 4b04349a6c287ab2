/*
 * Checks how a shark's bite drives nearby creatures away. The bite component is wired to the
 * shark's click and release actions, so a test can either hold the shark and let the timed bites
 * run or call ScatterNearbyFish directly to examine one scatter. Affected fish get a flight target
 * and are asked for the squeeze that keeps it. The shark is pinned in place throughout, which
 * keeps the distances known.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Xunit;

public sealed class FishScatterTests
{
    /// <summary>
    /// Staying put with a cap of almost zero keeps the shark where it was spawned, so the distances
    /// in the tests hold after frames have run.
    /// </summary>
    private static (SmoothShark Shark, FishScatter Bite) Shark(CreatureRig rig, Vector2 at)
    {
        var shark = rig.Swimmer<SmoothShark>(Fishes.Shark, "shark", at, "Swim", "Turn", FishScatter.BiteClip);
        var bite = shark.GameObject.AddComponent<FishScatter>();
        shark.ClickAction += bite.Enable;
        shark.ReleaseAction += bite.Disable;
        shark.stayPut = true;
        shark.SetMaxV(0.0001f);
        return (shark, bite);
    }

    [Theory]
    [InlineData(1499f, true)]
    [InlineData(1500f, false)]
    public void OnlyCreaturesCloserThanTheReachScatter(float distance, bool scattered)
    {
        using var rig = new CreatureRig();
        var (shark, bite) = Shark(rig, new Vector2(3000f, 0f));
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, new Vector2(3000f, 0f));
        rig.Frames(1);
        // The gap is laid along Z alone, which shows that the reach is measured in three
        // dimensions. The limit is exclusive: 1499 scatters, 1500 does not.
        fish.Transform.Position = shark.Transform.Position + new Vector3(0f, 0f, distance);
        bite.ScatterNearbyFish();
        Assert.Equal(scattered, fish.Mode == Fish.ModeContractNoTarget);
        Assert.True(rig.Engine.Logger.Contains("# ScatterNearbyFish()"));
        Assert.True(rig.Engine.Logger.Contains($"# found {(scattered ? 1 : 0)} nearby fishes!"));
    }

    [Fact]
    public void CreatureToTheRightFliesRightWithinTheReachAndTheWiderFirstReachIsUsedOnce()
    {
        using var rig = new CreatureRig();
        var (shark, bite) = Shark(rig, new Vector2(3000f, 0f));
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, new Vector2(3600f, 0f));
        var far = rig.Spawn<Fish>(Fishes.newfish_2, new Vector2(5000f, 0f));
        rig.Frames(1);
        // The far fish is 2000 units away, outside the usual 1500 but inside 2500. One scatter
        // uses up the wider reach and sets the default again.
        bite.ScatterDistance = 2500f;
        bite.ScatterNearbyFish();
        Assert.Equal(Fish.ModeContractNoTarget, far.Mode);
        Assert.Equal(FishScatter.DefaultScatterDistance, bite.ScatterDistance);
        // The flight is drawn at random, hence the fifty rounds. Position and mode are put back
        // each time; the mode is written to the field because SetMode would refuse to leave a
        // running squeeze.
        for (var i = 0; i < 50; i++)
        {
            fish.Transform.Position = new Vector3(3600f, 0f, 0f);
            fish.mode = Fish.ModeWandering;
            bite.ScatterNearbyFish();
            var flight = fish.TarX - 3600f;
            Assert.InRange(Vector2.Distance(new Vector2(fish.TarX, fish.TarY), new Vector2(3600f, 0f)), 999f, 1500.01f);
            Assert.True(flight > 0f);
        }
    }

    [Fact]
    public void TheSharksOwnSchoolIsNeverScatteredAndBusyCreaturesKeepTheirModeButTakeTheTarget()
    {
        using var rig = new CreatureRig();
        var (shark, bite) = Shark(rig, new Vector2(3000f, 0f));
        // The school name only begins with the shark's id, and that is enough for its members to
        // be spared.
        var buddy = rig.Spawn<Fish>(Fishes.newfish_1, new Vector2(3100f, 0f), school: Fishes.Shark + "77");
        var leaving = rig.Spawn<Fish>(Fishes.newfish_2, new Vector2(3200f, 0f));
        rig.Frames(1);
        // A leaving fish is busy: the bite's squeeze request must not pull it out of Leaving.
        leaving.SwimOffScreen(null);
        var buddyTarget = buddy.Target;
        bite.ScatterNearbyFish();
        Assert.Equal(buddyTarget, buddy.Target);
        Assert.Equal(Fish.ModeWandering, buddy.Mode);
        Assert.Equal(Fish.Leaving, leaving.Mode);
        Assert.NotEqual(leaving.MaxX + Fish.LeaveMargin, leaving.TarX);
    }

    [Fact]
    public void HoldingTheSharkBitesAtOnceThenEveryTwoSecondsAndEachBiteScatters()
    {
        using var rig = new CreatureRig();
        var (shark, bite) = Shark(rig, new Vector2(3000f, 0f));
        var diver = new GameObject("diver").AddComponent<Diver_Side>();
        diver.Transform.Position = new Vector3(3300f, 0f, 0f);
        rig.Frames(1);
        Assert.Contains(bite, FishScatter.ScareSources);
        var bones = shark.GetComponent<BoneAnimation>()!;
        CreatureRig.Press(shark);
        rig.Frames(1);
        Assert.True(bones.IsPlaying(FishScatter.BiteClip));
        // The sound comes shortly after the clip starts. About 1.8 s after the press there is
        // still one bite, and at about 2.4 s the second has followed, which fits a period of two
        // seconds. After the lift, five seconds pass without another.
        rig.RunFor(0.3);
        var first = rig.Sounds.Count(s => s == FishScatter.BiteSound);
        Assert.Equal(1, first);
        Assert.True(diver.IsPlayingScaredAnim);
        rig.RunFor(1.5);
        Assert.Equal(first, rig.Sounds.Count(s => s == FishScatter.BiteSound));
        rig.RunFor(0.6);
        Assert.Equal(first + 1, rig.Sounds.Count(s => s == FishScatter.BiteSound));
        CreatureRig.Lift(shark);
        rig.RunFor(5);
        Assert.Equal(first + 1, rig.Sounds.Count(s => s == FishScatter.BiteSound));
        // ScareSources is shared static state, so a disabled bite has to take itself out or it
        // would stay listed as a threat.
        bite.Enabled = false;
        Assert.DoesNotContain(bite, FishScatter.ScareSources);
    }
}
