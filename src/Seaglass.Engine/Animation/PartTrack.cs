using System.Numerics;

namespace Seaglass.Engine;

/// <summary>The keyed channels of one part in one animation; an empty channel leaves that value alone.</summary>
public sealed class PartTrack
{
    public required int PartIndex { get; init; }

    public RigKey<Vector2>[] Position { get; init; } = Array.Empty<RigKey<Vector2>>();

    public RigKey<float>[] Rotation { get; init; } = Array.Empty<RigKey<float>>();

    public RigKey<Vector2>[] Scale { get; init; } = Array.Empty<RigKey<Vector2>>();

    public RigKey<float>[] Alpha { get; init; } = Array.Empty<RigKey<float>>();
}
