namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>
/// A puffer fish: a tap puffs it ("pufferfish", then "puffer fish" and back to "puffer fish idle") and is ignored while
/// it puffs; its clips' "inflate" and "deflate" triggers sound whenever they pass.
/// </summary>
public class pufferView : EventView
{
    public const string PuffClip = "puffer fish";
    public const string IdleClip = "puffer fish idle";

    public BoneAnimation? anim;
    public bool pufferClicked;

    private readonly Action<IEvent> _clicked;
    private readonly UserTriggerHook _trigger;

    public pufferView()
    {
        _clicked = Clicked;
        _trigger = new UserTriggerHook(UserTrigger);
    }

    public void init()
    {
    }

    protected override void OnEnable()
    {
        TapListener.Add(GameObject, _clicked);
        _trigger.Attach(anim);
    }

    protected override void Start()
    {
        base.Start();
        _trigger.Attach(anim);
    }

    protected override void OnDisable()
    {
        TapListener.Remove(GameObject, _clicked);
        _trigger.Detach();
    }

    public void Clicked(IEvent evt)
    {
        if (pufferClicked) return;
        PropSound.Request("pufferfish");
        StartRoutine(PlayQueuedAnimations());
    }

    public IEnumerator PlayQueuedAnimations()
    {
        anim?.Play(PuffClip);
        pufferClicked = true;
        yield return new WaitForSeconds(anim?.GetClipLength(PuffClip) ?? 0f);
        pufferClicked = false;
        anim?.Stop(PuffClip);
        anim?.Play(IdleClip);
    }

    public void UserTrigger(UserTriggerEvent e)
    {
        if (pufferSoundMakerAquarium.SoundOf(e.Tag) is { } id) PropSound.Request(id);
    }
}
