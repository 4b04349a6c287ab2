using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// A named group of creatures following one leader, each at its own random offset within <see cref="LeaderDist"/>.
/// <see cref="Group"/>, <see cref="Positions"/> and <see cref="Offsets"/> stay index-aligned, except while
/// <see cref="DestoryMembers"/> shrinks the members away.
/// </summary>
public class School
{
    public SchoolManager? Manager;
    public string? TagName;
    public float SchoolPolarity = 0.3f;
    public float SchoolNeighborDist = 0.1f;
    public float ShoalPolarity = 0.2f;
    public float ShoalNeighborDist = 0.4f;
    public float LeaderDist;
    public Fish? Leader;
    public List<GameObject> Group = new();
    public List<Vector3> Positions = new();
    public List<Vector3> Offsets = new();

    public School(float distance) => LeaderDist = distance;

    /// <summary>Declared for the member records; nothing uses it.</summary>
    public struct MemberData
    {
        public Vector3 Position;
        public Vector3 Offset;
    }

    private Vector3 NewOffset() => new(Rng.Range(-LeaderDist, LeaderDist), Rng.Range(-LeaderDist, LeaderDist), 0f);

    private Vector3 SlotFor(Vector3 offset)
    {
        if (!EngineObject.Alive(Leader)) return offset;
        var l = Leader!.Transform.Position;
        return new Vector3(l.X + offset.X, l.Y + offset.Y, l.Z);
    }

    /// <summary>Appends the member, then picks a random leader and redraws every offset.</summary>
    public void AddMember(GameObject member)
    {
        if (member.GetComponent<Fish>() is { } fish) fish.SchoolID = Group.Count;
        Group.Add(member);
        var offset = NewOffset();
        Offsets.Add(offset);
        Positions.Add(SlotFor(offset));
        PickRandomLeader();
        InitPositions();
    }

    public void PickRandomLeader()
    {
        if (Group.Count == 0) return;
        var k = Rng.Range(0, Group.Count);
        for (var i = 0; i < Group.Count; i++)
        {
            if (!EngineObject.Alive(Group[i]) || Group[i].GetComponent<Fish>() is not { } fish) continue;
            fish.IsLeader = i == k;
            if (i == k) Leader = fish;
        }
    }

    public void InitPositions()
    {
        Offsets.Clear();
        Positions.Clear();
        foreach (var _ in Group)
        {
            var offset = NewOffset();
            Offsets.Add(offset);
            Positions.Add(SlotFor(offset));
        }
    }

    /// <summary>Lets go of the finger-steered leader: neither the manager nor this school has a leader until one is picked.</summary>
    public void MakeMeCivillian()
    {
        if (Manager is not null) Manager.CurrentControlledLeader = null;
        Leader = null;
    }

    /// <summary>Makes the creature the school's finger-steered leader; every other member re-aims at its slot in the next frame.</summary>
    public void MakeMeControlledLeader(Fish creature)
    {
        if (Manager is null) return;
        Leader = creature;
        Manager.CurrentControlledLeader = creature;
        Log.Info("# School.MakeMeControlledLeader() - Setting flags");
        foreach (var member in Group)
        {
            if (!EngineObject.Alive(member) || member.GetComponent<Fish>() is not { } fish) continue;
            if (fish.SchoolID == creature.SchoolID && member == creature.GameObject)
            {
                fish.IsLeader = true;
                Log.Info("# School.MakeMeControlledLeader() - New leader picked");
            }
            else
            {
                fish.IsLeader = false;
                fish.ChoiceInterval = fish.ChoiceCount = 0;
            }
        }
    }

    public void UpdatePositions()
    {
        if (!EngineObject.Alive(Leader)) return;
        var n = Math.Min(Group.Count, Math.Min(Offsets.Count, Positions.Count));
        for (var i = 0; i < n; i++) Positions[i] = SlotFor(Offsets[i]);
    }

    /// <summary>The member's slot, or the origin for an object that is not a member.</summary>
    public Vector3 GetPosition(GameObject member)
    {
        var i = Group.IndexOf(member);
        return i >= 0 && i < Positions.Count ? Positions[i] : Vector3.Zero;
    }

    /// <summary>Takes the creature out; a jelly or glow creature shrinks away, any other swims off screen first, then it is destroyed.</summary>
    public void RemoveMember(Fish creature)
    {
        var i = Group.IndexOf(creature.GameObject);
        if (i < 0) return;
        Group.RemoveAt(i);
        if (i < Offsets.Count) Offsets.RemoveAt(i);
        if (i < Positions.Count) Positions.RemoveAt(i);
        PickRandomLeader();
        UpdatePositions();
        if (creature is AquariumJelly or GlowDude)
            ShrinkAway(creature.GameObject, () => DestroyAndForget(creature.GameObject));
        else
            creature.SwimOffScreen(DestroyAndForget);
    }

    /// <summary>Shrinks every member at once; each leaves the group and is destroyed when its shrink ends.</summary>
    public void DestoryMembers()
    {
        foreach (var member in Group.ToArray())
        {
            if (!EngineObject.Alive(member)) continue;
            ShrinkAway(member, () =>
            {
                Group.Remove(member);
                if (Group.Count == 0)
                {
                    Positions.Clear();
                    Offsets.Clear();
                }
                if (EngineObject.Alive(member)) EngineObject.Destroy(member);
            });
        }
    }

    public void Clear()
    {
        Group.Clear();
        Positions.Clear();
        Offsets.Clear();
    }

    internal static void ShrinkAway(GameObject member, Action done) =>
        member.Transform.ScaleTo(Vector3.Zero, 1f + Rng.Range(0.1f, 0.3f)).SetEase(Ease.InElastic).OnComplete(done);

    /// <summary>Destroys the creature and takes its input item out of every input manager that lists it.</summary>
    internal static void DestroyAndForget(GameObject member)
    {
        if (!EngineObject.Alive(member)) return;
        if (member.GetComponent<InputItem>() is { } item)
        {
            foreach (var manager in EngineObject.FindObjectsOfType<InputManager>(true)) manager.InputItems.RemoveAll(i => i == item);
        }
        EngineObject.Destroy(member);
    }
}
