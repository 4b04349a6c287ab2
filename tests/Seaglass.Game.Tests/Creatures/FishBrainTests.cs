/*
 * Tests how a Fish chooses targets, speed and depth, alone and as part of a school. CreatureRig
 * spawns creatures, and those with the same id join one school, whose leader chooses freely while
 * the others take their lead from it. Some tests run frames; others set ChoiceInterval and
 * ChoiceCount to 0 and call FishBrainMakingChoices, which forces a choice immediately. Choices are
 * random, so the tests check ranges or repeat the choice, on a seeded engine.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Xunit;

public sealed class FishBrainTests
{
    /// <summary>
    /// Bounds run from -3000 to 10000, so a quarter is 3250 wide. At 9000 the fish is in the right
    /// quarter and must turn left (-1), at -2000 it must turn right (1), and in the middle both
    /// directions have to occur, written as 0.
    /// </summary>
    [Theory]
    [InlineData(9000f, -1)]
    [InlineData(-2000f, 1)]
    [InlineData(3500f, 0)]
    public void NewTargetsAvoidTheOuterQuartersAndStayInBounds(float x, int side)
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, new Vector2(x, 0f));
        var sides = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            fish.NewTarget(false, false, false, false);
            Assert.InRange(fish.TarX, fish.MinX, fish.MaxX);
            Assert.InRange(fish.TarY, fish.MinY, fish.MaxY);
            // The fish sits at y = 0, so the target's height is also its vertical distance from
            // the fish.
            Assert.InRange(MathF.Abs(fish.TarY), 0f, Fish.YTweak * fish.SwimDist);
            sides.Add(Math.Sign(fish.TarX - x));
        }
        if (side == 0) Assert.Equal(new HashSet<int> { -1, 1 }, sides);
        else Assert.Equal(new HashSet<int> { side }, sides);
    }

    [Theory]
    [InlineData(Fishes.Herring, true)]
    [InlineData(Fishes.Barracuda, true)]
    [InlineData(Fishes.Orca, true)]
    [InlineData(Fishes.Clown, false)]
    public void MammalsBarracudasAndHerringKeepToTheTopBand(string id, bool mammal)
    {
        using var rig = new CreatureRig();
        // Starts close to the floor, so a target in the top band cannot come from the fish merely
        // staying near its place.
        var fish = rig.Spawn<Fish>(id, new Vector2(3000f, -2900f));
        Assert.Equal(mammal, fish.IsMammal());
        var lowest = float.MaxValue;
        for (var i = 0; i < 100; i++)
        {
            fish.GetRandomPos(false, false);
            lowest = MathF.Min(lowest, fish.TarY);
        }
        // The band must come from the choice itself and not from a raised lower bound.
        Assert.Equal(-3000f, fish.MinY);
        // With MaxY at 3000 the band begins at 1500; the clown fish has to go below that at least
        // once in 100 tries.
        if (mammal) Assert.True(lowest >= fish.MaxY - 1500f);
        else Assert.True(lowest < fish.MaxY - 1500f);
    }

    [Fact]
    public void FreeCreatureChoosesAfterItsIntervalAndStayPutKeepsTheTarget()
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(Fishes.Lion + "1", new Vector2(3000f, 0f));
        rig.Frames(1);
        fish.ChoiceInterval = 10;
        fish.ChoiceCount = 0;
        var first = fish.Target;
        // The count has to exceed the interval: ten frames keep the old target and the eleventh
        // picks a new one.
        rig.Frames(10);
        Assert.Equal(first, fish.Target);
        rig.Frames(1);
        Assert.NotEqual(first, fish.Target);
        Assert.InRange(fish.ChoiceInterval, 100, 249);

        fish.stayPut = true;
        fish.ChoiceInterval = 0;
        // A speed of 1 lies outside the range of 100 to 350, so the check below proves that a new
        // speed was drawn even though the target stayed.
        fish.MaxV = fish.OldMaxV = 1f;
        var kept = fish.Target;
        rig.Frames(1);
        Assert.Equal(kept, fish.Target);
        Assert.InRange(fish.OldMaxV, 100f, 350f);
        Assert.InRange(fish.ChoiceInterval, 100, 249);
    }

    /// <summary>
    /// The factor is the distance divided by the school's distance of 300. 150 gives 0.5 and 300
    /// gives 1, while 2000 would give 6.7 but is capped at 2.
    /// </summary>
    [Theory]
    [InlineData(2000f, 2f)]
    [InlineData(150f, 0.5f)]
    [InlineData(300f, 1f)]
    public void FollowerSpeedScalesWithItsDistanceToTheLeader(float distance, float factor)
    {
        using var rig = new CreatureRig();
        var a = rig.Spawn<Fish>(Fishes.Herring, Vector2.Zero, distance: 300f);
        var b = rig.Spawn<Fish>(Fishes.Herring, new Vector2(distance, 0f), distance: 300f);
        var school = a.MySchool!;
        // Either fish may lead, so the roles are read from the school and the follower is then
        // placed at the wanted distance.
        var (leader, follower) = school.Leader == a ? (a, b) : (b, a);
        follower.Transform.Position = leader.Transform.Position + new Vector3(distance, 0f, 0f);
        leader.SetMaxV(200f);
        follower.ChoiceInterval = follower.ChoiceCount = 0;
        follower.FishBrainMakingChoices();
        Assert.Equal(200f * factor, follower.OldMaxV, 0.01f);
        // A follower draws no new waiting time, unlike a fish that chooses for itself.
        Assert.Equal(0, follower.ChoiceInterval);
    }

    [Fact]
    public void SchoolFollowsItsLeaderAndStaysInsideItsBounds()
    {
        using var rig = new CreatureRig(seed: 7);
        var members = Enumerable.Range(0, 6).Select(i => rig.Spawn<Fish>(Fishes.newfish_5, new Vector2(i * 50f, 0f))).ToArray();
        // Narrowed before the first frame, so all targets checked below are chosen under the small
        // bounds.
        foreach (var f in members)
        {
            f.MinX = -1000f;
            f.MaxX = 1000f;
            f.MinY = -500f;
            f.MaxY = 500f;
        }
        for (var frame = 0; frame < 3000; frame++)
        {
            rig.Frames(1);
            foreach (var f in members)
            {
                // Targets must stay within the bounds in each frame, whereas positions are checked
                // only at the end and may overshoot by 100.
                Assert.InRange(f.TarX, f.MinX, f.MaxX);
                Assert.InRange(f.TarY, f.MinY, f.MaxY);
            }
        }
        var leader = members[0].MySchool!.Leader!;
        foreach (var f in members.Where(f => f != leader))
            Assert.InRange(Vector3.Distance(f.Transform.Position, leader.Transform.Position), 0f, 1200f);
        Assert.All(members, f => Assert.InRange(f.Transform.Position.X, -1100f, 1100f));
    }

    [Fact]
    public void FollowersOfALeaderInDragModeChooseTheirOwnTargets()
    {
        using var rig = new CreatureRig();
        var a = rig.Spawn<Fish>(Fishes.Herring, new Vector2(3000f, 0f));
        var b = rig.Spawn<Fish>(Fishes.Herring, new Vector2(3100f, 0f));
        var school = a.MySchool!;
        var follower = school.Leader == a ? b : a;
        school.Leader!.DragMode = true;
        follower.ChoiceInterval = follower.ChoiceCount = 0;
        follower.FishBrainMakingChoices();
        // A redrawn interval shows that the follower chose like a free fish, and the target
        // differs from its slot in the school.
        Assert.InRange(follower.ChoiceInterval, 100, 249);
        var slot = school.GetPosition(follower.GameObject);
        Assert.NotEqual(new Vector2(slot.X, slot.Y), new Vector2(follower.TarX, follower.TarY));
    }

    [Fact]
    public void SchoolChangesItsDepthLayerTogetherOnlyWhenAllAreInsideTheRegion()
    {
        using var rig = new CreatureRig(seed: 3);
        var members = Enumerable.Range(0, 3).Select(i => rig.Spawn<Fish>(Fishes.Herring, new Vector2(i * 100f, 0f))).ToArray();
        rig.Frames(1);
        var leader = members[0].MySchool!.Leader!;
        var layers = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            // Gathers the school inside the region but keeps each Z, because the depth layer is
            // part of it.
            foreach (var f in members) f.Transform.Position = f.Transform.Position with { X = 0f, Y = 0f };
            leader.ChoiceInterval = leader.ChoiceCount = 0;
            leader.FishBrainMakingChoices();
            Assert.Single(members.Select(f => f.AddReefOffset).Distinct());
            // The offset is added to the starting depth, so repeated changes do not pile up.
            Assert.All(members, f => Assert.Equal(f.InitWorld.Z + f.AddReefOffset, f.Transform.Position.Z));
            layers.Add(leader.AddReefOffset);
        }
        // Thirty forced choices are enough to see both layers, the original one and the front one.
        Assert.Equal(new HashSet<float> { 0f, Fish.FrontLayer }, layers);

        var straggler = members.First(f => f != leader);
        // One member outside the region is enough to block the change for all, however often the
        // leader chooses.
        straggler.Transform.Position = new Vector3(5000f, 0f, straggler.Transform.Position.Z);
        var before = members.Select(f => f.AddReefOffset).ToArray();
        for (var i = 0; i < 10; i++)
        {
            leader.ChoiceInterval = leader.ChoiceCount = 0;
            leader.FishBrainMakingChoices();
        }
        Assert.Equal(before, members.Select(f => f.AddReefOffset).ToArray());
    }

    [Fact]
    public void IntroBringsTheCreatureToTheClampedPointAndFinishingKeepsOrReplacesTheTarget()
    {
        using var rig = new CreatureRig();
        var fish = rig.Spawn<Fish>(Fishes.newfish_1, new Vector2(0f, 0f));
        rig.Frames(1);
        var arrivals = 0;
        // The height of 99999 is clamped to MaxY before the fish sets out.
        fish.DoIntro(new Vector3(500f, 99999f, 0f), _ => arrivals++);
        Assert.Equal(new Vector3(500f, fish.MaxY, 0f), fish.Target);
        Assert.True(fish.doIntro);
        // Presses are ignored while the intro runs.
        CreatureRig.Press(fish);
        Assert.False(fish.IsClicked);
        Assert.True(rig.RunUntil(() => arrivals == 1, 3000));
        // Waiting on at the goal must neither report a second arrival nor make the fish choose
        // another target.
        rig.Frames(200);
        Assert.Equal(1, arrivals);
        Assert.Equal(new Vector3(500f, fish.MaxY, 0f), fish.Target);

        fish.FinishIntro();
        Assert.False(fish.doIntro);
        Assert.Equal(new Vector3(500f, fish.MaxY, 0f), fish.Target);
        // A given point replaces the target even though the intro has already ended.
        fish.FinishIntro(new Vector3(100f, 200f, 0f));
        Assert.Equal(new Vector3(100f, 200f, 0f), fish.Target);
    }

    [Fact]
    public void PlaneBendsAfterAReversalAndKeepsItsBendWhileDragged()
    {
        using var rig = new CreatureRig();
        // Eight segments along the width provide inner vertices, without which the plane could not
        // curve.
        var body = MeshTools.makePlane(200f, 120f, 8, 1)!;
        body.Name = Fishes.newfish_1;
        body.Transform.Position = new Vector3(3000f, 0f, 0f);
        var fish = body.AddComponent<Fish>();
        rig.Manager.MakeSchoolFromList([body], Fishes.newfish_1, 300f);
        rig.Frames(1);
        // Keeps the fish from choosing by itself, so only the targets set here steer it.
        fish.ChoiceInterval = int.MaxValue;
        fish.SetTarget(new Vector3(4000f, 0f, 0f));
        rig.Frames(20);
        // Reverses the direction once the fish has had 20 frames to pick up speed.
        fish.SetTarget(new Vector3(1000f, 0f, 0f));
        rig.Frames(20);
        var mesh = body.GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Equal(1f, fish.TurnDir);
        Assert.True(fish.VxDelta > 0.3f);
        Assert.Contains(mesh.Vertices, v => MathF.Abs(v.Z) > 1f);

        // ToArray takes a snapshot, so the comparison holds even if the mesh is rewritten in
        // place.
        var bent = mesh.Vertices.Select(v => v.Z).ToArray();
        var delta = fish.VxDelta;
        fish.DragMode = true;
        rig.Frames(10);
        Assert.Equal(bent, mesh.Vertices.Select(v => v.Z).ToArray());
        // VxDelta goes on changing, so the still mesh is due to the drag mode and not to a
        // constant bend value.
        Assert.NotEqual(delta, fish.VxDelta);
    }
}
