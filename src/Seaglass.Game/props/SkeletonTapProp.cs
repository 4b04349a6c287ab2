namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// Base of the skeleton-animated props: drives the skeleton on its own object, plays <see cref="Play"/> on the
/// first frame and hears DOWN of the item on its object as <see cref="TouchDown"/> while enabled.
/// </summary>
public abstract class SkeletonTapProp : EventView
{
    /// <summary>Scene data; no operation reads it.</summary>
    public Rig? skeletonData;

    private SkeletonAnimation? _skeleton;

    protected SkeletonAnimation? Skeleton => EngineObject.Alive(_skeleton) ? _skeleton : _skeleton = GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        base.Start();
        Play();
    }

    protected override void OnEnable() => TapListener.Listen(this, GameObject, TouchDown);

    /// <summary>The entrance.</summary>
    public abstract void Play();

    public abstract void TouchDown(IEvent evt);

    protected TrackEntry? Set(string? name, bool loop) => SkeletonMoves.Set(Skeleton, name, loop);

    protected TrackEntry? Add(string? name, bool loop) => SkeletonMoves.Add(Skeleton, name, loop);
}
