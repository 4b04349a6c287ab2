namespace Seaglass.Engine;

/// <summary>What a behaviour is told about a contact between two non-trigger colliders.</summary>
public sealed partial class Collision
{
}
