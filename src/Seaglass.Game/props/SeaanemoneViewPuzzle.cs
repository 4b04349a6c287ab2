/*
 * Runs a timed chain started by a touch: Click, Idle and Down each play a clip and schedule the
 * next step by name, and End reopens the gate held in state.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// A sea anemone on "anemoneHit": pops up, idles and goes down, 4 s each, ignoring touches until the sequence ends.
/// </summary>
public class SeaanemoneViewPuzzle : HitBoxView
{
    public const string Open = "open";
    public const string Ended = "end";
    public const float StepSeconds = 4f;

    public BoneAnimation? anim;
    public string? state;

    protected override BoneAnimation? Bones => anim;

    /// <summary>
    /// Keeps the base class from stopping the clips on enabling.
    /// </summary>
    protected override bool StopsOnEnable => false;

    public override void Click(IEvent evt)
    {
        if (LogName(evt) != "anemoneHit") return;
        Log.Info("Clicki Clicki");
        // The state is null before the first touch, so that one passes. After a touch at 0 s, Idle
        // runs at 4 s, Down at 8 s and End at 12 s; a touch at 11 s is logged but starts nothing.
        if (state == Open) return;
        state = Open;
        Play("anenome pop up");
        Invoke(nameof(Idle), StepSeconds);
    }

    [Callable]
    public void Idle()
    {
        Log.Info("idle");
        Play("sea anenome idle cycle");
        Invoke(nameof(Down), StepSeconds);
    }

    [Callable]
    public void Down()
    {
        Log.Info("down");
        Play("anenome down");
        Invoke(nameof(End), StepSeconds);
    }

    [Callable]
    public void End()
    {
        Log.Info("end");
        state = Ended;
    }
}
