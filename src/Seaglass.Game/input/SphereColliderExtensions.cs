using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Containment for sphere colliders around their object's position, by the radius as set (unscaled).</summary>
public static class SphereColliderExtensions
{
    public static bool Contains2D(this SphereCollider collider, Vector3 point) =>
        Vector3.Distance(collider.Transform.Position, point) <= collider.Radius;
}
