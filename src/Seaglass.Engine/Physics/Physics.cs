/*
 * Forwards each call to the physics world of the current engine and keeps no state here. Settings
 * therefore belong to whichever engine is current when they are set. Ray queries default to every
 * layer but layer 2, overlap queries to all layers.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's <see cref="PhysicsWorld"/>: gravity, contact filters and queries.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (layer 2): the layers a query uses when none are given.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>
    /// All 32 bits are set, so the mask matches layers 0 to 31.
    /// </summary>
    public const int AllLayers = -1;

    /// <summary>
    /// A mask, not a layer index: its value is 4, the bit of layer 2.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>
    /// Read anew on each use, so a change of Engine.Current takes effect at the next call.
    /// </summary>
    private static PhysicsWorld World => Engine.Current.Physics;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.GetIgnoreCollision(a, b);

    /// <summary>
    /// Takes layer indices such as 2, not masks such as 4.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The second argument is the distance: an int mask passed there converts silently to float and
    /// limits the range, so name the argument when giving only a mask.
    /// </summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray, out _, maxDistance, layerMask, triggers);

    /// <summary>
    /// Packs origin and direction into a Ray, so it behaves as the Ray overload does.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(new Ray(origin, direction), out _, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(ray, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(new Ray(origin, direction), maxDistance, layerMask, triggers);

    /// <summary>
    /// Writes into the caller's array, so repeated queries can reuse one buffer.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastNonAlloc(ray, results, maxDistance, layerMask, triggers);

    /// <summary>
    /// Unlike the ray queries, the default mask includes the Ignore Raycast layer.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(center, radius, layerMask, triggers);

    /// <summary>
    /// Takes half sizes, unlike the Bounds constructor: a box 2 wide has a half extent of 1.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapBox(center, halfExtents, layerMask, triggers);
}
