namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>
/// The reef's sprite eel: a tap around it bites ("eelout", "eel_bite") on the reef picture, or in the aquarium once the
/// reef reward is placed there and the creature tray is away; 2 s lock as in <see cref="EelView"/>.
/// </summary>
public class EelViewReef : EventView
{
    public SpriteAnimator? anim;
    public bool stopEelAnimation;
    public bool eelReefpuzzle;
    public GameObject? proximityClickListener;
    public IFishTrayView? FishTrayView;
    public bool fishtrayOpen;

    private readonly TapAreaHook _near;

    public EelViewReef() => _near = new TapAreaHook(ClickInCloseProximity);

    public void TakeDefaultPosition()
    {
    }

    protected override void Start()
    {
        base.Start();
        anim = GetComponent<SpriteAnimator>();
        if (fishtrayOpen) FishTrayView = TrayGate.Find();
        _near.Attach(proximityClickListener);
    }

    protected override void OnEnable() => _near.Attach(proximityClickListener);

    protected override void OnDisable() => _near.Detach();

    /// <summary>Declared for the scene; nothing subscribes it.</summary>
    public void Clicked(IEvent evt) => anim?.Stop();

    public void ClickInCloseProximity(IEvent evt)
    {
        if (stopEelAnimation) return;
        if (!eelReefpuzzle && !InAquariumReady()) return;
        anim?.Stop();
        anim?.Play("eelout");
        StartRoutine(stopNewClick());
        PropSound.Request("eel_bite");
        if (eelReefpuzzle) PropSound.Request("morayeel");
    }

    public IEnumerator stopNewClick()
    {
        stopEelAnimation = true;
        yield return new WaitForSeconds(EelView.LockSeconds);
        stopEelAnimation = false;
    }

    private bool InAquariumReady() =>
        AquariumSpaw.instance?.GetShouldSpawn("reef") == true && FishTrayView is not null && !(FishTrayView is EngineObject o && !o.IsAlive)
        && !FishTrayView.TrayVisible && !FishTrayView.TrayShowing;
}
