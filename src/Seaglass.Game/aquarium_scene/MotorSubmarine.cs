/*
 * Steers the submarine by a world-space target that the steps below set and chase. Its driver
 * calls Fall above the water line; otherwise it calls Move, preceded by UpdateMe while the finger
 * holds the submarine. Init has to run first, since the motion steps return early without a slave
 * and Move also reads its bounds from SubMove. Facing and rotation are separate state: dir and the
 * sign of the y scale hold the mirroring, while targetRot is the angle Move turns towards.
 */
namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Creatures;

/// <summary>
/// The submarine's motion: it heads for <see cref="targetPos"/> at 2000 units per second, slowing within
/// <see cref="minDistance"/> of it and within 1000 units of its driver's bounds, turns its nose (the model's -x side)
/// towards the target, falls straight down above the water line and glides 1200 units towards +x after each entry.
/// </summary>
public class MotorSubmarine : Behaviour
{
    public const float CruiseSpeed = 2000f;
    public const float FallSpeed = 981f * 0.8f;
    public const float EdgeBand = 1000f;

    public Transform? slave;
    public Camera? scrollCam;
    public Vector3 targetPos;
    public Quaternion targetRot = Quaternion.Identity;
    public Vector3 dumpVel;
    public Vector3 dumpVelRot;
    public Vector3 oldScale = Vector3.One;
    public int dir = 1;
    public float timeSinceFallStart;
    public float fallStart = -1f;
    /// <summary>
    /// -1 asks the next Move to start a glide; Fall restores it, so each fall is followed by one
    /// glide, and so is the start.
    /// </summary>
    public float beginAfterMotion = -1f;
    public float minDistance = 500f;

    private SubMove? _subMove;

    public void Init(Transform slaveTransform)
    {
        slave = slaveTransform;
        _subMove = slave.GetComponent<SubMove>();
        scrollCam = VehiclePointer.AquariumCamera();
        oldScale = slave.LocalScale;
        targetPos = Transform.Position + new Vector3(200f, -1f, 0f);
        UpdateDir();
    }

    /// <summary>
    /// The nose is on the -x side, so facing right (-1) takes about a half turn, which would leave
    /// the hull upside down; negating the y scale rights it. A change of facing snaps the rotation
    /// at once, while an unchanged facing leaves targetRot alone.
    /// </summary>
    public void UpdateDir()
    {
        if (slave is null) return;
        var facing = targetPos.X > slave.Position.X ? -1 : 1;
        if (facing == dir) return;
        GetTargetRotation();
        slave.Rotation = targetRot;
        var s = slave.LocalScale;
        slave.LocalScale = new Vector3(s.X, oldScale.Y * facing, s.Z);
        dir = facing;
    }

    public void UpdateMe()
    {
        UpdateTargetPos();
        GetTargetRotation();
    }

    public void UpdateTargetPos()
    {
        if (slave is null || !Alive(scrollCam)) return;
        targetPos = VehiclePointer.WorldAt(scrollCam!, slave.Position.Z);
    }

    public void GetTargetRotation()
    {
        if (slave is null) return;
        var d = targetPos - slave.Position;
        targetRot = DragRotations.FromToRotation(new Vector3(-1f, 0f, d.Z), d);
    }

    public void Fall()
    {
        if (slave is null) return;
        // A point to the right makes UpdateDir face the submarine right. This has to come before
        // the target collapses onto the submarine below, which would read as facing left.
        targetPos = Transform.Position + new Vector3(200f, -1f, 0f);
        UpdateDir();
        beginAfterMotion = -1f;
        if (fallStart == -1f) fallStart = Time.TimeSinceStart;
        slave.Position -= new Vector3(0f, FallSpeed * Time.SmoothDeltaTime, 0f);
        targetPos = slave.Position;
    }

    public void Move()
    {
        if (slave is null || _subMove is null) return;
        // This replaces a target that UpdateMe has just set, so the first step after a fall glides
        // even while the finger is down.
        if (beginAfterMotion == -1f)
        {
            targetPos = Transform.Position + new Vector3(1200f, -1f, 0f);
            UpdateDir();
            beginAfterMotion = Time.TimeSinceStart;
        }
        fallStart = -1f;
        var position = slave.Position;
        var d = targetPos - position;
        var length = d.Length();
        var n = length > 0f ? d / length : Vector3.Zero;
        var full = n * CruiseSpeed * Time.SmoothDeltaTime;
        var p = position + full;
        var m = _subMove;
        var rx = Damp(p.X, d.X, m.minX, m.maxX);
        var ry = Damp(p.Y, d.Y, m.minY, m.maxY);
        // Braking on one axis also slows the other, but caps it no lower than 0.3, so the
        // submarine can still slide along an edge. With rx 1 and ry 0.1, xdamp becomes 0.3 and
        // ydamp stays 0.1.
        var xdamp = MathUtil.Clamp(rx, 0f, MathUtil.Clamp(ry, 0.3f, 1f));
        var ydamp = MathUtil.Clamp(ry, 0f, MathUtil.Clamp(xdamp, 0.3f, 1f));
        // Speed shrinks in proportion to the distance left: 250 units away with minDistance 500
        // gives half a step.
        var step = length > minDistance ? full : full * length / minDistance;
        MoveTo(step, xdamp, ydamp);
        slave.Rotation = Quaternion.Slerp(slave.Rotation, targetRot, MathUtil.Clamp01(Time.SmoothDeltaTime * 10f));
        CorrectAngle();
    }

    /// <summary>The speed factor near an edge that the step heads for, measured one full step ahead.</summary>
    public static float Damp(float ahead, float heading, float min, float max)
    {
        // With max 3000, a point ahead at 2500 gives 0.5. The floor of 0.1 keeps the submarine
        // creeping up to the edge, where MoveTo clamps it.
        if (ahead > max - EdgeBand && heading > 0f) return MathUtil.Clamp((max - ahead) / EdgeBand, 0.1f, 1f);
        if (ahead < min + EdgeBand && heading < 0f) return MathUtil.Clamp((ahead - min) / EdgeBand, 0.1f, 1f);
        return 1f;
    }

    public void MoveTo(Vector3 step, float xdamp, float ydamp)
    {
        if (slave is null || _subMove is null) return;
        var p = slave.Position + new Vector3(step.X * xdamp, step.Y * ydamp, step.Z);
        slave.Position = new Vector3(
            MathUtil.Clamp(p.X, _subMove.minX, _subMove.maxX),
            MathUtil.Clamp(p.Y, _subMove.minY, _subMove.maxY),
            p.Z);
    }

    public void CorrectAngle()
    {
        if (slave is null) return;
        slave.EulerAngles = new Vector3(0f, 0f, slave.EulerAngles.Z);
    }

    /// <summary>Levels the submarine for its facing; the motion steps turn it there.</summary>
    public void Reset() =>
        targetRot = dir == 1 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    public void SetTargetPos(Vector3 position) => targetPos = position;

    public bool NotArrived() => slave is not null && Vector3.DistanceSquared(targetPos, slave.Position) > 400f * 400f;
}
