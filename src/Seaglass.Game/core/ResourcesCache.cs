namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>Loaded assets by resource path or by a chosen identifier; the shared cache belongs to the current engine.</summary>
public sealed class ResourcesCache
{
    private readonly Dictionary<string, object> ressources = new(StringComparer.Ordinal);

    public static ResourcesCache sharedInstance => CoreServiceState.Current.ResourcesCache ??= new ResourcesCache();

    public static void ClearShared() => sharedInstance.Clear();

    /// <summary>An object template by its path.</summary>
    public object? Load(string path) => Load(path, typeof(Template));

    public object? Load(string path, Type type)
    {
        if (ressources.TryGetValue(path, out var cached)) return cached;
        var loaded = type == typeof(Template) ? Engine.Current.Templates.Find(path) : Resources.Load(path, type);
        if (loaded is not null) ressources[path] = loaded;
        return loaded;
    }

    /// <summary>Adds an asset under a new identifier; an identifier already in use throws.</summary>
    public void AddObject(object asset, string identifier) => ressources.Add(identifier, asset);

    public object? ObjectWithIdentifier(string identifier) => ressources.GetValueOrDefault(identifier);

    public void Clear() => ressources.Clear();
}
