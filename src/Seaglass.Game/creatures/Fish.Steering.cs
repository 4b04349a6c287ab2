using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;

// Steering, squeeze and dash, heading, targets and mode requests.
public partial class Fish
{
    public const float SqueezeRate = 30f;
    public const float DashRegrowRate = 5f;
    public const float DashCap = 3000f;
    public const float AboveWaterBoost = 20f;

    /// <summary>The per-frame ease: the share of the remaining distance covered this frame.</summary>
    protected float Step(float ease) => ease * Time.SmoothDeltaTime * 50f;

    public virtual void ActToMode()
    {
        var step = Step(Ease);
        MaxV = OldMaxV;
        BoostSpeedWhenAboveWaterlevel();
        var p = Transform.Position;
        if (DragMode)
        {
            IdealVx = Vx = TarX - p.X;
            IdealVy = Vy = TarY - p.Y;
            Transform.Position = new Vector3(p.X + step * Vx, p.Y + step * Vy, InitWorld.Z + AddReefOffset);
            return;
        }
        if (mode is not (ModeContract or ModeContractNoTarget))
        {
            IdealVx = TarX - p.X;
            IdealVy = TarY - p.Y;
            Vx = Math.Clamp(IdealVx, -MaxV, MaxV) + AvoidVector.X;
            Vy = Math.Clamp(IdealVy, -MaxV, MaxV) + AvoidVector.Y;
            Transform.Position = new Vector3(p.X + step * Vx, p.Y + step * Vy, InitWorld.Z + AddReefOffset);
        }
        else
        {
            Squeeze();
        }
        if (mode is ModeExpand or ModeExpandNoTarget) Dash();
        Regrow();
    }

    private void Squeeze()
    {
        var goal = RecoverScale * ContractFactor;
        var d = goal - Transform.LocalScale;
        if (MathF.Abs(d.X) < 0.05f)
        {
            ShootStart = Time.RealtimeSinceStartup;
            ChoiceCount = 0;
            MaxV = OldMaxV = DashCap;
            if (mode == ModeContract)
            {
                GetRandomPos(Vx < 0f, Vx > 0f);
                Mode = ModeExpand;
            }
            else
            {
                Mode = ModeExpandNoTarget;
            }
        }
        Transform.LocalScale += d * (Time.SmoothDeltaTime * SqueezeRate);
    }

    private void Dash()
    {
        Transform.LocalScale += (RecoverScale - Transform.LocalScale) * (Time.SmoothDeltaTime * DashRegrowRate);
        if (Time.RealtimeSinceStartup - ShootStart <= ShootTime) return;
        GetRandomPos(false, false);
        ResetVelocityAndEase();
        Mode = ModeWandering;
    }

    protected void Regrow()
    {
        if (mode != ModeWandering || DragMode || !RescaleOnUpdate || Tweening.IsTweening(Transform)) return;
        Transform.LocalScale += (RecoverScale - Transform.LocalScale) * 0.1f;
    }

    /// <summary>A creature thrown above the surface falls back fast.</summary>
    public void BoostSpeedWhenAboveWaterlevel()
    {
        if (Transform.Position.Y > WaterLevel) MaxV *= AboveWaterBoost;
    }

    /// <summary>Computes the heading toward the travel direction into <see cref="TarQuat"/> and returns its yaw.</summary>
    protected float ComputeHeading()
    {
        var p = Transform.Position;
        var pitch = MathF.Atan2(p.Y - PrevPos.Y, MathF.Abs(PrevPos.X - p.X));
        PrevPos = p;
        var factor = MaxV > 0f ? MathF.Min(new Vector2(Vx, Vy).Length() / MaxV, 1f) : 1f;
        var yaw = Vx < 0f ? 0f : 180f;
        TarQuat = Euler.ToQuaternion(new Vector3(0f, yaw, -(pitch * 360f / 6.2831855f * factor)));
        return yaw;
    }

    /// <summary>Keeps the current tilt and takes the new side at once.</summary>
    protected void FlipToYaw(float yaw)
    {
        var e = Transform.EulerAngles;
        Transform.Rotation = Euler.ToQuaternion(new Vector3(e.X, yaw, e.Z));
    }

    public virtual void HandleRotation()
    {
        var yaw = ComputeHeading();
        if (DragMode)
        {
            FlipToYaw(yaw);
            return;
        }
        var s = MathF.Min(MySize.X / 500f, 1f);
        var t = (0.1f - 0.06f * s * s) * Time.SmoothDeltaTime * NaturalTurnSpeed;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, TarQuat, Math.Clamp(t, 0f, 1f));
    }

    /// <summary>A depth-layer request (z differing from the layer) counts only inside the change region; x and y are clamped unless dragged or forced.</summary>
    public virtual void SetTarget(Vector3 target, bool force = false)
    {
        if (MathF.Abs(target.Z - AddReefOffset) > 0.1f && CanChangeZ) AddReefOffset = target.Z;
        if (DragMode || force)
        {
            TarX = target.X;
            TarY = target.Y;
            return;
        }
        TarX = Math.Clamp(target.X, MinX, MathF.Max(MinX, MaxX));
        TarY = Math.Clamp(target.Y, MinY, MathF.Max(MinY, MaxY));
    }

    /// <summary>A mode request of others: ignored while squeezing, dashing or leaving; a ray or seal speeds up instead of squeezing.</summary>
    public virtual void SetMode(string newMode)
    {
        if (IsSqueezingOrDashing || mode == Leaving) return;
        if (newMode is ModeContract or ModeContractNoTarget && GameObject.Name is Fishes.Ray or Fishes.Seal)
        {
            SetMaxV(DashCap);
            StartRoutine(EndBoost());
            return;
        }
        Mode = newMode;
    }

    private IEnumerator EndBoost()
    {
        yield return new WaitForSeconds(1f);
        ResetVelocityAndEase();
    }

    /// <summary>Pushes away from the "avoid" layer ahead; nothing in the game calls it.</summary>
    public virtual void Avoidance()
    {
        if (DragMode)
        {
            AvoidVector = Vector3.Zero;
            return;
        }
        var left = -Transform.Right;
        if (Physics.Raycast(PrevPos, left, out var hit, 400f, LayerMask.GetMask("avoid")) && hit.Normal.LengthSquared() > 0f)
            AvoidVector = Vector3.Normalize(hit.Normal) * 300f * (1f - hit.Distance / 400f);
        else
            AvoidVector *= 0.9f;
    }
}
