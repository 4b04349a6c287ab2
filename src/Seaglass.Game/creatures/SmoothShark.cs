using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>
/// The shark: its left-facing artwork is turned in the plane toward its target and flipped upside down while it heads
/// right, so it stays upright; a reversal with a heading change above 20 degrees plays the turn clip first.
/// </summary>
public class SmoothShark : SmoothFish
{
    public static readonly Vector3 FacingLeft = new(-1f, 0f, 0f);
    public static readonly Vector3 FacingRight = new(1f, 0f, 0f);

    public bool isTurning;
    public bool right;
    public Vector3 newRot;
    public float prevangle;

    private SpriteRenderer? _sprite;

    protected override void Start()
    {
        base.Start();
        _sprite = GetComponent<SpriteRenderer>();
    }

    public override void HandleRotation()
    {
        if (isTurning || DragMode) return;
        if (Alive(_sprite)) _sprite!.FlipX = false;
        var heading = HeadingFor(FacingLeft);
        var e = Transform.EulerAngles;
        newRot = new Vector3(e.X, e.Y, -heading);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Euler.ToQuaternion(newRot), 0.2f);
        if (!Reversed) SetVerticalFlip(Vx >= 0f);
        else if (MathF.Abs(heading - prevangle) > 20f && !string.IsNullOrEmpty(TurnAnimation))
        {
            PlayAnimation(TurnAnimation);
            StartFollowUp(IdleAnimation);
            Turn();
            StartRoutine(TurnRoutine());
        }
        prevangle = heading;
    }

    /// <summary>Degrees from the facing to the direction of the target, 0 to 360 counted clockwise; the last heading when at the target.</summary>
    public float HeadingFor(Vector3 facing)
    {
        var p = Transform.Position;
        var d = new Vector3(TarX - p.X, TarY - p.Y, 0f);
        if (d.LengthSquared() < 1e-8f) return prevangle;
        d = Vector3.Normalize(d);
        var a = MathF.Acos(Math.Clamp(Vector3.Dot(facing, d), -1f, 1f)) * (180f / MathF.PI);
        var c = Vector3.Cross(facing, d).Z;
        return c > 0f ? 360f - a : a;
    }

    private IEnumerator TurnRoutine()
    {
        isTurning = true;
        while (IsPlayingClip(TurnAnimation))
        {
            var e = Transform.EulerAngles;
            newRot = new Vector3(e.X, e.Y, -HeadingFor(FacingLeft));
            var toRight = Euler.ToQuaternion(new Vector3(e.X, e.Y, -HeadingFor(FacingRight)));
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, toRight, 0.2f);
            yield return null;
        }
        Transform.Rotation = Euler.ToQuaternion(newRot);
        SetVerticalFlip(Vx >= 0f);
        isTurning = false;
    }

    /// <summary>A sprite flips itself; a rig flips by the sign of its vertical scale, which the regrow then keeps.</summary>
    public void SetVerticalFlip(bool flip)
    {
        if (Alive(_sprite))
        {
            _sprite!.FlipY = flip;
            return;
        }
        var y = MathF.Abs(RecoverScale.Y) * (flip ? -1f : 1f);
        RecoverScale = RecoverScale with { Y = y };
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { Y = MathF.Abs(s.Y) * (flip ? -1f : 1f) };
    }

    public bool IsFlipped => Alive(_sprite) ? _sprite!.FlipY : RecoverScale.Y < 0f;
}
