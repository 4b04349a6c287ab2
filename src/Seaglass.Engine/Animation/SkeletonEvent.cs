namespace Seaglass.Engine;

/// <summary>A fired named event: its definition and payloads.</summary>
public sealed class SkeletonEvent
{
    internal SkeletonEvent(RigEvent data) => Data = data;

    /// <summary>The event as the rig defines it; <c>Data.Name</c> is its name.</summary>
    public RigEvent Data { get; }

    public string Name => Data.Name;

    public float Time => Data.Time;

    public int Int => Data.Int ?? 0;

    public float Float => Data.Float ?? 0f;

    public string String => Data.String ?? "";
}
