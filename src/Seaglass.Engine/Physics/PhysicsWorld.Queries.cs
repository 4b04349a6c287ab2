/*
 * Answers ray and overlap queries by testing each registered collider in turn, so the cost grows
 * with the collider count. A query settles the trigger choice once through HitsTriggers, filters
 * with Accepts, then runs the exact shape test. Raycast keeps a running best, while RaycastAll and
 * RaycastNonAlloc gather through CollectHits into the shared _hits list and sort afterwards.
 * Because of that list, those two must not overlap on one world.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Ray and overlap queries over the enabled colliders.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch list kept between calls so its storage is reused; emptied after use so it does not
    /// keep colliders reachable.
    /// </summary>
    private readonly List<RaycastHit> _hits = new();

    /// <summary>The nearest collider the ray meets within the distance on the layers; a ray starting inside a collider does not meet it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // The negated test also turns away NaN, which "maxDistance < 0f" would let through; zero
        // is accepted.
        if (!(maxDistance >= 0f) || ray.Direction == Vector3.Zero) return false;
        var hitTriggers = HitsTriggers(triggers);
        var best = maxDistance;
        var found = false;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            // Since best starts at maxDistance, a hit exactly at the limit still counts.
            if (!c.RaycastShape(ray, out var d, out var normal) || d > best) continue;
            // On a tie the collider earlier in _colliders wins. The found test matters: with a
            // limit of 5, a first hit at 5 equals best but must be kept.
            if (found && d == best) continue;
            best = d;
            hit = new RaycastHit(c, ray.GetPoint(d), normal, d);
            found = true;
        }
        return found;
    }

    /// <summary>Every collider the ray meets, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        _hits.Clear();
        CollectHits(ray, maxDistance, layerMask, triggers);
        var result = _hits.ToArray();
        _hits.Clear();
        // The sort is not stable, so hits at equal distances come in no set order.
        Array.Sort(result, static (x, y) => x.Distance.CompareTo(y.Distance));
        return result;
    }

    /// <summary>Fills the buffer with the nearest hits, nearest first, and returns how many were written.</summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        _hits.Clear();
        CollectHits(ray, maxDistance, layerMask, triggers);
        _hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        // Sorting comes before the cut, so with 5 hits and room for 3 the nearest 3 are written.
        // Elements past the returned count keep their old contents.
        var count = Math.Min(results.Length, _hits.Count);
        _hits.CopyTo(0, results, 0, count);
        _hits.Clear();
        return count;
    }

    /// <summary>The colliders whose shape meets the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Overlap(layerMask, triggers,
            (sc, sr) => Shapes.Spheres(center, radius, sc, sr),
            b => Shapes.SphereBox(center, radius, b.Min, b.Max));

    /// <summary>The colliders whose shape meets the axis-aligned box of that centre and half size.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // A negative half size gives the same box as a positive one, keeping min at or below max
        // as the shape tests need.
        var e = Vector3.Abs(halfExtents);
        var min = center - e;
        var max = center + e;
        return Overlap(layerMask, triggers,
            (sc, sr) => Shapes.SphereBox(sc, sr, min, max),
            b => Shapes.BoxesOverlap(min, max, b.Min, b.Max));
    }

    /// <summary>
    /// Takes one test per world shape: spheres go by centre and radius, other colliders by the box
    /// from ComputeBounds. Results follow the order of _colliders.
    /// </summary>
    private Collider[] Overlap(int layerMask, QueryTriggerInteraction triggers, Func<Vector3, float, bool> meetsSphere, Func<Bounds, bool> meetsBox)
    {
        var hitTriggers = HitsTriggers(triggers);
        var list = new List<Collider>();
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            bool meets;
            if (c.IsSphere)
            {
                c.WorldSphere(out var sc, out var sr);
                meets = meetsSphere(sc, sr);
            }
            else meets = meetsBox(c.ComputeBounds());
            if (meets) list.Add(c);
        }
        return list.ToArray();
    }

    private void CollectHits(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        // Leaves _hits empty, so the callers report no hits.
        if (!(maxDistance >= 0f) || ray.Direction == Vector3.Zero) return;
        var hitTriggers = HitsTriggers(triggers);
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (c.RaycastShape(ray, out var d, out var normal) && d <= maxDistance) _hits.Add(new RaycastHit(c, ray.GetPoint(d), normal, d));
        }
    }

    /// <summary>
    /// Collide and Ignore override the world's setting; only UseGlobal reads QueriesHitTriggers.
    /// </summary>
    private bool HitsTriggers(QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>
    /// The mask holds one bit per layer: layer 3 is tested with 1 &lt;&lt; 3, that is 8.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && (layerMask & (1 << c.GameObject.Layer)) != 0 && c.IsAlive;
}
