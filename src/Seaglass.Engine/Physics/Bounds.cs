/*
 * Stores a box as its centre and half size; corners and full size are computed when read and
 * converted back to that pair when set. Growing to hold points goes through SetMinMax, while
 * Expand changes only the extents and keeps the centre. A default box is a point at the origin,
 * and encapsulating into it keeps the origin inside.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>An axis-aligned box given by centre and extents (half size); containment and intersection include the faces.</summary>
public struct Bounds : IEquatable<Bounds>
{
    private Vector3 _center;
    private Vector3 _extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        _center = center;
        _extents = size * 0.5f;
    }

    public Vector3 Center
    {
        readonly get => _center;
        set => _center = value;
    }

    public Vector3 Extents
    {
        readonly get => _extents;
        set => _extents = value;
    }

    public Vector3 Size
    {
        readonly get => _extents * 2f;
        set => _extents = value * 0.5f;
    }

    public Vector3 Min
    {
        readonly get => _center - _extents;
        // The opposite corner is read first and so stays put: on a box from 0 to 4, setting Min to
        // 2 gives centre 3 and extents 1.
        set => SetMinMax(value, Max);
    }

    public Vector3 Max
    {
        readonly get => _center + _extents;
        set => SetMinMax(Min, value);
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max)
    {
        var b = default(Bounds);
        b.SetMinMax(min, max);
        return b;
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        _extents = (max - min) * 0.5f;
        _center = min + _extents;
    }

    /// <summary>Grows the box to hold the point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other)
    {
        // The two extreme corners are enough, as a box holding both also holds everything between
        // them.
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    /// <summary>Grows the size by the amount on every axis.</summary>
    public void Expand(float amount) => _extents += new Vector3(amount * 0.5f);

    /// <summary>
    /// Half the amount goes to each side: size 2 expanded by 1 becomes 3, around the same centre.
    /// </summary>
    public void Expand(Vector3 amount) => _extents += amount * 0.5f;

    public readonly bool Contains(Vector3 p)
    {
        var min = Min;
        var max = Max;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var aMin = Min;
        var aMax = Max;
        var bMin = other.Min;
        var bMax = other.Max;
        return aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
    }

    /// <summary>The point of the box nearest to p (p itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, Min, Max);

    /// <summary>
    /// Zero for a point inside or on a face, since the closest point is then p itself.
    /// </summary>
    public readonly float SqrDistance(Vector3 p) => Vector3.DistanceSquared(p, ClosestPoint(p));

    /// <summary>True when the ray meets the box; the distance is 0 when the origin is inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        var hit = Shapes.RayBox(ray.Origin, ray.Direction, Min, Max, out distance, out _, out var inside);
        if (inside) distance = 0f;
        // An origin inside counts as a hit whatever RayBox returned.
        return hit || inside;
    }

    /// <summary>
    /// Compares exactly, without tolerance, so rounding differences make boxes unequal.
    /// </summary>
    public readonly bool Equals(Bounds other) => _center == other._center && _extents == other._extents;

    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);

    public override readonly int GetHashCode() => HashCode.Combine(_center, _extents);

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public override readonly string ToString() => $"Bounds(center {_center}, extents {_extents})";
}
