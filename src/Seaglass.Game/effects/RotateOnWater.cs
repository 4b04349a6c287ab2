/*
 * Update composes the rotation each frame from shared fields that two routines change: Swirl
 * advances currentYRot, and WatchJetski ends the forced tilt. While the tilt is forced the rocking
 * clock stands still, so rocking resumes at the phase where it stopped. Start must record the rest
 * rotation before rocking, which is measured from it.
 */
namespace Seaglass.Game.Effects;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Rocks a floating vessel about z around its rest rotation, turns it once about y with a squash of its height on
/// <see cref="SwirlMe"/>, and holds a forced tilt from <see cref="StartJetski"/> until its end time (game time).
/// </summary>
public class RotateOnWater : Behaviour
{
    public float maxAngle;
    public float rotationSpeed = 1f;
    public float SwirlRotSpeed = 5f;
    public float currentYRot;
    public float dir = 1f;
    public bool hasJetskiAngleForced;
    public float timeToEndJetski;
    public Quaternion originalRot = Quaternion.Identity;
    public Quaternion lastRot = Quaternion.Identity;

    private float _sinusscale;

    protected override void Start() => originalRot = Transform.Rotation;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, currentYRot * MathUtil.Deg2Rad);
        if (hasJetskiAngleForced)
        {
            // 348 degrees is the same tilt as -12, so dir picks 12 degrees to one side or the
            // other.
            var target = Euler.ToQuaternion(new Vector3(0f, 0f, dir >= 0f ? 12f : 348f));
            var r = Quaternion.Slerp(Transform.Rotation, target, MathUtil.Clamp01(dt * 0.5f * rotationSpeed));
            Transform.Rotation = r * turn;
        }
        else
        {
            _sinusscale += dt;
            var e = Euler.FromQuaternion(originalRot);
            var target = Euler.ToQuaternion(e + new Vector3(0f, 0f, maxAngle * MathF.Sin(_sinusscale))) * turn;
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, MathUtil.Clamp01(rotationSpeed * dt));
            // Saved only while rocking, so during a forced tilt it still holds the rotation from
            // before, which StopJetski restores.
            lastRot = Transform.Rotation;
        }
        // 4.712389 is 1.5 pi, so the height is 1 at 0 degrees, 2 at 120, 1 again at 240, and
        // shrinks towards 0 near 360.
        Transform.LocalScale = new Vector3(1f, 1f + MathF.Sin(currentYRot / 360f * 4.712389f), 1f);
    }

    public Routine SwirlMe() => StartRoutine(Swirl());

    public void StartJetski(float direction, float duration)
    {
        // Running watchers read this field afresh each frame, so a second call moves the end time
        // for the earlier one too.
        timeToEndJetski = Time.TimeSinceStart + duration;
        dir = direction >= 0f ? 1f : -1f;
        hasJetskiAngleForced = true;
        StartRoutine(WatchJetski());
    }

    public void StopJetski()
    {
        hasJetskiAngleForced = false;
        Transform.Rotation = lastRot;
    }

    public bool IsOnWaterSurface() => Transform.Position.Y < 2550f;

    private IEnumerator Swirl()
    {
        var progress = 0f;
        while (true)
        {
            yield return new WaitForEndOfFrame();
            // SwirlRotSpeed is in degrees per second: at 5, a full turn takes 72 seconds.
            progress += Time.DeltaTime * SwirlRotSpeed;
            currentYRot = progress;
            if (progress >= 360f)
            {
                // 360 and 0 give the same turn but not the same height: left at 360, the object
                // would stay flattened to zero.
                currentYRot = 0f;
                yield break;
            }
        }
    }

    private IEnumerator WatchJetski()
    {
        while (Time.TimeSinceStart < timeToEndJetski) yield return new WaitForEndOfFrame();
        StopJetski();
    }
}
