/*
 * Enabling the prop plays one sip at once and starts a chain of timed calls in which
 * NeverStopDrinking schedules both the next sip and itself. SceneWillEnd breaks the chain.
 */
namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Sound;

/// <summary>A prop that sips now and then (sound "drinkslurp" and its clip), until the message "SceneWillEnd".</summary>
public class DrinkOnDemand : Behaviour
{
    public Animation? animation;

    protected override void OnEnable()
    {
        animation = GetComponent<Animation>();
        if (animation is not null) animation.WrapMode = WrapMode.Once;
        TakeANip();
        NeverStopDrinking();
    }

    [Callable]
    public void TakeANip()
    {
        new SoundEventData("drinkslurp", () => { }, 0.5f, SoundEventData.DefaultChannel).Play();
        animation?.Play();
    }

    [Callable]
    public void NeverStopDrinking()
    {
        // The wait is 6 to 15 s. A draw of 4 gives a sip at 9 s and rescheduling at 9.5 s, after
        // the sip.
        var s = 5f + Rng.Cosmetic.Range(1f, 10f);
        Invoke(nameof(TakeANip), s);
        Invoke(nameof(NeverStopDrinking), s + 0.5f);
    }

    public void Drink()
    {
    }

    [Callable]
    public void SceneWillEnd()
    {
        CancelInvoke(nameof(TakeANip));
        // Without this cancel the pending call would schedule new sips.
        CancelInvoke(nameof(NeverStopDrinking));
        animation?.Stop();
    }
}
