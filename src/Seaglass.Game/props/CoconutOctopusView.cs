namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>
/// An octopus that hides in a coconut and comes out again: every tap speaks <see cref="voiceOver"/>, and a tap while
/// it rests moves it in or out; the entrance (and reload) goes in and comes out. <see cref="isAnimating"/> is on from
/// a move's start until its resting animation starts.
/// </summary>
public class CoconutOctopusView : SkeletonTapProp, IReloadableSkeletonAnimation
{
    public string? inIdle;
    public string? outof;
    public string? into;
    public string? idle;
    public string? intoSound;
    public string? outofSound;
    public string? voiceOver;
    public bool isAnimating;
    public bool isInCoconut;

    public override void Play()
    {
        isAnimating = true;
        PropSound.Request(intoSound);
        Set(into, false);
        Add(inIdle, false);
        SkeletonMoves.OnStart(Add(outof, false), () => PropSound.Request(outofSound));
        RestWhenStarted(Add(idle, true));
    }

    public void ReloadAnimation() => Play();

    public override void TouchDown(IEvent evt)
    {
        PropSound.Request(voiceOver);
        if (isAnimating) return;
        isAnimating = true;
        if (isInCoconut)
        {
            isInCoconut = false;
            PropSound.Request(outofSound);
            Set(outof, false);
            RestWhenStarted(Add(idle, true));
        }
        else
        {
            isInCoconut = true;
            PropSound.Request(intoSound);
            Set(into, false);
            RestWhenStarted(Add(inIdle, true));
        }
    }

    // Without a resting entry (no skeleton or no such animation) the move would never end and taps would stay locked.
    private void RestWhenStarted(Seaglass.Engine.TrackEntry? rest)
    {
        if (rest is null) isAnimating = false;
        else SkeletonMoves.OnStart(rest, () => isAnimating = false);
    }
}
