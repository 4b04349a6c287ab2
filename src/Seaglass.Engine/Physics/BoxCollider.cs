using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A box in the object's local space; a negative size counts as its absolute value.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!Rigidbody.IsFinite(value)) { Log.Warning($"BoxCollider '{Name}': refused non-finite centre {value}"); return; }
            _center = value;
        }
    }

    /// <summary>The size as set (signs kept); the shape uses its absolute value.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!Rigidbody.IsFinite(value)) { Log.Warning($"BoxCollider '{Name}': refused non-finite size {value}"); return; }
            _size = value;
        }
    }

    internal override Bounds ComputeBounds()
    {
        var m = Transform.LocalToWorldMatrix;
        var center = Vector3.Transform(_center, m);
        var e = Vector3.Abs(_size) * 0.5f;
        // Extents of the rotated, scaled box: each world axis sums the absolute contributions of the local axes.
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center, extents * 2f);
    }
}
