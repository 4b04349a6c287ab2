namespace Seaglass.Game.Core;

/// <summary>Typed lookups in a parsed JSON object.</summary>
public static class DictionaryGetTyped
{
    /// <summary>The value under the key, or null when the key is absent.</summary>
    public static object? MaybeGet(this IDictionary<string, object?> dictionary, string key) =>
        dictionary.TryGetValue(key, out var value) ? value : null;

    /// <summary>The value under the key as a T; throws <see cref="InvalidCastException"/> when it is not one, or absent.</summary>
    public static T Get<T>(this IDictionary<string, object?> dictionary, string key) =>
        dictionary.MaybeGet(key) is T typed
            ? typed
            : throw new InvalidCastException($"'{key}' does not hold a {typeof(T).Name}");
}
