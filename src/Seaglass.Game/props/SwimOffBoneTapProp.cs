namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>
/// Bone tap props that swim off in world x when tapped (without touching the running clip) and come home; their
/// gate ignores the tray's sliding-closed flag. Disabling pauses the swim.
/// </summary>
public abstract class SwimOffBoneTapProp : BoneTapProp
{
    public bool clickMyBarracuda;
    public bool crossedBorder;

    protected override bool GateReadsTrayVisible => false;

    protected abstract SwimOffPath Path { get; }

    protected override void Act(BoneAnimation bones)
    {
        if (backToOtherAnimation)
        {
            PlayQueuedAnimations(idleAnimName, animName);
            return;
        }
        clickMyBarracuda = true;
        PlayFX();
    }

    protected override void Update() => Path.Swim(Transform, local: false, ref clickMyBarracuda, ref crossedBorder);
}
