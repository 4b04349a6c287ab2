namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The bone-animated tap props: a DOWN on the item of the prop's own object that passes the tray gate plays the
/// action (or action-then-idle), bursts the particle systems below the prop and requests up to three sounds.
/// Taps are never locked out; earlier routines keep running.
/// </summary>
public abstract class BoneTapProp : EventView
{
    public const float BurstDelay = 0.85f;
    public const float BurstLength = 0.4f;

    public BoneAnimation? anim;
    public string? animName;
    public List<ParticleSystem> systems = new();
    public string? idleAnimName;
    public bool playSound;
    public string? soundName;
    public string? secondSoundName;
    public string? thirdSoundName;
    public bool backToOtherAnimation;
    public IFishTrayView? FishTrayView;
    public bool fishtrayOpen;

    private readonly Action<IEvent> _clicked;

    protected BoneTapProp() => _clicked = Clicked;

    /// <summary>Whether the gate also blocks while the tray is still sliding closed.</summary>
    protected virtual bool GateReadsTrayVisible => true;

    protected override void OnEnable()
    {
        TapProps.CollectSystems(this, systems);
        GetComponent<InputDetectable>()?.dispatcher.AddListener(InputEvent.DOWN, _clicked);
        if (fishtrayOpen) FishTrayView = TrayGate.Find();
    }

    protected override void OnDisable() => GetComponent<InputDetectable>()?.dispatcher.RemoveListener(InputEvent.DOWN, _clicked);

    public void Clicked(IEvent evt)
    {
        if (TrayGate.Blocks(fishtrayOpen, FishTrayView, GateReadsTrayVisible)) return;
        if (anim is not null) Act(anim);
        PropSound.Chain(playSound, soundName, secondSoundName, thirdSoundName);
    }

    public void EnableEmission(bool on) => TapProps.EnableEmission(systems, on);

    public void PlayFX() => StartRoutine(TapProps.Burst(systems));

    public void PlayQueuedAnimations(string? idle, string? action) => StartRoutine(QueuedAnimations(idle, action));

    /// <summary>The tap's animation step, run only with <see cref="anim"/> set.</summary>
    protected virtual void Act(BoneAnimation bones)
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
