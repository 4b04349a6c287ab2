/*
 * Uses reflection to learn which hooks a behaviour type really overrides, and caches the answer
 * per type so that later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Seaglass.Engine;

/// <summary>Which per-frame and contact hooks a behaviour type overrides, found once per type.</summary>
internal sealed class HookFlags
{
    private static readonly ConcurrentDictionary<Type, HookFlags> s_cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool CollisionEnter { get; private init; }
    public bool CollisionExit { get; private init; }

    /// <summary>
    /// Racing threads may both build the flags, but the results are equal and one is kept.
    /// </summary>
    public static HookFlags Of(Type type) => s_cache.GetOrAdd(type, t => new HookFlags
    {
        Update = Overrides(t, "Update"),
        FixedUpdate = Overrides(t, "FixedUpdate"),
        LateUpdate = Overrides(t, "LateUpdate"),
        CollisionEnter = Overrides(t, "OnCollisionEnter", typeof(Collision)),
        CollisionExit = Overrides(t, "OnCollisionExit", typeof(Collision)),
    });

    private static bool Overrides(Type t, string name, params Type[] parameters)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        // The base definition must lie in Behaviour, which rules out an unrelated method of the
        // same name. An override inherited from an intermediate class still counts.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
