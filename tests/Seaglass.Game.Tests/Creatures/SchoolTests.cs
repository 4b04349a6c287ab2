/*
 * Checks how schools are formed, led, thinned out and cleared. Spawning through the rig puts a
 * creature in the school of its id or of a given name, and the shared Manager keeps the list of
 * schools and the one controlled leader. Within a school, Group, Offsets and Positions run in
 * parallel, so an index must mean the same member in all three. Removal and clearing play out over
 * time, which is why those tests step the clock and look at the states in between.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;
using Xunit;

public sealed class SchoolTests
{
    [Fact]
    public void AddingAMemberRedrawsEveryOffsetAndKeepsTheListsAligned()
    {
        using var rig = new CreatureRig();
        var fishes = Enumerable.Range(0, 3).Select(i => rig.Spawn<Fish>(Fishes.Herring, new Vector2(i * 10f, 0f), distance: 400f)).ToArray();
        var school = fishes[0].MySchool!;
        // A copy is needed, since the school may redraw its offsets in the same list and the
        // comparison would then see only the new values.
        var before = school.Offsets.ToArray();
        var added = rig.Spawn<Fish>(Fishes.Herring, Vector2.Zero);
        Assert.Same(school, added.MySchool);
        // Ids count from zero, so the fourth member gets 3. It was spawned without a distance, yet
        // the offsets stay within the 400 the school was made with.
        Assert.Equal(3, added.SchoolID);
        Assert.Equal(4, school.Group.Count);
        Assert.Equal(4, school.Offsets.Count);
        Assert.Equal(4, school.Positions.Count);
        Assert.NotEqual(before, school.Offsets.Take(3).ToArray());
        Assert.All(school.Offsets, o => Assert.True(MathF.Abs(o.X) <= 400f && MathF.Abs(o.Y) <= 400f && o.Z == 0f));
        Assert.Single(school.Group, g => g.GetComponent<Fish>()!.IsLeader);
        var leader = school.Leader!.Transform.Position;
        // Slots are the leader's position plus the member's offset in X and Y, with the leader's
        // Z. They must already be right without a frame having run.
        for (var i = 0; i < 4; i++)
            Assert.Equal(new Vector3(leader.X + school.Offsets[i].X, leader.Y + school.Offsets[i].Y, leader.Z), school.Positions[i]);
    }

    [Fact]
    public void SchoolNamesMatchExactly()
    {
        using var rig = new CreatureRig();
        rig.Spawn<Fish>(Fishes.Herring, Vector2.Zero);
        var lion = new GameObject(Fishes.Lion);
        lion.AddComponent<Fish>();
        // Neither call finds a match: there is no lion school yet, and the literal is not the id
        // under which the herring school is kept.
        Assert.False(rig.Manager.AddToSchool(lion, Fishes.Lion));
        Assert.False(rig.Manager.AddToSchool(lion, "Herring"));
        rig.Manager.MakeSchoolFromList([lion], Fishes.Lion + "4711", 300f);
        // The school's name starts with the lion id but has digits after it, so a prefix match
        // would wrongly accept this. The count of 2 confirms that failed calls create no school.
        Assert.False(rig.Manager.AddToSchool(new GameObject(Fishes.Lion), Fishes.Lion));
        Assert.Equal(2, rig.Manager.Schools.Count);
        // Asking a school for the slot of an object that is not a member gives zero instead of
        // failing.
        Assert.Equal(Vector3.Zero, rig.Manager.Schools[0].GetPosition(lion));
    }

    [Fact]
    public void HoldMakesEveryOtherMemberReAimAtOnce()
    {
        using var rig = new CreatureRig();
        var fishes = Enumerable.Range(0, 4).Select(i => rig.Spawn<Fish>(Fishes.Herring, new Vector2(i * 10f, 0f))).ToArray();
        var school = fishes[0].MySchool!;
        // With count and interval at 50, a reset to 0 is visible. Followers are reset so that they
        // choose a target at once, while the new leader keeps its 50.
        foreach (var f in fishes) f.ChoiceCount = f.ChoiceInterval = 50;
        school.MakeMeControlledLeader(fishes[1]);
        Assert.Same(fishes[1], rig.Manager.CurrentControlledLeader);
        Assert.Equal(50, fishes[1].ChoiceInterval);
        Assert.All(fishes.Where(f => f != fishes[1]), f => Assert.Equal((0, 0, false), (f.ChoiceCount, f.ChoiceInterval, f.IsLeader)));
        Assert.True(rig.Engine.Logger.Contains("# School.MakeMeControlledLeader() - New leader picked"));

        // This school has no members, so it must refuse a fish from elsewhere and leave both its
        // own leader and the manager's untouched.
        var orphan = new School(100f);
        orphan.MakeMeControlledLeader(fishes[2]);
        Assert.Null(orphan.Leader);
        Assert.Same(fishes[1], rig.Manager.CurrentControlledLeader);
    }

    [Fact]
    public void RemovingAJellyShrinksItAwayAndAnyOtherCreatureSwimsOffFirst()
    {
        using var rig = new CreatureRig();
        var manager = new GameObject("menu.inputManager").AddComponent<InputManager>();
        var jelly = rig.Spawn<AquariumJelly>(Fishes.Jelly, new Vector2(100f, 0f), school: "mixed");
        var fish = rig.Spawn<Fish>(Fishes.newfish_2, new Vector2(200f, 0f), school: "mixed");
        fish.VMult = 3000f;
        var jellyItem = jelly.GetComponent<InputItem>()!;
        var fishItem = fish.GetComponent<InputItem>()!;
        manager.InputItems.Add(jellyItem);
        manager.InputItems.Add(fishItem);
        rig.Frames(1);
        var school = jelly.MySchool!;

        // Both leave the group immediately, but only the jelly starts shrinking; the fish first
        // has to swim off screen. Its input item therefore stays registered until it is destroyed,
        // while the jelly's is gone after about 1.5 s.
        school.RemoveMember(jelly);
        school.RemoveMember(fish);
        Assert.Empty(school.Group);
        Assert.Equal(Fish.Leaving, fish.Mode);
        Assert.NotEqual(Fish.Leaving, jelly.Mode);
        rig.RunFor(0.5);
        Assert.True(jelly.Transform.LocalScale.X < 1f);
        rig.RunFor(1.0);
        Assert.False(jelly.IsAlive);
        Assert.True(fish.IsAlive);
        Assert.DoesNotContain(jellyItem, manager.InputItems);
        Assert.Contains(fishItem, manager.InputItems);
        Assert.True(rig.RunUntil(() => !fish.IsAlive, 20000));
        // A leaving fish aims 2000 units past its bounds and is handed over within 200 of that
        // point, so 1700 leaves some slack.
        Assert.True(fish.Transform.Position.X < fish.MinX - 1700f);
        Assert.Empty(manager.InputItems);
    }

    [Fact]
    public void ClearingShrinksTheSchoolsOneAfterAnotherAndEmptiesTheList()
    {
        using var rig = new CreatureRig();
        var schools = new[] { "a", "b", "c" }
            .Select(name => Enumerable.Range(0, 2).Select(_ => rig.Spawn<Fish>(Fishes.newfish_1, Vector2.Zero, school: name)).ToArray())
            .ToArray();
        rig.Frames(1);
        // The controlled leader is dropped by the call itself, before any frame, so nothing keeps
        // pointing at a fish about to be destroyed.
        rig.Manager.CurrentControlledLeader = schools[0][0];
        rig.Manager.ClearAllSchools();
        Assert.Null(rig.Manager.CurrentControlledLeader);
        rig.Frames(1);
        // The schools start in turn: after one frame only the first is shrinking, and 0.1 s later
        // the second has begun. The list stays at 3 until the last one has had its turn, then is
        // emptied in one go while fish may still be shrinking.
        Assert.True(Tweening.IsTweening(schools[0][0].Transform));
        Assert.False(Tweening.IsTweening(schools[1][0].Transform));
        rig.RunFor(0.1);
        Assert.True(Tweening.IsTweening(schools[1][0].Transform));
        Assert.Equal(3, rig.Manager.Schools.Count);
        rig.RunFor(0.21);
        Assert.Empty(rig.Manager.Schools);
        rig.RunFor(1.4);
        Assert.All(schools.SelectMany(s => s), f => Assert.False(f.IsAlive));
        // The clearing runs on a helper object of this name, which must be gone once the work is
        // done.
        Assert.Null(GameObject.Find("coroutine"));
    }
}
