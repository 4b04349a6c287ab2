using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;

// The brain, random targets and the intro.
public partial class Fish
{
    public const float MammalBand = 1500f;
    public const float IntroReach = 300f;

    /// <summary>Every few seconds a free creature or a leader picks a random target; a follower re-aims at its slot every frame.</summary>
    public virtual void FishBrainMakingChoices()
    {
        if (doIntro || BlockChoiceEngine) return;
        if (ChoiceCount < ChoiceInterval || DragMode)
        {
            ChoiceCount++;
            return;
        }
        ChoiceCount = 0;
        var school = MySchool;
        var leader = school?.Leader;
        if (school is not null && !string.IsNullOrEmpty(school.TagName) && Alive(leader) && !leader!.DragMode)
        {
            if (IsLeader) LeaderChoice(school);
            else FollowerChoice(school, leader);
            return;
        }
        if (!stayPut) GetRandomPos(false, false);
        ResetChoice();
        ResetVelocityAndEase();
    }

    private void LeaderChoice(School school)
    {
        if (school.Manager?.CurrentControlledLeader == this)
        {
            ChoiceInterval = 0;
            return;
        }
        if (!stayPut) GetRandomPos(false, false);
        ResetVelocityAndEase();
        ResetChoice();
        ChangeSchoolLayer(school);
    }

    /// <summary>Moves the whole school to one random layer, only when every member stands in the leader's change region.</summary>
    private void ChangeSchoolLayer(School school)
    {
        foreach (var member in school.Group)
        {
            if (!Alive(member) || member.GetComponent<Fish>() is null) continue;
            var p = member.Transform.Position;
            if (!IsInChangeRegion(new Vector2(p.X, p.Y))) return;
        }
        var offset = Rng.Range(0, 2) * FrontLayer;
        foreach (var member in school.Group)
        {
            if (!Alive(member) || member.GetComponent<Fish>() is not { } fish) continue;
            fish.AddReefOffset = offset;
            var p = fish.Transform.Position;
            fish.Transform.Position = p with { Z = fish.InitWorld.Z + offset };
        }
    }

    private void FollowerChoice(School school, Fish leader)
    {
        var distance = Vector3.Distance(Transform.Position, leader.Transform.Position);
        var scale = school.LeaderDist > 0f ? Math.Clamp(distance / school.LeaderDist, 0.5f, 2f) : 2f;
        MaxV = OldMaxV = scale * leader.MaxV;
        ChoiceInterval = 0;
        var slot = school.GetPosition(GameObject);
        TarX = Math.Clamp(slot.X, MinX, MathF.Max(MinX, MaxX));
        TarY = Math.Clamp(slot.Y + TrigLookup.Sin(SwellPhase * MathF.PI) * 10f, MinY, MathF.Max(MinY, MaxY));
    }

    /// <summary>A random target near the creature, away from the outer quarters of its bounds, clamped to them.</summary>
    public virtual void NewTarget(bool forceLeft, bool forceRight, bool forceUp, bool forceDown)
    {
        var w = MaxX - MinX;
        var h = MaxY - MinY;
        var p = Transform.Position;
        float horizontal;
        if (forceLeft || p.X > MaxX - w / 4f) horizontal = -1f;
        else if (forceRight || p.X < MinX + w / 4f) horizontal = 1f;
        else horizontal = Rng.Value < 0.5f ? -1f : 1f;
        float vertical;
        if (forceUp || p.Y < MinY + h / 4f) vertical = 1f;
        else if (forceDown || p.Y > MaxY - h / 4f) vertical = -1f;
        else vertical = Rng.Value < 0.5f ? -1f : 1f;
        TarY = p.Y + vertical * Rng.Range(0f, YTweak * SwimDist);
        TarX = p.X + horizontal * Rng.Range(SwimDist / 2, Math.Max(SwimDist / 2 + 1, SwimDist));
        TarX = Math.Clamp(TarX, MinX, MathF.Max(MinX, MaxX));
        TarY = Math.Clamp(TarY, MinY, MathF.Max(MinY, MaxY));
    }

    /// <summary><see cref="NewTarget"/>; mammals, barracudas and herring keep to the top 1500 units of their bounds.</summary>
    public virtual void GetRandomPos(bool forceLeft, bool forceRight)
    {
        if (!IsMammal())
        {
            NewTarget(forceLeft, forceRight, false, false);
            return;
        }
        var minY = MinY;
        MinY = MathF.Max(MinY, MaxY - MammalBand);
        try { NewTarget(forceLeft, forceRight, false, false); }
        finally { MinY = minY; }
    }

    public bool IsMammal()
    {
        var name = GameObject.Name;
        return name is Fishes.Barracuda or Fishes.Herring || Array.IndexOf(Fishes.MammalNames, name) >= 0;
    }

    /// <summary>Brings the creature to the point (clamped to its bounds) with its brain off until <see cref="FinishIntro()"/>; the callback runs once on arrival within 300 units.</summary>
    public virtual void DoIntro(Vector3 point, Action<GameObject>? callback = null)
    {
        Ease = 0.1f;
        var clamped = new Vector3(
            Math.Clamp(point.X, MinX, MathF.Max(MinX, MaxX)), Math.Clamp(point.Y, MinY, MathF.Max(MinY, MaxY)), point.Z);
        SetTarget(clamped);
        doIntro = true;
        if (callback is not null) StartRoutine(IntroArrival(clamped, callback));
    }

    private IEnumerator IntroArrival(Vector3 point, Action<GameObject> callback)
    {
        var at = new Vector2(point.X, point.Y);
        while (true)
        {
            var p = Transform.Position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), at) < IntroReach)
            {
                callback(GameObject);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Ends the intro and keeps its target.</summary>
    public void FinishIntro() => FinishIntro(Vector3.Zero);

    /// <summary>Ends the intro; a point other than the origin becomes the new target.</summary>
    public virtual void FinishIntro(Vector3 point)
    {
        doIntro = false;
        ResetChoice();
        if (point != Vector3.Zero) SetTarget(point);
        ResetVelocityAndEase();
    }

    /// <summary>Cups the plane toward <see cref="TurnDir"/> after a reversal; the bend fades while the direction holds.</summary>
    public virtual void MeshBending()
    {
        if (Vx * PrevVx <= 0f)
        {
            TarVxDelta = 1.5f;
            TurnDir = Vx < 0f ? 1f : -1f;
        }
        else
        {
            TarVxDelta *= 0.93f;
        }
        PrevVx = Vx;
        VxDelta += (TarVxDelta - VxDelta) * 0.05f;
        if (DragMode) return;
        var speed = MaxV > 0f ? new Vector2(Vx, Vy).Length() / MaxV : 0f;
        WigglePhase += MathF.Max(0.02f, 0.07f * speed);
        if (WigglePhase > 2f) WigglePhase -= 2f;
        BendVertices();
        SwellSpeed = 0.01f;
        SwellPhase += 0.01f;
        if (SwellPhase > 2f) SwellPhase -= 2f;
    }

    private void BendVertices()
    {
        if (mesh is null || InitVertices.Length == 0 || SelfWidth == 0f) return;
        if (meshVertices.Length != InitVertices.Length) meshVertices = (Vector3[])InitVertices.Clone();
        var w = SelfWidth;
        for (var i = 0; i < InitVertices.Length; i++)
        {
            var r = InitVertices[i];
            var z = r.Z + VxDelta * (w / 2f * TurnDir * (1f + TrigLookup.Cos(MathF.PI * (w - r.X) / w)) - r.Z);
            meshVertices[i] = meshVertices[i] with { Z = z };
        }
        mesh.Vertices = meshVertices;
    }
}
