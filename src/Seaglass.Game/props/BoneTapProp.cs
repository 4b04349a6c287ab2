namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;

/// <summary>
/// The bone-animated tap props: a tap plays the action (or action-then-idle) and bursts the particle systems below the
/// prop; earlier routines keep running.
/// </summary>
public abstract class BoneTapProp : TapProp<BoneAnimation>
{
    public const float BurstDelay = 0.85f;
    public const float BurstLength = 0.4f;

    public void PlayQueuedAnimations(string? idle, string? action) => StartRoutine(QueuedAnimations(idle, action));

    protected override void Act(BoneAnimation bones)
    {
        bones.Stop();
        if (backToOtherAnimation) PlayQueuedAnimations(idleAnimName, animName);
        else
        {
            if (!string.IsNullOrEmpty(animName)) bones.Play(animName);
            PlayFX();
        }
    }

    private IEnumerator QueuedAnimations(string? idle, string? action)
    {
        if (anim is null || string.IsNullOrEmpty(action)) yield break;
        anim.Play(action);
        yield return new WaitForSeconds(anim.GetClipLength(action));
        if (anim is null) yield break;
        anim.Stop(action);
        if (!string.IsNullOrEmpty(idle)) anim.Play(idle);
    }
}
