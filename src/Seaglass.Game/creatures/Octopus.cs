/*
 * Runs the octopus as a state machine in which AnimTo enters a state and OnAnimationComplete moves
 * the one-shot states on to the next. Click records the press and starts DragWait, which wakes the
 * octopus once the hold is long enough; Update then steers it towards the finger, and Up chooses
 * between a tap and ReturnHome. These steps share aState, the press fields and _initialPos, the
 * spot it returns to. The collider is switched off during a tap, the swim home and the entrance,
 * and back on when each ends. DoINTRO sets _does_INTRO so that Update leaves position and rotation
 * to the tweens.
 */
using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Props;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

/// <summary>
/// The octopus reward: sleeps at its home spot; a short tap plays its tap animation, a press held over 0.4 s wakes it
/// and lets the child drag it (turning when the finger crosses to its other side); on release it swims back to its
/// home height at the drop point's x and falls asleep. <see cref="DoINTRO"/> is its entrance from the upper left.
/// </summary>
public partial class Octopus : AquariumDragObject
{
    public const float HoldToDrag = 0.4f;
    public const string DragWaitName = nameof(DragWait);

    public SkeletonAnimation? anim;
    public Template? CirclePrefab;
    public string Idle = "";
    public string SleepToSwim = "";
    public string Swim = "";
    public string SwimToSleep = "";
    public string Turn = "";
    public string TapAnim = "";
    public ParticleSystem? FXSand;
    public ParticleSystem? FXInk;
    public ParticleSystem? FXBubble;
    public eOctopusAnimState aState = eOctopusAnimState.idle;

    /// <summary>
    /// Home position: captured in Awake, and its X is overwritten by each ReturnHome.
    /// </summary>
    protected Vector3 _initialPos;
    protected Vector3 _clickStartPos;
    /// <summary>
    /// At -1000 HeldSeconds is huge, so a hold test must check _clicked as well.
    /// </summary>
    protected float _clickStartTime = -1000f;
    protected bool _clicked;
    protected bool _does_INTRO;
    protected GameObject? _instancedCircle;
    protected eDiveDir _diveDir = eDiveDir.right;

    private readonly CompleteDelegate _completed;
    /// <summary>
    /// The state the handler is attached to, or null; OnDisable detaches from this one even if anim
    /// has changed.
    /// </summary>
    private AnimationState? _subscribed;

    public Octopus() => _completed = OnAnimationComplete;

    public Vector3 InitialPos => _initialPos;

    public eDiveDir DiveDir => _diveDir;

    public bool DoesIntro => _does_INTRO;

    /// <summary>
    /// Hides a circle that was already destroyed, as the field can outlast the object.
    /// </summary>
    public GameObject? InstancedCircle => Alive(_instancedCircle) ? _instancedCircle : null;

    /// <summary>
    /// Reads home before moving away from it; DoINTRO or PlaceAndSkipIntro brings the octopus back.
    /// </summary>
    protected override void Awake()
    {
        _initialPos = Transform.Position;
        Transform.Position = _initialPos + new Vector3(-2300f, 758f, 0f);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        anim = GetComponentInChildren<SkeletonAnimation>();
        StartRoutine(SubscribeWhenReady());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_subscribed is not null) _subscribed.Complete -= _completed;
        _subscribed = null;
    }

    /// <summary>
    /// Polls once per frame until the skeleton is valid, because its State is needed for
    /// subscribing. The check after the loop keeps a second run from attaching the handler twice,
    /// which would handle each completion twice.
    /// </summary>
    private IEnumerator SubscribeWhenReady()
    {
        while (anim is null || !Alive(anim) || !anim.Valid) yield return new WaitForEndOfFrame();
        if (_subscribed is not null) yield break;
        _subscribed = anim.State;
        _subscribed.Complete += _completed;
    }

    public Rect GetBounds()
    {
        if (Boundaries.Instance is not { } holder)
        {
            Log.WarningOnce("octopus:no-bounds", "# Octopus: no Boundaries in the scene; it cannot be dragged away");
            return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
        }
        var fish = holder.FishBounds;
        // Starts at the top edge with a negative height, so it extends downwards, and covers the
        // left three quarters: a fish width of 4000 gives 3000.
        return new Rect(fish.MinX, fish.MaxY, 0.75f * fish.Width, -fish.Height);
    }

    public void PlaceAndSkipIntro()
    {
        Transform.Position = _initialPos;
        SetColliderEnabled(true);
    }

    public bool IsDragging() => _clicked && HeldSeconds > HoldToDrag;

    public void DoTap() => AnimTo(eOctopusAnimState.tap);

    private float HeldSeconds => Time.TimeSinceStart - _clickStartTime;

    /// <summary>
    /// Asking for the current state does nothing, so a running clip isn't restarted. The state
    /// changes even when no clip of that name is found.
    /// </summary>
    public void AnimTo(eOctopusAnimState next)
    {
        if (next == aState) return;
        if (anim is not null) anim.TimeScale = 1f;
        var (name, loop) = next switch
        {
            eOctopusAnimState.idle => (Idle, true),
            eOctopusAnimState.toswim => (SleepToSwim, false),
            eOctopusAnimState.toidle => (SwimToSleep, false),
            eOctopusAnimState.swim => (Swim, true),
            eOctopusAnimState.tap => (TapAnim, false),
            _ => (Turn, true),
        };
        switch (next)
        {
            case eOctopusAnimState.toswim:
                if (anim is not null) anim.TimeScale = 3f;
                // Lifts it 200 off its resting place, beginning 0.2 s into the wake-up.
                Transform.MoveBy(new Vector3(0f, 200f, 0f), 0.2f).SetDelay(0.2f).SetEase(Ease.InOutSine);
                break;
            case eOctopusAnimState.tap:
                SetColliderEnabled(false);
                break;
            case eOctopusAnimState.turn:
                if (anim is not null) anim.TimeScale = 2f;
                // The direction flips as the turn starts, the skeleton's FlipX only when the clip
                // completes; TurnNeeded and DragRotation already use the new side.
                _diveDir = _diveDir == eDiveDir.right ? eDiveDir.left : eDiveDir.right;
                break;
        }
        aState = next;
        Log.Info("Switch to " + name);
        if (SkeletonMoves.Find(anim, name) is { } clip) anim!.State.SetAnimation(0, clip, loop);
    }

    /// <summary>
    /// Looping idle and swim have no case and simply continue; turn also loops but is left at its
    /// first completion.
    /// </summary>
    private void OnAnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        if (anim is not null) anim.TimeScale = 1f;
        switch (aState)
        {
            case eOctopusAnimState.toswim:
                Log.Info("TOSWIM");
                AnimTo(eOctopusAnimState.swim);
                break;
            case eOctopusAnimState.toidle:
                Log.Info("TOIDLE");
                AnimTo(eOctopusAnimState.idle);
                break;
            case eOctopusAnimState.tap:
                Log.Info("TAP");
                AnimTo(eOctopusAnimState.idle);
                SetColliderEnabled(true);
                break;
            case eOctopusAnimState.turn:
                Log.Info("TURN");
                if (anim is not null) anim.Skeleton.FlipX = !anim.Skeleton.FlipX;
                AnimTo(eOctopusAnimState.swim);
                break;
        }
    }

    public override void Click()
    {
        if (Alive(_instancedCircle)) Destroy(_instancedCircle);
        _instancedCircle = null;
        _boundaries = GetBounds();
        _clickStartTime = Time.TimeSinceStart;
        _clicked = true;
        // Started by name so that Up can stop it by the same name.
        StartRoutine(DragWaitName);
    }

    [Callable]
    private IEnumerator DragWait()
    {
        Log.Info("DRAG WAIT");
        while (true)
        {
            yield return new WaitForEndOfFrame();
            if (!_clicked || HeldSeconds <= HoldToDrag) continue;
            Log.Info("DRAG START");
            AnimTo(eOctopusAnimState.toswim);
            MakeFingerCamFollowMe();
            yield break;
        }
    }

    public override void Up()
    {
        // Stopped first, so a press released early can't still wake the octopus.
        StopRoutine(DragWaitName);
        StopFingerCamFollowMe();
        // Released after 0.2 s it plays the tap; after 1 s, once awake, it swims home. A long
        // press that left it in idle or toidle does neither.
        if (!_clicked || HeldSeconds <= HoldToDrag)
        {
            AnimTo(eOctopusAnimState.tap);
        }
        else if (aState is not (eOctopusAnimState.idle or eOctopusAnimState.toidle))
        {
            SetColliderEnabled(false);
            StartRoutine(ReturnHome());
        }
        // Reset last, since the hold test above reads both fields.
        _clicked = false;
        _clickStartTime = -1000f;
    }

    /// <summary>
    /// Waits out a running turn, whose completion would otherwise put the octopus back into swim on
    /// the way. Only X follows the drop: home (100, -300) and a release at (600, 50) give home
    /// (600, -300). The collider returns 0.65 s after arrival.
    /// </summary>
    private IEnumerator ReturnHome()
    {
        while (aState == eOctopusAnimState.turn) yield return new WaitForEndOfFrame();
        _initialPos.X = Transform.Position.X;
        Transform.MoveTo(_initialPos, 0.65f).OnComplete(() =>
        {
            AnimTo(eOctopusAnimState.toidle);
            Transform.RotateTo(Vector3.Zero, 0.2f);
            Tweening.DelayedCall(0.65f, () => SetColliderEnabled(true), Transform);
        });
    }

    protected override void Update()
    {
        base.Update();
        var dragging = IsDragging() && !_does_INTRO;
        if (dragging && aState == eOctopusAnimState.swim)
        {
            var finger = GetInputPos();
            if (TurnNeeded(finger))
            {
                // Turning comes before moving, so the octopus holds its place until the turn
                // completes.
                AnimTo(eOctopusAnimState.turn);
                return;
            }
            Target = finger;
            MoveToTarget(1f);
            DragRotation(1f);
        }
        else if (dragging && aState == eOctopusAnimState.turn)
        {
            Target = GetInputPos();
            DragRotation(1f);
        }
        else if (!_does_INTRO)
        {
            // during the entrance its tweens own the rotation
            var upright = IsDragging() || _does_INTRO || aState is not (eOctopusAnimState.swim or eOctopusAnimState.turn);
            // Released but still swimming or turning, it looks along X by _diveDir; otherwise it
            // eases upright.
            var rotation = upright
                ? Quaternion.Identity
                : DragRotations.LookRotation(Vector3.UnitZ, _diveDir == eDiveDir.right ? -Vector3.UnitX : Vector3.UnitX);
            HandleRotation(rotation, false, 1f);
        }
    }

    /// <summary>The finger is more than 50 to the side the octopus does not face.</summary>
    private bool TurnNeeded(Vector3 finger)
    {
        var dx = finger.X - Transform.Position.X;
        // A dead band against flipping back and forth: facing right at x 100, a finger at 60 is
        // ignored, one at 40 starts a turn.
        if (MathF.Abs(dx) <= 50f) return false;
        return (dx < 0f && _diveDir == eDiveDir.right) || (dx > 0f && _diveDir == eDiveDir.left);
    }

    private void DragRotation(float factor)
    {
        var p = Transform.Position;
        var d = new Vector2(_target.X - p.X, _target.Y - p.Y);
        // Normalizing a zero vector would give NaN, so a target on the octopus leaves the rotation
        // alone.
        if (d.LengthSquared() < 1e-12f) return;
        // Measured from the side it faces, so a target straight ahead needs no tilt on either
        // side.
        var facing = _diveDir == eDiveDir.right ? Vector3.UnitX : -Vector3.UnitX;
        HandleRotation(DragRotations.FromToRotation(facing, new Vector3(Vector2.Normalize(d), 0f)), false, factor);
    }

    public void DoINTRO()
    {
        var p = _initialPos;
        if (FXBubble is not null) FXBubble.Play();
        // Earlier tweens would compete with the entrance for the same transform.
        Tweening.Kill(Transform);
        _does_INTRO = true;
        SetColliderEnabled(false);
        Transform.Rotation = Quaternion.Identity;
        AnimTo(eOctopusAnimState.swim);
        Tweening.DelayedCall(0.5f, () => SoundEventData.Play("octopusEnter"), Transform);
        var roll = new Vector3(0f, 0f, 90f);
        // Arcs over home to a point above and right of it in 1.5 s while rolling to 90 degrees,
        // then descends for 3 s.
        Transform.PathTo(
            [p + new Vector3(-2500f, 758f, 0f), p + new Vector3(-1300f, 550f, 0f), p + new Vector3(450f, 1200f, 0f)],
            1.5f, PathType.CatmullRom).SetEase(Ease.OutSine).OnComplete(() =>
            {
                Transform.Rotation = Euler.ToQuaternion(roll);
                Transform.MoveTo(p, 3f).OnComplete(() => SettleAfterIntro(p));
            });
        Transform.RotateTo(roll, 1.5f);
    }

    private void SettleAfterIntro(Vector3 p)
    {
        AnimTo(eOctopusAnimState.toidle);
        if (FXSand is not null) FXSand.Play();
        Transform.RotateTo(Vector3.Zero, 0.633f).OnComplete(() =>
        {
            // Cleared only after the last rotation tween, about 5.1 s in; earlier, Update would
            // rotate against it.
            _does_INTRO = false;
            SetColliderEnabled(true);
            if (CirclePrefab is not null) _instancedCircle = Instantiate(CirclePrefab, p + new Vector3(0f, 0f, -1f), Quaternion.Identity);
        });
    }
}
