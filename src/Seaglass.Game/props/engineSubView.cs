namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>
/// The submarine's engine: a touch on "engineBox" or "propellerHit" runs it fast with rev, motor and running-loop
/// sounds until the release, at least 2 s; while its renderer is hidden a touch only plays "propeller".
/// </summary>
public class engineSubView : SubRun
{
    public rotorSubView? rotor;

    protected override void FindPartner() => rotor = FindObjectOfType<rotorSubView>();

    public override void TouchDownInside(IEvent evt)
    {
        var name = HitBox.NameOf(evt);
        if (!IsSubHitBox(name)) return;
        if (!Alive(rotor)) rotor = FindObjectOfType<rotorSubView>();
        if (GetComponent<Renderer>() is { IsVisible: false })
        {
            SoundEventData.Play("propeller");
            return;
        }
        if (running || (name == EngineBox && rotor is { runningInSecondFrame: true })) return;
        BeginRun();
        animation?.Play("sub engine fast");
        RequestStartSound("subenginerev2");
        SoundEventData.Play("motor");
    }

    public override void Release(IEvent evt)
    {
        if (!IsSubHitBox(HitBox.NameOf(evt))) return;
        if (AcceptRelease()) StartRoutine(Stop(iteration));
    }

    protected override IEnumerator StopRun()
    {
        preStop = true;
        SoundSubmarine.StopSoundLoop(RunLoop);
        SoundSubmarine.PlaySound("subenginestop2", () =>
        {
            runningInSecondFrame = false;
            running = false;
            playIdle();
        }, 1f);
        yield break;
    }

    public override void playIdle()
    {
        ClipWrap.Set(this, animation, WrapMode.Loop);
        animation?.Play("sub engine normal");
    }
}
