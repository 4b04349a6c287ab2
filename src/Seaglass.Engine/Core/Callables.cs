/*
 * Resolves methods by name through reflection and invokes them, so delayed calls, messages and
 * routines can name their target as a string. Lookups go through one static cache shared by the
 * whole process. Call invokes and starts a returned routine itself, Send repeats Call over an
 * object's behaviours, and CallForRoutine hands the enumerator back for its caller to start.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Seaglass.Engine;

/// <summary>Finds and calls [Callable] methods by name, with cached reflection.</summary>
internal static class Callables
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_cache = new();

    /// <summary>
    /// Misses are cached as null too, so a name that no method answers costs one walk per type. The
    /// walk goes type by type because reflection does not return a base class's private methods
    /// from the derived type; the most derived match wins.
    /// </summary>
    public static MethodInfo? Find(Type type, string name) => s_cache.GetOrAdd((type, name), key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name == key.Item2 && m.GetCustomAttribute<CallableAttribute>() is not null && m.GetParameters().Length <= 1)
                    return m;
            }
        }
        return null;
    });

    /// <summary>Calls the method on one behaviour; a returned routine is started on it. False when nothing answers.</summary>
    public static bool Call(Behaviour target, string name, object? arg)
    {
        var m = Find(target.GetType(), name);
        if (m is null) return false;
        object? result;
        try
        {
            result = m.Invoke(target, Args(m, arg));
        }
        catch (TargetInvocationException e)
        {
            // A method that throws or rejects its argument still counts as answered, so the caller
            // gets true and the log holds the failure.
            Log.Error($"{target.GetType().Name}.{name} on '{BehaviourList.SafeName(target)}' threw: {e.InnerException}");
            return true;
        }
        catch (ArgumentException)
        {
            Log.Warning($"{target.GetType().Name}.{name} cannot take an argument of type {arg?.GetType().Name}");
            return true;
        }
        // The method may have destroyed or deactivated its own object, so both are checked before
        // the routine starts.
        if (result is IEnumerator steps && target.IsAlive && target.GameObject.ActiveInHierarchy)
            target.GameObject.Engine.Routines.Start(target, steps, name);
        return true;
    }

    /// <summary>Calls the method on every behaviour of the object; false when none answers.</summary>
    public static bool Send(GameObject go, string name, object? arg)
    {
        var any = false;
        // Iterates over a copy, since a called method may add or remove components. The |= below
        // does not short-circuit, so a first answer does not stop the rest.
        foreach (var c in go.GetComponentsUnsafe().ToArray())
        {
            if (c is Behaviour b && !b.DestroyRequested) any |= Call(b, name, arg);
        }
        return any;
    }

    public static IEnumerator? CallForRoutine(Behaviour target, string name, object? arg)
    {
        var m = Find(target.GetType(), name);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType)) return null;
        try
        {
            return (IEnumerator?)m.Invoke(target, Args(m, arg));
        }
        catch (Exception e)
        {
            Log.Error($"{target.GetType().Name}.{name} threw: {(e as TargetInvocationException)?.InnerException ?? e}");
            return null;
        }
    }

    /// <summary>
    /// A parameterless method silently drops the argument.
    /// </summary>
    private static object?[] Args(MethodInfo m, object? arg) => m.GetParameters().Length == 0 ? Array.Empty<object?>() : new[] { arg };
}
