namespace Seaglass.Game.AquariumScene;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// A crew member's hop when its boat (its grandparent's object) hops: it rises along its own up axis and falls back
/// under a quadratic pull until its local z drops below where it stood, about 0.55 s in all.
/// </summary>
public class BoatCrewJump : Behaviour
{
    public Boat? boat;
    public Vector3 oldLocal;
    public float jumpstart;

    private readonly float _jumpSpeed = 10f;
    private readonly float _fallSpeed = 300f;

    protected override void Start()
    {
        oldLocal = Transform.LocalPosition;
        boat ??= Transform.Parent?.Parent?.GetComponent<Boat>();
        if (boat is null)
        {
            Log.Warning("No Boat Found for BoatCrewJump: " + GameObject.Name);
            Destroy(this);
            return;
        }
        boat.jumpCallback += Jump;
    }

    public bool IsJumping => jumpstart != 0f;

    public void Jump()
    {
        if (jumpstart != 0f) return;
        oldLocal = Transform.LocalPosition;
        jumpstart = Time.TimeSinceStart;
        StartRoutine(Hop());
    }

    public static void PlaySound(string id) => Boat.PlaySound(id);

    private void StepOnce()
    {
        var t = Time.TimeSinceStart - jumpstart;
        var step = (Vector3.UnitY * _jumpSpeed - Vector3.UnitY * 98.1f * t * t) * Time.DeltaTime * _fallSpeed;
        Transform.Translate(step, Space.Self);
    }

    private IEnumerator Hop()
    {
        StepOnce();
        PlaySound("jumpCrew");
        Log.Debug(Transform.LocalPosition.Z + ">=" + oldLocal.Z);
        while (Transform.LocalPosition.Z >= oldLocal.Z)
        {
            yield return null;
            StepOnce();
        }
        Log.Debug("Finished");
        Transform.LocalPosition = oldLocal;
        jumpstart = 0f;
    }
}
