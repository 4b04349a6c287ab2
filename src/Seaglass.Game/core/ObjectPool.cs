/*
 * Reuses scene objects so that repeated spawns need not instantiate each time. One map lists the
 * parked instances of each template, and the other remembers which template a handed-out instance
 * came from. Spawn goes through Take, which reactivates a parked instance or calls a factory;
 * Recycle goes through Park, which puts the instance back. CreatePool must run for a template
 * before its first Spawn: without it instances are still made, but they go untracked and Recycle
 * destroys them.
 */
namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Parks instances per template (a template component, or a <see cref="Template"/>) under the object "_ObjectPool"
/// and hands them out again. The pool lives in the current scene: a scene load destroys it with what it parks,
/// and the next call makes a new, empty one. Templates and instances compare by identity.
/// </summary>
public sealed class ObjectPool : Component
{
    /// <summary>
    /// Oldest parked instance first; the key's presence, even with an empty list, is what marks a
    /// template as pooled.
    /// </summary>
    private readonly Dictionary<object, List<EngineObject>> objectLookup = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineObject, object> prefabLookup = new(ReferenceEqualityComparer.Instance);

    public static ObjectPool instance
    {
        get
        {
            var state = CoreServiceState.Current;
            // The stored reference outlives the scene that held the component, so it counts only
            // while the component is alive.
            if (Alive(state.Pool)) return state.Pool!;
            var host = new GameObject("_ObjectPool");
            host.Transform.LocalPosition = Vector3.Zero;
            return state.Pool = host.AddComponent<ObjectPool>();
        }
    }

    /// <summary>
    /// TryAdd keeps an existing list, so a repeated call loses no parked instances.
    /// </summary>
    public static void CreatePool(object prefab) => instance.objectLookup.TryAdd(prefab, new List<EngineObject>());

    public static T? Spawn<T>(T prefab) where T : Component => Spawn(prefab, Vector3.Zero, Quaternion.Identity);

    public static T? Spawn<T>(T prefab, Vector3 position) where T : Component => Spawn(prefab, position, Quaternion.Identity);

    /// <summary>
    /// The tracked instance is the component, not its game object, so Recycle must get that same
    /// component to find its entry.
    /// </summary>
    public static T? Spawn<T>(T prefab, Vector3 position, Quaternion rotation) where T : Component =>
        instance.Take(prefab, position, rotation, () => Instantiate(prefab.GameObject)?.GetComponent<T>()) as T;

    public static GameObject? Spawn(Template template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    public static GameObject? Spawn(Template template, Vector3 position) => Spawn(template, position, Quaternion.Identity);

    public static GameObject? Spawn(Template template, Vector3 position, Quaternion rotation) =>
        instance.Take(template, position, rotation, () => Instantiate(template)) as GameObject;

    /// <summary>Parks an instance that came from a pool; destroys any other.</summary>
    public static void Recycle(EngineObject obj) => instance.Park(obj);

    /// <summary>
    /// Counts parked entries only, not instances in use; a template without a pool gives 0.
    /// </summary>
    public static int Count(object prefab) => instance.objectLookup.TryGetValue(prefab, out var list) ? list.Count : 0;

    /// <summary>Forgets every template and instance; parked instances stay, inactive, under the pool object.</summary>
    public static void Clear()
    {
        var pool = instance;
        pool.objectLookup.Clear();
        pool.prefabLookup.Clear();
    }

    private EngineObject? Take(object prefab, Vector3 position, Quaternion rotation, Func<EngineObject?> make)
    {
        if (!objectLookup.TryGetValue(prefab, out var parked)) return Make(make, position, rotation);
        EngineObject? found = null;
        // Entries destroyed while parked are dropped on the way: from [dead, A, B] this returns A
        // and leaves [B].
        while (parked.Count > 0 && found is null)
        {
            var entry = parked[0];
            parked.RemoveAt(0);
            if (Alive(entry)) found = entry;
        }
        if (found is not null)
        {
            var go = HostOf(found);
            // Detaching first makes the local position and rotation below equal to world ones.
            go.Transform.SetParent(null);
            go.Transform.LocalPosition = position;
            go.Transform.LocalRotation = rotation;
            go.SetActive(true);
        }
        else
        {
            found = Make(make, position, rotation);
        }
        if (found is not null) prefabLookup[found] = prefab;
        return found;
    }

    private void Park(EngineObject obj)
    {
        if (!Alive(obj)) return;
        var go = HostOf(obj);
        // Removing the entry means a second Recycle of the same instance takes the destroy branch.
        if (!prefabLookup.Remove(obj, out var prefab) || !objectLookup.TryGetValue(prefab, out var parked))
        {
            Destroy(go);
            return;
        }
        parked.Add(obj);
        go.Transform.SetParent(Transform, true);
        go.SetActive(false);
    }

    private static EngineObject? Make(Func<EngineObject?> make, Vector3 position, Quaternion rotation)
    {
        var made = make();
        if (made is null) return null;
        var go = HostOf(made);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return made;
    }

    private static GameObject HostOf(EngineObject obj) => obj switch
    {
        GameObject go => go,
        Component c => c.GameObject,
        _ => throw new ArgumentException($"{obj} is neither a scene object nor a component", nameof(obj)),
    };
}
