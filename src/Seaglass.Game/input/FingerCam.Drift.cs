using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

public sealed partial class FingerCam
{
    private const float FollowSmoothing = 70f;

    /// <summary>Jumps to <paramref name="position"/> and drifts by <paramref name="velocity"/> under control for <paramref name="duration"/> seconds; ignored while controlled.</summary>
    public void ForceMoveTo(Vector3 position, Vector2 velocity, float duration)
    {
        if (controlled) return;
        controlled = true;
        StartRoutine(SwitchToViewPos(position, velocity, duration));
    }

    /// <summary>The drift ends control whoever took it meanwhile.</summary>
    private IEnumerator SwitchToViewPos(Vector3 position, Vector2 velocity, float duration)
    {
        controlled = true;
        controlledTime = Time.TimeSinceStart + duration;
        Transform.Position = position;
        while (Time.TimeSinceStart < controlledTime)
        {
            Transform.Translate(new Vector3(velocity, 0f) * (Time.SmoothDeltaTime * 50f), Space.Self);
            yield return new WaitForEndOfFrame();
        }
        controlled = false;
    }

    /// <summary>Tweens the camera to the target's x and y, keeping its z, with a quintic ease in and out.</summary>
    public Tween MoveToTarget(Vector2 target, float duration) =>
        Transform.MoveTo(new Vector3(target, Transform.Position.Z), duration).SetEase(Ease.InOutQuint);

    protected override void LateUpdate()
    {
        if (Alive(FollowTarget)) MoveToFollowTarget();
    }

    /// <summary>Smooth-damps toward the target, the faster the farther it is; x stays within the camera bounds, z is kept.</summary>
    private void MoveToFollowTarget()
    {
        var from = Transform.Position;
        var to = FollowTarget!.Position;
        var distance = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        var dt = Time.DeltaTime;
        float x = from.X, y = from.Y;
        if (distance > 0f && dt > 0f)
        {
            var smoothTime = FollowSmoothing / distance;
            x = MathUtil.SmoothDamp(from.X, to.X, ref dampVelocity.X, smoothTime, dt);
            y = MathUtil.SmoothDamp(from.Y, to.Y, ref dampVelocity.Y, smoothTime, dt);
        }
        Transform.Position = new Vector3(MathUtil.Clamp(x, cameraMinX, cameraMaxX), y, from.Z);
    }
}
