namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>
/// A puffer fish: a tap puffs it ("pufferfish", then "puffer fish" and back to "puffer fish idle") and is ignored while
/// it puffs; its clips' "inflate" and "deflate" triggers sound whenever they pass.
/// </summary>
public class pufferView : BoneTapView
{
    public const string PuffClip = "puffer fish";
    public const string IdleClip = "puffer fish idle";

    public bool pufferClicked;

    public pufferView()
        : base(hearsTriggers: true)
    {
    }

    public override void Clicked(IEvent evt)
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

    public override void UserTrigger(UserTriggerEvent e)
    {
        if (pufferSoundMakerAquarium.SoundOf(e.Tag) is { } id) PropSound.Request(id);
    }
}
