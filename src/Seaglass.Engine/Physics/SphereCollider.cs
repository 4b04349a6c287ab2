using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A sphere in the object's local space; its world radius is the radius times the largest absolute world scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!Rigidbody.IsFinite(value)) { Log.Warning($"SphereCollider '{Name}': refused non-finite centre {value}"); return; }
            _center = value;
        }
    }

    /// <summary>The radius as set; a negative radius counts as its absolute value.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value)) { Log.Warning($"SphereCollider '{Name}': refused non-finite radius {value}"); return; }
            _radius = value;
        }
    }

    internal override void WorldSphere(out Vector3 center, out float radius)
    {
        center = Transform.TransformPoint(_center);
        var s = Vector3.Abs(Transform.LossyScale);
        radius = MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    internal override Bounds ComputeBounds()
    {
        WorldSphere(out var c, out var r);
        return new Bounds(c, new Vector3(r * 2f));
    }
}
