/*
 * Stateless geometry behind the physics queries: rays are solved for their entry distance,
 * overlaps by comparing ranges or squared distances. Touching counts as overlap. Ray directions
 * are expected at unit length, as Ray supplies them, so that distances come out in world units.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Exact tests between rays, axis-aligned boxes and spheres.</summary>
internal static class Shapes
{
    /// <summary>Ray against a box from outside; a ray starting inside (or on the faces) reports inside and no hit.</summary>
    public static bool RayBox(Vector3 origin, Vector3 dir, Vector3 min, Vector3 max, out float distance, out Vector3 normal, out bool inside)
    {
        distance = 0f;
        normal = Vector3.Zero;
        inside = origin.X >= min.X && origin.X <= max.X && origin.Y >= min.Y && origin.Y <= max.Y && origin.Z >= min.Z && origin.Z <= max.Z;
        if (inside) return false;
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var k = 0; k < 3; k++)
        {
            var o = origin[k];
            var d = dir[k];
            // A ray parallel to this pair of faces never crosses them, so it misses or the axis
            // sets no limit; dividing by zero here could yield NaN.
            if (d == 0f)
            {
                if (o < min[k] || o > max[k]) return false;
                continue;
            }
            // From x = -3 along +X to a box spanning -1 to 1, t1 is 2 and t2 is 4: distance 2,
            // normal -X.
            var inv = 1f / d;
            var t1 = (min[k] - o) * inv;
            var t2 = (max[k] - o) * inv;
            var enterSign = -1f;
            // Travelling towards negative, the ray enters by the max face, so the normal points to
            // positive.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                enterSign = 1f;
            }
            if (t1 > tNear)
            {
                tNear = t1;
                axis = k;
                sign = enterSign;
            }
            if (t2 < tFar) tFar = t2;
            // The ray has left one axis range before entering another, so it misses.
            if (tNear > tFar) return false;
        }
        // The origin is outside, so a negative entry distance means the box lies behind.
        if (axis < 0 || tNear < 0f) return false;
        distance = tNear;
        normal = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
        return true;
    }

    /// <summary>Ray against a sphere from outside; a ray starting inside reports no hit.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var m = origin - center;
        // Zero or less means the origin is in or on the sphere.
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0f) return false;
        var b = Vector3.Dot(m, dir);
        if (b > 0f) return false;
        // Unit length lets the quadratic drop its leading factor. Starting 3 from the centre of a
        // radius 1 sphere and aimed at it: c = 8, b = -3, disc = 1, distance 2.
        var disc = b * b - c;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        if (distance < 0f) distance = 0f;
        // A zero radius would divide by zero, so the normal faces back along the ray.
        normal = radius > 0f ? (origin + dir * distance - center) / radius : -dir;
        return true;
    }

    public static bool BoxesOverlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    /// <summary>
    /// Clamping gives the box point nearest the centre, or the centre itself when inside; min must
    /// not exceed max.
    /// </summary>
    public static bool SphereBox(Vector3 center, float radius, Vector3 min, Vector3 max) =>
        Vector3.DistanceSquared(center, Vector3.Clamp(center, min, max)) <= radius * radius;

    public static bool Spheres(Vector3 a, float ra, Vector3 b, float rb) => Vector3.DistanceSquared(a, b) <= (ra + rb) * (ra + rb);
}
