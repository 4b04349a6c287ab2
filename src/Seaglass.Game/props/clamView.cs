namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A tap opens the clam ("clamopen", and "reef_clam" on the reef); its "clamClose" trigger after a tap requests "clamshut".</summary>
public class clamView : EventView
{
    public BoneAnimation? anim;
    public bool touched;
    public IFishTrayView? FishTrayView;
    public bool fishtrayOpen;
    public bool reefClam;

    private readonly Action<IEvent> _clicked;
    private readonly UserTriggerHook _trigger;

    public clamView()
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
        if (fishtrayOpen) FishTrayView = TrayGate.Find();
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
        if (TrayGate.Blocks(fishtrayOpen, FishTrayView)) return;
        anim?.Play("clam animation");
        PropSound.Request("clamopen");
        if (reefClam) PropSound.Request("reef_clam");
        touched = true;
    }

    public void UserTrigger(UserTriggerEvent e)
    {
        if (e.Tag != "clamClose" || !touched) return;
        PropSound.Request("clamshut");
        touched = false;
    }
}
