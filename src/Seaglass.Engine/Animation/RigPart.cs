using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A part of a rig: its sprite, its parent part (null for a root part), its pivot and its rest pose.</summary>
public sealed class RigPart
{
    public required string Name { get; init; }

    public required int Index { get; init; }

    /// <summary>Sprite collection the sprite comes from; empty when the part draws nothing.</summary>
    public string Collection { get; init; } = "";

    public string Sprite { get; init; } = "";

    public string? Parent { get; init; }

    /// <summary>Index of the parent part, or -1 for a root part; parents always come before their children.</summary>
    public int ParentIndex { get; init; } = -1;

    /// <summary>Point of the sprite, in 0..1 of its size from the bottom-left, that sits on the part's origin.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public PartPose Rest { get; init; } = PartPose.Identity;
}
