/*
 * Lets callers write a pool operation on the template or instance itself. The static type picks
 * the overload: components use the generic forms, while templates and game objects use the others.
 * No state is held here, so CreatePool must still come before the first Spawn of anything to be
 * reused.
 */
namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;

/// <summary>The pool's operations as extension forms on templates and instances; each forwards to <see cref="ObjectPool"/>.</summary>
public static class ObjectPoolExtensions
{
    public static void CreatePool<T>(this T prefab) where T : Component => ObjectPool.CreatePool(prefab);

    public static T? Spawn<T>(this T prefab) where T : Component => ObjectPool.Spawn(prefab);

    public static T? Spawn<T>(this T prefab, Vector3 position) where T : Component => ObjectPool.Spawn(prefab, position);

    public static T? Spawn<T>(this T prefab, Vector3 position, Quaternion rotation) where T : Component =>
        ObjectPool.Spawn(prefab, position, rotation);

    /// <summary>
    /// Pass the component that Spawn returned; another component of the same object has no entry in
    /// the pool.
    /// </summary>
    public static void Recycle<T>(this T obj) where T : Component => ObjectPool.Recycle(obj);

    public static int Count<T>(this T prefab) where T : Component => ObjectPool.Count(prefab);

    public static void CreatePool(this Template template) => ObjectPool.CreatePool(template);

    public static GameObject? Spawn(this Template template) => ObjectPool.Spawn(template);

    public static GameObject? Spawn(this Template template, Vector3 position) => ObjectPool.Spawn(template, position);

    public static GameObject? Spawn(this Template template, Vector3 position, Quaternion rotation) =>
        ObjectPool.Spawn(template, position, rotation);

    /// <summary>
    /// Suits instances spawned from a Template, which are tracked by their game object.
    /// </summary>
    public static void Recycle(this GameObject obj) => ObjectPool.Recycle(obj);

    public static int Count(this Template template) => ObjectPool.Count(template);
}
