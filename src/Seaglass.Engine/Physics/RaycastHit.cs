using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Where a ray met a collider; the default value (no collider) stands for no hit.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider? Collider { get; }

    public Vector3 Point { get; }

    /// <summary>Outward normal of the face (or sphere surface) that was hit.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    public Transform? Transform => Collider?.Transform;

    public GameObject? GameObject => Collider?.GameObject;

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
