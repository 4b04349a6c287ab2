namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Idles on "barracuda_idle" and plays "barracuda_swim_off" on every tap, then idles again; no gate, particles or sounds.</summary>
public class directViewClickBarracuda : EventView
{
    public const string Idle = "barracuda_idle";
    public const string SwimOff = "barracuda_swim_off";

    public BoneAnimation? anim;

    /// <summary>Kept for the scene; the clip names are fixed.</summary>
    public string? animName;

    protected override void OnEnable() => this.Listen(GetComponent<InputDetectable>()?.dispatcher, InputEvent.DOWN, Clicked);

    protected override void Start()
    {
        base.Start();
        anim?.Stop();
        anim?.Play(Idle);
    }

    public void Clicked(IEvent evt)
    {
        anim?.Stop();
        anim?.Play(SwimOff);
        // Back to idling once the dash has played, so the barracuda does not freeze.
        anim?.PlayQueued(Idle);
    }
}
