namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>An anemone that pops up on a tap, idles, goes down and is ready again 12 s later; taps meanwhile are ignored.</summary>
public class SeaanemoneViewOld : BoneTapView
{
    public const string Open = "open";
    public const string Ended = "end";
    public const float StepSeconds = 4f;

    public string? state;

    public override void Clicked(IEvent evt)
    {
        if (state == Open) return;
        state = Open;
        anim?.Play("anenome pop up");
        Invoke(nameof(Idle), StepSeconds);
    }

    [Callable]
    public void Idle()
    {
        Log.Info("idle");
        anim?.Play("sea anenome idle cycle");
        Invoke(nameof(Down), StepSeconds);
    }

    [Callable]
    public void Down()
    {
        Log.Info("down");
        anim?.Play("anenome down");
        Invoke(nameof(End), StepSeconds);
    }

    [Callable]
    public void End()
    {
        Log.Info("end");
        state = Ended;
    }
}
