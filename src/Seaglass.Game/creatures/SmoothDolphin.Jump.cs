/*
 * Moves and turns the dolphin each frame and carries it through breaths, tricks and jumps.
 * ActToMode settles the speed ceiling and the breath, then moves, then tests the new height for
 * the jump phases: StartJump opens the charge, Charge hands over to the fall near the peak, Fall
 * to the dive, and EndJump closes it. The phases share the mode, the target and the MaxV/OldMaxV
 * pair, and each sets the target that Move steers for next. HandleRotation belongs after
 * ActToMode, because it reads the climb from the change of position.
 */
using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Props;
using Seaglass.Game.Sound;

public partial class SmoothDolphin
{
    public override void ActToMode()
    {
        // MaxV restarts from OldMaxV here, so a lasting change of speed must be written to both,
        // as SpeedRamp and Charge do.
        MaxV = OldMaxV;
        if (mode == ModeWandering) BoostSpeedWhenAboveWaterlevel();
        var y = Transform.Position.Y;
        // Move slows down as it nears its target, so the breath begins within 50 of BreathLevel
        // instead of waiting for an exact arrival.
        if (mode == ModeStartBreath && y > BreathLevel - 50f)
        {
            SetWaveTriggerActive(false);
            StartTrick();
            Mode = ModeDoBreath;
            BlockChoiceEngine = true;
            _surfaceTimeStart = Now;
        }
        else if (mode == ModeDoBreath && Now > _surfaceTimeStart + SurfaceTime)
        {
            SetWaveTriggerActive(true);
            Mode = ModeWandering;
            BlockChoiceEngine = false;
            ResetChoice();
        }
        // The test passes on every frame the dolphin is held near the top; doingTrick makes Trick
        // drop the repeats.
        if (IsClicked && _skeletonAnimation is not null && y > MaxY - 100f) StartTrick();
        Move();
        Regrow();
        if (mode == ModeCharge) Charge();
        if (mode == ModeFall) Fall();
        if (mode == ModeFallWater)
        {
            if (Transform.Position.Y < TarY + 100f) EndJump();
            SetSkeletonAnimation("idle");
        }
    }

    private void Move()
    {
        var p = Transform.Position;
        IdealVx = TarX - p.X;
        IdealVy = TarY - p.Y;
        float dt;
        if (DragMode)
        {
            Vx = IdealVx;
            Vy = IdealVy;
            dt = Time.SmoothDeltaTime;
        }
        else
        {
            Vx = Math.Clamp(IdealVx, -MaxV, MaxV);
            // In the fall Vy builds on its last value, not on the distance, so leftover rise is
            // used up first: from 280, a gravity of -1400 takes 0.2 s to reach zero.
            Vy = mode == ModeFall ? Vy + Time.DeltaTime * Gravity : Math.Clamp(IdealVy, -MaxV, MaxV);
            dt = Time.DeltaTime;
        }
        // Each step covers a share of the remaining distance while that is below MaxV: with 100 to
        // go, Ease 0.05 and a 0.02 s frame, it is 100 * 0.05 * 0.02 * 50 = 5.
        Transform.Position = new Vector3(p.X + Vx * Ease * dt * 50f, p.Y + Vy * Ease * dt * 50f, InitWorld.Z);
    }

    private void Charge()
    {
        var y = Transform.Position.Y;
        // The height test stays true for the rest of the rise, so the flag keeps the splash to one
        // per jump.
        if (!_jumpOutSplash && y > BreathLevel)
        {
            _jumpOutSplash = true;
            Splash();
        }
        if (y > BreathLevel + 0.01f * (TarY - BreathLevel) && _skeletonAnimation is not null) SetSkeletonAnimation("fast jump arc");
        // The rise ends 200 short of its target, before easing slows it further: an automatic jump
        // aims 850 above BreathLevel and turns at 650.
        if (y <= TarY - 200f) return;
        Mode = ModeFall;
        TarX = Math.Clamp(TarX * (Vx > 0f ? 1.1f : 0.9f), MinX, MaxX);
        // Gravity drives the fall, so this target only marks the depth at which Fall hands over to
        // the dive.
        TarY = BreathLevel - 300f;
        // Reaching 1000 also ends a SpeedRamp that is still running, since neither of its targets
        // is higher.
        MaxV = OldMaxV = 1000f;
        Ease = 0.04f;
    }

    private void Fall()
    {
        var y = Transform.Position.Y;
        if (!_jumpInSplash && y < BreathLevel)
        {
            _jumpInSplash = true;
            Splash();
        }
        if (y >= TarY) return;
        Mode = ModeFallWater;
        TarY = BreathLevel - Rng.Range(1000, 1400);
        TarX = Math.Clamp(TarX * (Vx > 0f ? 1.4f : 0.6f), MinX, MaxX);
        if (afterJumpCallBack is { } callback)
        {
            // Cleared before the call, so a callback that starts another scripted jump does not
            // lose the new callback it stores.
            afterJumpCallBack = null;
            callback(GameObject);
        }
    }

    private void Splash()
    {
        if (!isOffCam) new SoundEventData("tray_splash", null, 1f, SoundEventData.DefaultChannel).Play();
    }

    private void SetWaveTriggerActive(bool on)
    {
        if (Alive(_waveTrigger)) _waveTrigger!.GameObject.SetActive(on);
    }

    /// <summary>Plays the animation on track 0 (with the rig's own loop flag) unless it already plays; missing ones are skipped.</summary>
    private void SetSkeletonAnimation(string name)
    {
        var s = _skeletonAnimation;
        // Charge and the dive ask for their clip on every frame; without the comparison it would
        // restart each time and never get past its beginning.
        if (SkeletonMoves.Find(s, name) is not { } anim || s!.State.GetCurrent(0)?.Animation == anim) return;
        s.State.SetAnimation(0, anim, anim.Loop);
    }

    public override void HandleRotation()
    {
        var p = Transform.Position;
        // The absolute X distance keeps the angle between -90 and 90 degrees whichever way the
        // dolphin swims; the yaw alone carries left or right.
        var climb = MathF.Atan2(p.Y - PrevPos.Y, MathF.Abs(PrevPos.X - p.X));
        PrevPos = p;
        // The tilt grows with speed: a 45 degree climb at half of MaxV tilts 22.5. The cap is
        // needed because both axes can be at MaxV together, and the zero test because an automatic
        // jump starts with MaxV at 0.
        var factor = MaxV > 0f ? MathF.Min(new Vector2(Vx, Vy).Length() / MaxV, 1f) : 1f;
        var yaw = Vx >= 0f ? 180f : 0f;
        TarQuat = Euler.ToQuaternion(new Vector3(0f, yaw, -climb * MathUtil.Rad2Deg * factor));
        if (((Vx < 0f && PrevVx > 0f) || (Vx > 0f && PrevVx < 0f)) && _animatedSprite is not null)
        {
            _animatedSprite.Play("Turn");
            _animatedSprite.AnimationCompleted += TurnFinished;
        }
        if (DragMode) FlipToYaw(yaw);
        else Transform.Rotation = Quaternion.Slerp(Transform.Rotation, TarQuat, MathUtil.Clamp01(Time.DeltaTime * 10f));
    }

    private void TurnFinished(SpriteAnimator animator, string clip)
    {
        if (clip == "Turn") animator.Play("Idle");
        // Each turn subscribes anew, so the handler removes itself after one completion.
        animator.AnimationCompleted -= TurnFinished;
    }

    public void StartJump(bool followCam)
    {
        if (!isOffCam) SoundEventData.Play(_skeletonAnimation is not null ? Name + "_start_jump" : "dolphin01");
        Mode = ModeCharge;
        _jumpOutSplash = _jumpInSplash = false;
        Vy = MathF.Max(300f, Vy);
        if (followCam)
        {
            StartRoutine(SpeedRamp(1000f));
            TarY = BreathLevel + Rng.Range(1400, 2000);
            Ease = 0.1f;
        }
        else
        {
            // The automatic jump gathers speed from a standstill, while the followed one ramps up
            // from the current speed.
            MaxV = OldMaxV = 0f;
            StartRoutine(SpeedRamp(550f));
            TarY = BreathLevel + 850f;
            Ease = 0.05f;
        }
        TarX = Math.Clamp(TarX * (Vx > 0f ? 1.2f : 0.8f), MinX, MaxX);
        if (followCam && _fingerCam is not null) _fingerCam.FollowTarget = Transform;
    }

    /// <summary>The scripted jump: an automatic jump from a rise of 350 whose callback runs once the fall ends below the surface.</summary>
    public void StartJump(Action<GameObject> callback)
    {
        // Set before the call, because StartJump(false) keeps the larger of 300 and the current
        // Vy.
        Vy = 350f;
        StartJump(false);
        afterJumpCallBack = callback;
    }

    private IEnumerator SpeedRamp(float target)
    {
        // The ramp counts frames, not seconds: from 0 to a target of 550 it takes 16 steps of 35
        // and ends at 560.
        while (MaxV < target)
        {
            MaxV += 35f;
            OldMaxV = MaxV;
            yield return new WaitForEndOfFrame();
        }
    }

    public void DoTrick() => StartTrick();

    private void StartTrick() => StartRoutine(Trick());

    private IEnumerator Trick()
    {
        var s = _skeletonAnimation;
        if (doingTrick || s is null || !s.Valid || s.State.Data is not { } rig) yield break;
        var tricks = rig.Animations.Where(a => a.Name.StartsWith("surface", StringComparison.Ordinal)).ToArray();
        if (tricks.Length == 0) yield break;
        // Set only once a trick is certain, so the early exits above cannot leave it stuck at
        // true.
        doingTrick = true;
        var trick = tricks[Rng.Range(0, tricks.Length)];
        s.State.SetAnimation(0, trick, false);
        if (!isOffCam) SoundEventData.Play((Name + "_" + trick.Name).Replace(' ', '_'));
        yield return new WaitForSeconds(trick.Duration);
        SetSkeletonAnimation("idle");
        // The flag stays up for another half second, which spaces out the tricks of a held
        // dolphin.
        yield return new WaitForSeconds(0.5f);
        doingTrick = false;
    }

    public void DoRandomSound()
    {
        if (!IsClicked || Now <= _nextRandomSound) return;
        SoundEventData.Play(Rng.Range(0, 2) == 0 ? "dolphin01" : "dolphin02");
        // The next sound comes 4 to 12 s later; Clicked zeroes this time, so a new hold need not
        // wait.
        _nextRandomSound = Now + RandomSoundInterval + Rng.Range(-4f, 4f);
    }
}
