using System.Numerics;

namespace Seaglass.Engine;

/// <summary>The local pose of one rig part: position, rotation in degrees, scale, alpha and draw order.</summary>
public record struct PartPose(Vector2 Position, float Rotation, Vector2 Scale, float Alpha, int Order)
{
    public static PartPose Identity => new(Vector2.Zero, 0f, Vector2.One, 1f, 0);
}
