namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>The skeleton props' track-0 moves: set replaces what plays, add queues after the last entry; an unset name or a missing skeleton does nothing.</summary>
public static class SkeletonMoves
{
    public static TrackEntry? Set(SkeletonAnimation? skeleton, string? name, bool loop) =>
        Ready(skeleton, name) ? skeleton!.State.SetAnimation(0, name!, loop) : null;

    public static TrackEntry? Add(SkeletonAnimation? skeleton, string? name, bool loop) =>
        Ready(skeleton, name) ? skeleton!.State.AddAnimation(0, name!, loop, 0f) : null;

    /// <summary>Runs the action once, when the entry begins to play.</summary>
    public static void OnStart(TrackEntry? entry, Action action)
    {
        if (entry is null) return;
        var done = false;
        entry.Start += (_, _) =>
        {
            if (done) return;
            done = true;
            action();
        };
    }

    /// <summary>The named animation of the skeleton's rig, or none when the skeleton is missing or not ready or has no such animation.</summary>
    public static RigAnimation? Find(SkeletonAnimation? skeleton, string? name) =>
        Ready(skeleton, name) ? skeleton!.State.Data?.FindAnimation(name) : null;

    private static bool Ready(SkeletonAnimation? skeleton, string? name) =>
        EngineObject.Alive(skeleton) && !string.IsNullOrEmpty(name) && skeleton!.Valid;
}
