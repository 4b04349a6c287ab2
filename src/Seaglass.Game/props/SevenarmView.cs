namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>Entrance and reload: <see cref="tap"/> once, then <see cref="idle"/> looped, with <see cref="tapSound"/>; a tap adds <see cref="voiceOver"/>.</summary>
public class SevenarmView : SkeletonTapProp, IReloadableSkeletonAnimation
{
    public string? tap;
    public string? idle;
    public string? tapSound;
    public string? voiceOver;

    public override void Play()
    {
        Set(tap, false);
        Add(idle, true);
        PropSound.Request(tapSound);
    }

    public override void TouchDown(IEvent evt)
    {
        Set(tap, false);
        Add(idle, true);
        PropSound.Request(tapSound);
        PropSound.Request(voiceOver);
    }

    public void ReloadAnimation() => Play();
}
