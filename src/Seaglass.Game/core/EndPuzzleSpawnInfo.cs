using System.Numerics;

namespace Seaglass.Game.Core;

/// <summary>
/// The reward record of one puzzle: whether it is earned (the only stored field), whether the aquarium placed it this
/// run, whether the aquarium camera shows it on the next visit, and that camera shot.
/// </summary>
public sealed class EndPuzzleSpawnInfo
{
    /// <summary>The puzzle id; also the preference key the record is stored under.</summary>
    public string? id;

    public bool shouldDeploy;

    public bool hasDeployed;

    public bool lookOntoThis;

    /// <summary>Camera position of the shot, in world units; z is the camera depth.</summary>
    public Vector3 LookPos;

    /// <summary>Drift velocity of the camera during the shot.</summary>
    public Vector2 LookVelocity;

    /// <summary>Seconds before the shot starts.</summary>
    public float lookDelay;

    /// <summary>Seconds the camera drifts.</summary>
    public float durationOfVelocity = 1f;
}
