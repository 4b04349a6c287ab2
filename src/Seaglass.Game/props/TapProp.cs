namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// What the bone- and sprite-animated tap props share: a DOWN on the item of the prop's own object that passes the
/// tray gate runs <see cref="Act"/> when the prop has its animation, then requests up to three sounds; the particle
/// systems below the prop burst on <see cref="PlayFX"/>. Taps are never locked out.
/// </summary>
public abstract class TapProp<TAnimation> : EventView
    where TAnimation : Component
{
    public TAnimation? anim;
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

    /// <summary>Whether the gate also blocks while the tray is still sliding closed.</summary>
    protected virtual bool GateReadsTrayVisible => true;

    protected override void OnEnable()
    {
        TapProps.CollectSystems(this, systems);
        this.Listen(GetComponent<InputDetectable>()?.dispatcher, InputEvent.DOWN, Clicked);
        if (fishtrayOpen) FishTrayView = TrayGate.Find();
    }

    public void Clicked(IEvent evt)
    {
        if (TrayGate.Blocks(fishtrayOpen, FishTrayView, GateReadsTrayVisible)) return;
        if (anim is not null) Act(anim);
        PropSound.Chain(playSound, soundName, secondSoundName, thirdSoundName);
    }

    public void EnableEmission(bool on) => TapProps.EnableEmission(systems, on);

    public void PlayFX() => StartRoutine(TapProps.Burst(systems));

    /// <summary>The tap's animation step, run only with <see cref="anim"/> set.</summary>
    protected abstract void Act(TAnimation animation);
}
