/*
 * Swings the rudder by looping its clip from Click until Release, once Complete has seen the
 * rudder's piece placed and set canInteract. The base class subscribes both touch handlers, and
 * nothing here clears canInteract again.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>The boat's rudder: silent until its piece "rudder" is placed, then it swings while "rudderHit" or "engineHit" is held.</summary>
public class Rudder : HitBoxView
{
    public const string PieceId = "rudder";

    public BoneAnimation? anim;
    public bool canInteract;

    protected override BoneAnimation? Bones => anim;

    /// <summary>
    /// Needed for the base class to subscribe Release, which is what ends the looping.
    /// </summary>
    protected override bool ListensForRelease => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        PropChannels.ListenBoard(this, GameBoardEvent.PIECE_COMPLETE, Complete);
    }

    public void Complete(IEvent evt)
    {
        var pieceId = (evt.data as GameBoardEventData)?.pieceId;
        Log.Info(pieceId ?? "");
        if (pieceId == PieceId) canInteract = true;
    }

    public override void Click(IEvent evt)
    {
        if (!canInteract) return;
        if (!IsRudderHitBox(LogName(evt))) return;
        // Set on each click because the previous release left the clips on Once.
        ClipWrap.Set(this, anim, WrapMode.Loop);
        Play("rudder");
        PropSound.Request("boat_rudder");
    }

    public override void Release(IEvent evt)
    {
        if (!canInteract) return;
        if (IsRudderHitBox(LogName(evt))) ClipWrap.Set(this, anim, WrapMode.Once);
    }

    /// <summary>
    /// A touch without a hit-box arrives as an empty name and matches neither.
    /// </summary>
    private static bool IsRudderHitBox(string name) => name is "rudderHit" or EngineView.HitBoxName;
}
