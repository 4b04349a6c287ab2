namespace Seaglass.Game.Props;

using Seaglass.Framework;

/// <summary>
/// Entrance: <see cref="idle"/> looped, or with <see cref="spawnWithTapAnimation"/> <see cref="tap"/> first; a tap
/// plays <see cref="tap"/> then <see cref="idle"/>. Empty sound ids are not requested. The board's reuse leaves it alone.
/// </summary>
public class SimpleSkeletonAnimationView : SkeletonTapProp
{
    public string? tap;
    public string? idle;
    public string? spawnSound;
    public string? tapSound;
    public bool spawnWithTapAnimation;

    public override void Play()
    {
        if (spawnWithTapAnimation) TapThenIdle();
        else Set(idle, true);
        if (!string.IsNullOrEmpty(spawnSound)) PropSound.Request(spawnSound);
    }

    public override void TouchDown(IEvent evt)
    {
        TapThenIdle();
        if (!string.IsNullOrEmpty(tapSound)) PropSound.Request(tapSound);
    }

    /// <summary>Sets <see cref="tap"/> once and queues <see cref="idle"/> looped; returns the idle entry.</summary>
    protected Seaglass.Engine.TrackEntry? TapThenIdle()
    {
        Set(tap, false);
        return Add(idle, true);
    }
}
