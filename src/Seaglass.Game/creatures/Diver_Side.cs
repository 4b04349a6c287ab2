/*
 * Runs the diver on flags instead of state objects: landing, turning, scared and dragging each
 * steer Update, which checks for sharks, then turns or moves towards the goal. Clips drive the
 * flags, since OnAnimationComplete ends a landing, turn or scare and picks the next clip. FirstRun
 * subscribes that handler and must come before the landing clip, so Initialize calls it first.
 * Beside this runs the LeaveTimer routine, restarted by landing, release and scare and stopped by
 * a click, which finally takes the diver away.
 */
using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Props;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

/// <summary>
/// A diver seen from the side: lands with a splash, swims about the upper fish band with turn and look animations,
/// follows the finger while held, flees from a nearby shark and, 20 s after the last touch, swims off to the left and
/// leaves (running <see cref="OnLeave"/> once). <see cref="SwimAway"/> removes it without the callback.
/// </summary>
public partial class Diver_Side : AquariumDragObject, IDiver
{
    public const string LeaveTimerName = nameof(LeaveTimer);
    public const float LeaveAfterSeconds = 20f;
    public const float ScareCooldown = 2f;
    public const float SharkScareDistance = 1500f;
    public const float TurnTimeScale = 1.485f;

    public string scareSound = "";
    public string interactSound = "";
    public string splashSoundFallIn = "";
    public string splashSound = "";
    public SkeletonAnimation? Anim;
    /// <summary>
    /// Starts as an empty callback so that LeaveTimer can invoke it without a null check;
    /// DeregisterOnLeave puts one back if the removal leaves null.
    /// </summary>
    public Action<IDiver> OnLeave = static _ => { };
    public ParticleSystem? ScaredBubbles;
    public string LeftSwim = "";
    public string LeftToRightTurn = "";
    public string RightSwim = "";
    public string RightToLeftTurn = "";
    public string LeftScare = "";
    public string RightScare = "";
    public string LeftLookSpecial = "";
    public string RightLookSpecial = "";
    public string LeftLand = "";
    public string RightLand = "";
    /// <summary>
    /// Starting at -10 means that at time 0 ten seconds seem to have passed, so a new diver is not
    /// in its 2 s cooldown.
    /// </summary>
    public float scaredStartTime = -10f;
    public bool started;
    public int clickCount;

    protected eDiveDir _diveDir;
    protected bool _dragging;
    protected Vector3 _scareSource;
    protected bool _isPlayingScaredAnim;
    protected bool _isLanding;
    protected bool _isPlayingTurnAnim;
    protected bool _isSwimingAwayNoInput;
    protected float _cachedDiveDir = 1f;

    private readonly CompleteDelegate _completed;
    /// <summary>
    /// Remembers the state object that was subscribed to, so OnDestroy detaches from that one even
    /// if Anim has changed.
    /// </summary>
    private AnimationState? _subscribed;

    public Diver_Side() => _completed = OnAnimationComplete;

    public eDiveDir DiveDir => _diveDir;

    public bool IsDragging => _dragging;

    public bool IsLanding => _isLanding;

    public bool IsPlayingTurnAnim => _isPlayingTurnAnim;

    public bool IsPlayingScaredAnim => _isPlayingScaredAnim;

    public bool IsSwimmingAwayNoInput => _isSwimingAwayNoInput;

    protected override void OnEnable()
    {
        _boundaries = GetBounds();
        base.OnEnable();
        if (Anim is null) Anim = GetComponentInChildren<SkeletonAnimation>();
    }

    protected override void Start() => FirstRun();

    protected override void OnDestroy()
    {
        if (_subscribed is not null) _subscribed.Complete -= _completed;
        _subscribed = null;
    }

    private void FirstRun()
    {
        // Both Initialize and Start come here; a second pass would subscribe the handler twice and
        // run it twice per clip.
        if (started) return;
        started = true;
        _isPlayingTurnAnim = false;
        // Set before the clip is played because SwimAnim depends on it; a goal at the same X
        // counts as left.
        _diveDir = _target.X > Transform.Position.X ? eDiveDir.right : eDiveDir.left;
        PlayAnimation(SwimAnim, false);
        if (Anim is not null)
        {
            _subscribed = Anim.State;
            _subscribed.Complete += _completed;
        }
    }

    public override void Initialize()
    {
        FirstRun();
        var p = Transform.Position;
        Transform.Position = p with { Z = DragDepth };
        var top = GetBounds().Y;
        // From above, the fall takes 0.5 s and the splash comes halfway through. Without
        // Boundaries the top equals the diver's own height, so this branch is skipped.
        if (Transform.Position.Y > top)
        {
            Transform.MoveY(top, 0.5f);
            Tweening.DelayedCall(0.25f, SplashFallIn, Transform);
        }
        else
        {
            PlaySound(splashSound);
        }
        _isLanding = true;
        SetColliderEnabled(false);
        // The completion handler normally ends the landing; with no clip to complete, it is ended
        // here, or the diver would stay untouchable and still.
        if (PlayAnimation(_diveDir == eDiveDir.left ? LeftLand : RightLand, false) is null) FinishLanding();
        RestartLeaveTimer();
    }

    private void SplashFallIn()
    {
        PlaySound(splashSoundFallIn);
        if (FindObjectOfType<Water2D>() is { } water)
            water.SimulateCollision(water.GetVertexPosForIndex(water.GetIndexOfVertexNearX(Transform.Position.X)));
    }

    private void FinishLanding()
    {
        PlayAnimation(SwimAnim, false);
        SetColliderEnabled(true);
        _isLanding = false;
    }

    public Rect GetBounds()
    {
        if (Boundaries.Instance is not { } holder)
        {
            Log.WarningOnce("diver:no-bounds", "# Diver_Side: no Boundaries in the scene; the diver stays where it is");
            return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
        }
        var fish = holder.FishBounds;
        // Y is the top edge and the height is negative: MaxY 1000 and height 2000 give a top of
        // 1220 and a bottom of -280.
        return new Rect(fish.MinX + 1000f, fish.MaxY + 220f, fish.Width, -0.75f * fish.Height);
    }

    public void SwimAway()
    {
        Transform.ScaleTo(Vector3.Zero, 0.25f).OnComplete(() => Destroy(GameObject));
    }

    public void RegisterOnLeave(Action<IDiver> callback) => OnLeave += callback;

    public void DeregisterOnLeave(Action<IDiver> callback) => OnLeave = (OnLeave - callback) ?? (static _ => { });

    public bool InRange(Vector3 source, float dist)
    {
        // A landing diver counts as out of range at every distance.
        if (_isLanding) return false;
        return FlatDistance(source) < dist;
    }

    public void Scare(Vector3 source)
    {
        RestartLeaveTimer();
        PlaySound(scareSound);
        PlayAnimation(_diveDir == eDiveDir.left ? LeftScare : RightScare, false);
        // Only the clip starts here; the flight goal and the cooldown are set by
        // OnAnimationComplete when it ends.
        _isPlayingScaredAnim = true;
        if (ScaredBubbles is not null) ScaredBubbles.Play();
    }

    public void StopScare()
    {
    }

    public bool IsStillScared() => Time.TimeSinceStart - scaredStartTime < ScareCooldown;

    public override void Click()
    {
        base.Click();
        _dragging = true;
        MakeFingerCamFollowMe();
        PlaySound(interactSound);
        clickCount++;
        // The same routine also carries out the departure, so a click cancels a swim-off already
        // under way.
        StopRoutine(LeaveTimerName);
        _isSwimingAwayNoInput = false;
    }

    public override void Up()
    {
        // ScareCheck calls this whether or not the diver is held, so without a drag it must do
        // nothing.
        if (!_dragging) return;
        RestartLeaveTimer();
        base.Up();
        _dragging = false;
        StopFingerCamFollowMe();
    }

    protected override void Update()
    {
        base.Update();
        ScareCheck();
        if (_isLanding) return;
        var factor = 0.4f;
        if (_dragging)
        {
            Target = GetInputPos();
            factor = 2f;
        }
        if (IsNotCloseToTarget())
        {
            if (NeedsTurn())
            {
                Turn();
                // No movement in this frame; the direction is already flipped, so the next one
                // moves on while the turn clip plays.
                return;
            }
            // The scared factor of 3 outranks both the held 2 and the free 0.4.
            MoveToTarget(IsStillScared() ? 3f : factor);
            RotationStep(!_isPlayingTurnAnim);
        }
        else if (!_dragging)
        {
            SearchRandomTargetInBounds();
        }
    }

    private bool NeedsTurn() =>
        (_diveDir == eDiveDir.left && _target.X > Transform.Position.X)
        || (_diveDir == eDiveDir.right && _target.X < Transform.Position.X);

    private void Turn()
    {
        _isPlayingTurnAnim = true;
        _diveDir = _diveDir == eDiveDir.left ? eDiveDir.right : eDiveDir.left;
        _cachedDiveDir = _diveDir == eDiveDir.right ? 1f : -1f;
        PlayAnimation(_diveDir == eDiveDir.right ? LeftToRightTurn : RightToLeftTurn, false);
        // Shortens the turn, so a 1.485 s clip takes 1 s; the completion handler restores the
        // normal speed.
        if (Anim is not null) Anim.TimeScale = TurnTimeScale;
    }

    private void RotationStep(bool trueDirection)
    {
        var p = Transform.Position;
        var d = new Vector2(_target.X - p.X, _target.Y - p.Y);
        d = d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.Zero;
        // Limits the tilt when not held: a goal straight above, (0, 1), becomes (0.7, 0.3), about
        // 23 degrees.
        if (!_dragging) d = new Vector2(MathF.CopySign(0.7f, d.X), Math.Clamp(d.Y, -0.3f, 0.3f));
        if (!trueDirection) d = new Vector2(_cachedDiveDir, 0f);
        // The angle is measured from the side the diver faces, so swimming level to the left needs
        // no rotation.
        var facing = _diveDir == eDiveDir.right ? Vector3.UnitX : -Vector3.UnitX;
        HandleRotation(DragRotations.FromToRotation(facing, new Vector3(d, 0f)), false, 1f);
    }

    private void ScareCheck()
    {
        if (IsStillScared() && !IsNotCloseToTarget())
        {
            var p = Transform.Position;
            Target = new Vector3(p.X - 1000f, p.Y, DragDepth);
            // Ends the cooldown early once the flight goal is reached: at time 30, 30 - 0 is well
            // past 2 s. The shark test below can then run in this same call.
            scaredStartTime = 0f;
        }
        if (_isLanding || _isPlayingTurnAnim || _isPlayingScaredAnim || IsStillScared()) return;
        foreach (var shark in ActiveScareSources())
        {
            if (FlatDistance(shark) >= SharkScareDistance) continue;
            // Lets go of the finger first, as a held diver's goal is overwritten with the input
            // position each frame.
            Up();
            Scare(shark);
            return;
        }
    }

    private void OnAnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        if (Anim is not null) Anim.TimeScale = 1f;
        // Landing is recognised by clip name, the other cases by flag. A turn begun during a scare
        // is closed first, and the scare then ends on the next completion.
        var finished = state.GetCurrent(trackIndex)?.Animation.Name;
        if (finished is not null && (finished == LeftLand || finished == RightLand))
        {
            FinishLanding();
        }
        else if (_isPlayingTurnAnim)
        {
            PlayAnimation(SwimAnim, true);
            _isPlayingTurnAnim = false;
        }
        else if (_isPlayingScaredAnim)
        {
            var p = Transform.Position;
            ForceTargetRaw(p.X - 2300f, p.Y, DragDepth);
            _isPlayingScaredAnim = false;
            scaredStartTime = Time.TimeSinceStart;
            PlayAnimation(SwimAnim, true);
        }
        else if (Rng.Range(0, 10) == 9)
        {
            PlayAnimation(_diveDir == eDiveDir.left ? LeftLookSpecial : RightLookSpecial, false);
        }
        else
        {
            // Played once, so its end brings the handler back to choose between swimming and
            // looking again.
            PlayAnimation(SwimAnim, false);
        }
    }

    private string SwimAnim => _diveDir == eDiveDir.left ? LeftSwim : RightSwim;

    private void RestartLeaveTimer()
    {
        // Stops any running timer first, so that only one counts down and the full 20 s start
        // afresh.
        StopRoutine(LeaveTimerName);
        StartRoutine(LeaveTimerName);
    }

    [Callable]
    private IEnumerator LeaveTimer()
    {
        yield return new WaitForSeconds(LeaveAfterSeconds);
        _isSwimingAwayNoInput = true;
        var p = Transform.Position;
        // Without Boundaries the goal is the diver's own place, so it counts as arrived and leaves
        // at once.
        var left = Boundaries.Instance?.FishBounds.MinX ?? p.X;
        ForceTargetRaw(left, p.Y, p.Z);
        while (true)
        {
            if (!IsNotCloseToTarget())
            {
                Tweening.Kill(Transform);
                // Runs before Destroy, so callbacks receive a diver that has not yet been
                // destroyed.
                OnLeave(this);
                Destroy(GameObject);
                yield break;
            }
            // Checking at the end of the frame sees the arrival before the next Update would
            // replace the goal with a random one.
            yield return new WaitForEndOfFrame();
        }
    }

    private TrackEntry? PlayAnimation(string name, bool loop)
    {
        // Returns null and leaves the current clip alone when the name is not found; Initialize
        // relies on that null.
        return SkeletonMoves.Find(Anim, name) is null ? null : Anim!.State.SetAnimation(0, name, loop);
    }

    private float FlatDistance(Vector3 source)
    {
        var p = Transform.Position;
        return new Vector2(p.X - source.X, p.Y - source.Y).Length();
    }

    private static void PlaySound(string id)
    {
        if (!string.IsNullOrEmpty(id)) SoundEventData.Play(id);
    }
}
