namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>
/// An octopus of the octopus picture. Entrance and reload: <see cref="tap"/> once, then <see cref="idle"/> looped,
/// with <see cref="tapSound"/>; a tap adds <see cref="voiceOver"/>.
/// </summary>
public abstract class OctopusTapView : SkeletonTapProp, IReloadableSkeletonAnimation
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
        Play();
        PropSound.Request(voiceOver);
    }

    public void ReloadAnimation() => Play();
}
