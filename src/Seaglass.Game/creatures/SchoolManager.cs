using System.Collections;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>The aquarium's list of schools and the one creature the finger steers (<see cref="CurrentControlledLeader"/>, or none).</summary>
public class SchoolManager
{
    public const float ClearStep = 0.1f;

    public List<School> Schools = new();
    public Fish? CurrentControlledLeader;

    public School MakeSchoolFromList(IEnumerable<GameObject> members, string groupName, float distance)
    {
        var school = new School(distance) { Manager = this, TagName = groupName };
        foreach (var member in members)
        {
            school.AddMember(member);
            if (member.GetComponent<Fish>() is { } fish) fish.MySchool = school;
        }
        Schools.Add(school);
        return school;
    }

    /// <summary>Adds the member to the first school of exactly that name; false when there is none.</summary>
    public bool AddToSchool(GameObject member, string groupName)
    {
        var school = Schools.FirstOrDefault(s => s is not null && string.Equals(s.TagName, groupName, StringComparison.Ordinal));
        if (school is null) return false;
        school.AddMember(member);
        if (member.GetComponent<Fish>() is { } fish) fish.MySchool = school;
        return true;
    }

    public void MakeSchoolFromTag(string tag, float distance) =>
        MakeSchoolFromList(GameObject.FindGameObjectsWithTag(tag), tag, distance);

    public void SetCurrentLeader(Fish? leader) => CurrentControlledLeader = leader;

    public void InitPositionAll()
    {
        foreach (var school in Schools) school.InitPositions();
    }

    public void PickRandomLeadersAll()
    {
        foreach (var school in Schools) school.PickRandomLeader();
    }

    /// <summary>The per-frame step the aquarium builder runs first: every school's slots follow its leader.</summary>
    public void Update()
    {
        foreach (var school in Schools) school.UpdatePositions();
    }

    /// <summary>Forgets every school; the creatures themselves stay.</summary>
    public void Clear()
    {
        Schools.Clear();
        CurrentControlledLeader = null;
    }

    /// <summary>Shrinks the schools away one after another, 0.1 s apart, on a throw-away host, then empties the list.</summary>
    public Routine ClearAllSchools() => CoroutineUtil.StartCoroutine(ClearingRoutine());

    private IEnumerator ClearingRoutine()
    {
        CurrentControlledLeader = null;
        for (var i = 0; i < Schools.Count; i++)
        {
            if (Schools[i] is not { } school) continue;
            school.DestoryMembers();
            yield return new WaitForSeconds(ClearStep);
        }
        Schools.Clear();
    }
}
