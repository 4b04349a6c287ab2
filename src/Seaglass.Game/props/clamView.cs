/*
 * Pairs an opening tap with a closing sound through the touched flag, which Clicked sets and
 * UserTrigger consumes. The tray is looked up on enabling, and only with fishtrayOpen on.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A tap opens the clam ("clamopen", and "reef_clam" on the reef); its "clamClose" trigger after a tap requests "clamshut".</summary>
public class clamView : BoneTapView
{
    public bool touched;
    public IFishTrayView? FishTrayView;
    public bool fishtrayOpen;
    public bool reefClam;

    public clamView()
        : base(hearsTriggers: true)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (fishtrayOpen) FishTrayView = TrayGate.Find();
    }

    public override void Clicked(IEvent evt)
    {
        if (TrayGate.Blocks(fishtrayOpen, FishTrayView)) return;
        anim?.Play("clam animation");
        PropSound.Request("clamopen");
        if (reefClam) PropSound.Request("reef_clam");
        touched = true;
    }

    public override void UserTrigger(UserTriggerEvent e)
    {
        // Clearing the flag below gives one shut sound however many taps came before the trigger;
        // a trigger without a tap stays silent.
        if (e.Tag != "clamClose" || !touched) return;
        PropSound.Request("clamshut");
        touched = false;
    }
}
