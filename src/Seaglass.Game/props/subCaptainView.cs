namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The submarine's captain lifts his hat on every touch of "captainHit", also while the hat is still up.</summary>
public class subCaptainView : HitBoxView
{
    public const string IdleClip = "sub captain idle";

    public BoneAnimation? anim;

    protected override BoneAnimation? Bones => anim;

    public override void Click(IEvent evt)
    {
        if (LogName(evt) != "captainHit") return;
        anim?.Play("sub captain hat");
        anim?.PlayQueued(IdleClip, QueueMode.CompleteOthers);
        PropSound.Request("subpilot");
        PropSound.Request("hatpop");
    }

    public void playIdle() => anim?.Play(IdleClip);
}
