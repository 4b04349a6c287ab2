/*
 * Hands the diver's behaviour to one DiverState object, which SetState stores and initialises.
 * Input (Click, Up) and outside calls (Scare, StopScare, SwimAway) only choose the next state, and
 * Update runs the current one each frame. The states call back into the diver to set Target,
 * rotate, move and play clips. After the state has run, Update checks whether the goal now lies
 * below and, if so, switches to a turn, which ends in TurnFinished.
 */
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Props;
using Seaglass.Game.Input;

/// <summary>
/// A draggable diver that points its head at its goal, driven by one <see cref="DiverState"/> at a time: patrol,
/// direct drag, turn (goal straight below), scared and the final swim-away. It never runs leave callbacks.
/// </summary>
public class Diver : AquariumDragObject, IDiver
{
    public SkeletonAnimation? sa;
    public ParticleSystem? Bubbles;
    public string SwimAnim = "";
    public string IdleAnim = "";
    public string TurnAnim = "";
    public DiverState? state;
    public string DEBUG_STATENAME = "none";
    public bool dragging;

    /// <summary>Ignored once the diver swims away.</summary>
    public void SetState(DiverState next)
    {
        // The new state is stored before its Init runs, so a switch made inside Init would not be
        // overwritten.
        if (state is DiverState_SwimAway) return;
        state = next;
        next.Init(this);
    }

    public override void Initialize()
    {
        Transform.Position = Transform.Position with { Z = DragDepth };
        SetState(new DiverState_Patrol());
    }

    protected override void OnEnable()
    {
        _boundaries = GetBounds();
        base.OnEnable();
        if (sa is null) sa = GetComponentInChildren<SkeletonAnimation>();
    }

    protected override void Start()
    {
        // Without an earlier Initialize the diver gets the plain state, which does nothing each
        // frame; a later Initialize replaces it with a patrol.
        if (state is null) SetState(new DiverState());
    }

    public Rect GetBounds()
    {
        if (Boundaries.Instance is not { } holder)
        {
            Log.WarningOnce("diver:no-bounds", "# Diver: no Boundaries in the scene; the diver stays where it is");
            return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
        }
        var fish = holder.FishBounds;
        // Y is the top edge and the height is negative, so Y + Height is the bottom: a band with
        // MaxY 1000 and height 2000 gives Y 1000, Height -1500 and a bottom at -500.
        return new Rect(fish.MinX + 1000f, fish.MaxY, fish.Width, -0.75f * fish.Height);
    }

    public virtual bool InRange(Vector3 source, float dist)
    {
        var p = Transform.Position;
        return new Vector2(p.X - source.X, p.Y - source.Y).Length() < dist;
    }

    public virtual void Scare(Vector3 source)
    {
        var p = Transform.Position;
        var away = new Vector2(p.X - source.X, p.Y - source.Y);
        // A source on the same spot has no direction; zero is used because normalising a zero
        // vector would give NaN.
        away = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : Vector2.Zero;
        SetState(new DiverState_Scared(new Vector3(away, 0f)));
    }

    public virtual void StopScare() => SetState(new DiverState_Patrol());

    public virtual void SwimAway() => SetState(new DiverState_SwimAway());

    public virtual void RegisterOnLeave(Action<IDiver> callback)
    {
    }

    public virtual void DeregisterOnLeave(Action<IDiver> callback)
    {
    }

    /// <summary>Plays the named animation on track 0 and returns its length; 0 and no change when it does not exist.</summary>
    public float SetAnimation(string name, bool loop)
    {
        // The 0 for a missing clip also serves DiverState_Turn, whose finish time is then the
        // current time, so the turn ends at its first later update.
        if (SkeletonMoves.Find(sa, name) is not { } anim) return 0f;
        sa!.State.SetAnimation(0, anim, loop);
        return anim.Duration;
    }

    public void UpdateDragTarget() => Target = GetInputPos();

    /// <summary>
    /// The finger may have been pressed or lifted during the turn, so the next state depends on the
    /// flag at its end.
    /// </summary>
    public void TurnFinished() => SetState(dragging ? new DiverState_Drag_Direct() : new DiverState_Patrol());

    public override void Click()
    {
        dragging = true;
        base.Click();
        UpdateDragTarget();
        SetState(new DiverState_Drag_Direct());
        MakeFingerCamFollowMe();
        if (Bubbles is not null) Bubbles.EmissionEnabled = true;
    }

    /// <summary>Replaces any state, the swim-away one included, by a fresh patrol.</summary>
    public override void Up()
    {
        dragging = false;
        base.Up();
        Target = Transform.Position + Vector3.UnitX;
        state = new DiverState_Patrol();
        state.Init(this);
        StopFingerCamFollowMe();
        if (Bubbles is not null) Bubbles.EmissionEnabled = false;
    }

    protected override void Update()
    {
        base.Update();
        DEBUG_STATENAME = state?.GetType().Name ?? "none";
        state?.Update();
        // Tested after the state's update, which may have moved the goal; excluding the turn state
        // keeps the clip from restarting each frame.
        if (TargetRotIsOver180Degrees() && state is not DiverState_Turn)
            SetState(new DiverState_Turn { OnFinished = TurnFinished });
    }
}
