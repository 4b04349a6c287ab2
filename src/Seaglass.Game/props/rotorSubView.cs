/*
 * Drives the propeller through a run built on SubRun: a touch begins it and loops the clip, an
 * accepted release starts Stop with the current iteration, and StopRun winds it down. It shares
 * state with the engine, whose runningInSecondFrame blocks a new run here.
 */
namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>
/// The submarine's propeller: spins on "propellerHit" or "engineBox" until the release, at least 2 s, then slows
/// down; its "propellerHit" release is passed to the engine too.
/// </summary>
public class rotorSubView : SubRun
{
    public const string SlowDown = "propel slow down";

    public engineSubView? engine;

    protected override void FindPartner() => engine = FindObjectOfType<engineSubView>();

    public override void TouchDownInside(IEvent evt)
    {
        if (!IsSubHitBox(HitBox.NameOf(evt))) return;
        if (!Alive(engine)) engine = FindObjectOfType<engineSubView>();
        if (running || engine is { runningInSecondFrame: true }) return;
        BeginRun();
        ClipWrap.Set(this, animation, WrapMode.Loop);
        animation?.Play("propel loop");
        RequestStartSound(RunLoop);
    }

    public override void Release(IEvent evt)
    {
        var name = HitBox.NameOf(evt);
        if (!IsSubHitBox(name) || !AcceptRelease()) return;
        // Comes after AcceptRelease, so a release refused here is not passed on to the engine.
        if (name == PropellerHit && Alive(engine)) engine!.Release(evt);
        StartRoutine(Stop(iteration));
    }

    protected override IEnumerator StopRun()
    {
        preStop = true;
        SoundSubmarine.StopSoundLoop(RunLoop);
        playIdle();
        // Keeps running set while the slow-down clip plays, so a touch meanwhile starts nothing;
        // without that clip the flags clear at once.
        if (animation?[SlowDown] is { } slowDown) yield return new WaitForSeconds(slowDown.Length);
        running = false;
        runningInSecondFrame = false;
    }

    public override void playIdle()
    {
        ClipWrap.Set(this, animation, WrapMode.Once);
        animation?.Play(SlowDown);
    }
}
