namespace Seaglass.Game.Props;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// A moray eel: a tap on the eel requests "morayeel"; a tap on the area around it bites ("eel" then "idle",
/// "eel_bite") unless a bite began less than 2 s before.
/// </summary>
public class EelView : EventView
{
    public const float LockSeconds = 2f;

    public BoneAnimation? anim;
    public bool stopEelAnimation;
    public GameObject? proximityClickListener;

    private readonly TapAreaHook _near;

    public EelView()
    {
        _near = new TapAreaHook(ClickInCloseProximity);
    }

    public void TakeDefaultPosition()
    {
    }

    protected override void Start()
    {
        base.Start();
        _near.Attach(proximityClickListener);
        anim?.Play("idle");
    }

    protected override void OnEnable()
    {
        TapListener.Listen(this, GameObject, Clicked);
        _near.Attach(proximityClickListener);
    }

    protected override void OnDisable()
    {
        _near.Detach();
    }

    public void Clicked(IEvent evt) => PropSound.Request("morayeel");

    public void ClickInCloseProximity(IEvent evt)
    {
        if (stopEelAnimation) return;
        if (anim is not null)
        {
            anim.Stop();
            anim.PlayQueued("eel", QueueMode.PlayNow);
            anim.PlayQueued("idle", QueueMode.CompleteOthers);
        }
        StartRoutine(stopNewClick());
        PropSound.Request("eel_bite");
    }

    public IEnumerator stopNewClick()
    {
        stopEelAnimation = true;
        yield return new WaitForSeconds(LockSeconds);
        stopEelAnimation = false;
    }
}
