namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>Entrance, tap and reload alike: <see cref="spawn"/> once, then <see cref="idle"/> looped only with <see cref="allowIdle"/>; silent.</summary>
public class SkeletonAnimationPuzzlePiece : SkeletonTapProp, IReloadableSkeletonAnimation
{
    public string? spawn;
    public string? idle;
    public bool allowIdle;

    public override void Play()
    {
        Set(spawn, false);
        if (allowIdle) Add(idle, true);
    }

    public override void TouchDown(IEvent evt) => Play();

    public void ReloadAnimation() => Play();
}
