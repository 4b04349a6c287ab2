using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// Shape, trigger flag and world bounds of a collider. A collider takes part in contacts and queries while it is
/// enabled and its object is active; disabling or destroying it ends its contacts with exit callbacks at the next fixed step.
/// </summary>
public abstract partial class Collider
{
    private static int s_nextId;
    private bool _isTrigger;

    internal int Id { get; } = Interlocked.Increment(ref s_nextId);

    /// <summary>Index in the physics world's list while registered, else -1.</summary>
    internal int Slot { get; set; } = -1;

    internal PhysicsWorld? World { get; set; }

    /// <summary>A trigger reports overlaps but is never pushed; contacts with it call OnTrigger* instead of OnCollision*.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The rigid body on this object or on the nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody => IsAlive ? GetComponentInParent<Rigidbody>() : null;

    /// <summary>World axis-aligned bounds from the object's world matrix; empty at the object's position when not alive.</summary>
    public Bounds Bounds => IsAlive ? ComputeBounds() : default;

    internal bool IsSphere => this is SphereCollider;

    internal abstract Bounds ComputeBounds();

    /// <summary>World centre and radius for sphere tests; boxes report their bounds' centre and zero.</summary>
    internal virtual void WorldSphere(out Vector3 center, out float radius)
    {
        center = ComputeBounds().Center;
        radius = 0f;
    }

    /// <summary>The point of the collider's world shape nearest to the point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (IsSphere)
        {
            WorldSphere(out var c, out var r);
            var d = point - c;
            var len = d.Length();
            return len <= r ? point : c + d / len * r;
        }
        return ComputeBounds().ClosestPoint(point);
    }

    /// <summary>Casts the ray against this collider alone, whatever its layer or trigger flag.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!IsAlive || !(maxDistance >= 0f)) return false;
        if (!RaycastShape(ray, out var distance, out var normal) || distance > maxDistance) return false;
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }

    internal bool RaycastShape(Ray ray, out float distance, out Vector3 normal)
    {
        if (IsSphere)
        {
            WorldSphere(out var c, out var r);
            return Shapes.RaySphere(ray.Origin, ray.Direction, c, r, out distance, out normal);
        }
        var b = ComputeBounds();
        return Shapes.RayBox(ray.Origin, ray.Direction, b.Min, b.Max, out distance, out normal, out _);
    }

    protected override void OnEnable() => GameObject.Engine.Physics.Register(this);

    protected override void OnDisable() => World?.Unregister(this);
}
