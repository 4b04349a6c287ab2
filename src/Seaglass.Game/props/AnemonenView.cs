namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// An anemone that starts open and alternates close and open on taps, counted by <see cref="anemoneOpen"/> rather
/// than by what the clips show; an opening returns to the idle clip when the open clip's length has passed.
/// </summary>
public class AnemonenView : BoneTapView
{
    public bool playSound;
    public string? soundName;
    public bool anemoneOpen = true;
    public string openAnimation = "";
    public string closeAnimation = "";
    public string idleAnimation = "";
    public IFishTrayView? FishTrayView;
    public bool fishtrayOpen;

    protected override void OnEnable()
    {
        Log.Info("ONENABLE CLICK ENGINE");
        base.OnEnable();
        Play(idleAnimation);
        if (fishtrayOpen) FishTrayView = TrayGate.Find();
    }

    public override void Clicked(IEvent evt)
    {
        if (TrayGate.Blocks(fishtrayOpen, FishTrayView)) return;
        if (anemoneOpen)
        {
            Play(closeAnimation);
            anemoneOpen = false;
            PropSound.Request("anemoneclose");
        }
        else
        {
            StartRoutine(PlayQueuedAnimations(idleAnimation, openAnimation));
            anemoneOpen = true;
        }
        if (playSound) PropSound.Request(soundName);
    }

    public IEnumerator PlayQueuedAnimations(string idle, string action)
    {
        Play(action);
        PropSound.Request("anemoneopen");
        yield return new WaitForSeconds(anim?.GetClipLength(action) ?? 0f);
        if (!string.IsNullOrEmpty(action)) anim?.Stop(action);
        Play(idle);
    }

    private void Play(string clip)
    {
        if (!string.IsNullOrEmpty(clip)) anim?.Play(clip);
    }
}
