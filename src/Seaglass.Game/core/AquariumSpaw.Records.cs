using System.Numerics;

namespace Seaglass.Game.Core;

// Reward-record queries and changes; ids compare exactly, and an id without a record changes nothing and answers false.
public sealed partial class AquariumSpaw
{
    public bool GetShouldSpawn(string? id) => Find(id)?.shouldDeploy ?? false;

    /// <summary>True while the record exists and was not placed this run, earned or not.</summary>
    public bool GetNewSpawn(string? id) => Find(id) is { hasDeployed: false };

    public bool GetLookOntoThis(string? id) => Find(id) is { hasDeployed: false, lookOntoThis: true };

    public bool IsThereAnyLookingRequired() => FirstLooking() is not null;

    public Vector3 GetLookOntoPos() => FirstLooking()?.LookPos ?? Vector3.Zero;

    public Vector2 GetLookOntoVel() => FirstLooking()?.LookVelocity ?? Vector2.Zero;

    public float GetLookOntoPosDelay() => FirstLooking()?.lookDelay ?? 0f;

    public float GetDurationOfLookingVelocity() => FirstLooking()?.durationOfVelocity ?? 0f;

    /// <summary>Earns the reward and makes it the only one the camera shows next; an unknown id changes nothing.</summary>
    public void SetShouldSpawn(string? id)
    {
        var match = Find(id);
        if (match is null) return;
        foreach (var record in puzzleData) record.lookOntoThis = false;
        match.lookOntoThis = true;
        match.shouldDeploy = true;
        match.hasDeployed = false;
    }

    public void SetSpawned(string? id)
    {
        if (Find(id) is not { } record) return;
        record.hasDeployed = true;
        record.lookOntoThis = false;
    }

    public void ResetShouldSpawn(string? id)
    {
        if (Find(id) is not { } record) return;
        record.shouldDeploy = false;
        record.hasDeployed = false;
        record.lookOntoThis = false;
    }

    private EndPuzzleSpawnInfo? Find(string? id) =>
        id is null ? null : puzzleData.Find(r => string.Equals(r.id, id, StringComparison.Ordinal));

    private EndPuzzleSpawnInfo? FirstLooking() => puzzleData.Find(r => r.lookOntoThis);
}
