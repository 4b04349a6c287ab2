namespace Seaglass.Engine;

/// <summary>
/// Loads resources by path relative to the content root, through one loader per asset type, and caches them per type and path.
/// Paths leaving the root are refused; a missing resource returns null and logs once per path.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>Extensions tried, in order, for a text resource.</summary>
    public static readonly string[] TextExtensions = { ".xml", ".txt", ".json" };

    private readonly Dictionary<Type, Func<string, object?>> _loaders = new();
    private readonly Dictionary<(Type Type, string Path), CacheEntry> _cache = new();
    private readonly object _gate = new();

    public ResourceStore(string contentRoot)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        RegisterLoader(LoadTextAsset);
    }

    public string ContentRoot { get; }

    /// <summary>Sets the loader for a type; it receives the normalised path without extension and returns null when missing.</summary>
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        lock (_gate)
        {
            _loaders[typeof(T)] = loader;
            foreach (var key in _cache.Keys.Where(k => k.Type == typeof(T)).ToArray()) _cache.Remove(key);
        }
    }

    public T? Load<T>(string? path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The cached or freshly loaded asset of that type, or null (logged once) when refused, unknown or missing.</summary>
    public object? Load(string? path, Type type)
    {
        var normalized = Guard(path);
        if (normalized is null) return null;
        Func<string, object?>? loader;
        lock (_gate)
        {
            if (_cache.TryGetValue((type, normalized), out var entry) && entry.TryGet(out var cached)) return cached;
            _loaders.TryGetValue(type, out loader);
        }
        if (loader is null)
        {
            Log.WarningOnce($"resource-type:{type.FullName}", $"resources: no loader for {type.Name} (asked for '{normalized}')");
            return null;
        }
        object? asset;
        try
        {
            asset = loader(normalized);
        }
        catch (Exception e)
        {
            Log.WarningOnce($"resource-failed:{type.FullName}:{normalized}", $"resources: loading {type.Name} '{normalized}' failed: {e.Message}");
            return null;
        }
        if (asset is null)
        {
            Log.WarningOnce($"resource-missing:{type.FullName}:{normalized}", $"resources: not found: '{normalized}' ({type.Name})");
            return null;
        }
        lock (_gate) _cache[(type, normalized)] = new CacheEntry(asset);
        return asset;
    }

    public TextAsset? LoadText(string? path) => Load<TextAsset>(path);

    /// <summary>True when a file of that name with any extension, the exact file, or a folder exists under the root.</summary>
    public bool Exists(string? path)
    {
        var normalized = ResourcePath.Normalize(path);
        var full = normalized is null ? null : ResourcePath.Combine(ContentRoot, normalized);
        return full is not null && ResourcePath.Present(full);
    }

    /// <summary>The full path of a file under the root (path with its extension), or null when refused or absent.</summary>
    public string? FindFile(string? path)
    {
        var normalized = Guard(path);
        var full = normalized is null ? null : ResourcePath.Combine(ContentRoot, normalized);
        return full is not null && File.Exists(full) ? full : null;
    }

    /// <summary>The first existing file of the path with one of the extensions, or null.</summary>
    public string? FindFile(string? pathWithoutExtension, IEnumerable<string> extensions)
    {
        var normalized = Guard(pathWithoutExtension);
        if (normalized is null) return null;
        foreach (var ext in extensions)
        {
            var full = ResourcePath.Combine(ContentRoot, normalized + ext);
            if (full is not null && File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>The full path of a folder under the root, or null when refused or absent.</summary>
    public string? FindDirectory(string? path)
    {
        var normalized = Guard(path);
        var full = normalized is null ? null : ResourcePath.Combine(ContentRoot, normalized);
        return full is not null && Directory.Exists(full) ? full : null;
    }

    /// <summary>Raised after <see cref="UnloadUnusedAssets"/> has collected, so a backend can free what went with them.</summary>
    public event Action? AssetsUnloaded;

    /// <summary>Drops cached assets nobody else holds; assets still referenced stay cached.</summary>
    public int UnloadUnusedAssets()
    {
        ReleaseEntries();
        // One full collection clears the weak references of everything nobody holds; what waits for a finaliser
        // goes with a later collection.
        GC.Collect();
        return DropCollected();
    }

    private bool _unloadAsked;
    private int _collectionsAtRequest;

    /// <summary>
    /// Asks for an unload of unused assets as the next frame begins, outside the frame that asked; every request made
    /// before it runs is served by that one unload. The cached assets are let go at once, so a full collection the
    /// runtime makes on its own before then does the unload's work and the unload collects no more.
    /// </summary>
    public void RequestUnload()
    {
        if (_unloadAsked) return;
        ReleaseEntries();
        _collectionsAtRequest = GC.CollectionCount(0);
        _unloadAsked = true;
    }

    /// <summary>Whether an unload was asked for and has not run yet.</summary>
    public bool UnloadRequested => _unloadAsked;

    /// <summary>Runs the unload asked for, if any (the engine calls this as a frame begins).</summary>
    internal void RunRequestedUnload()
    {
        if (!_unloadAsked) return;
        _unloadAsked = false;
        if (!FullCollectionSince(_collectionsAtRequest)) GC.Collect();
        DropCollected();
    }

    /// <summary>
    /// Whether a full collection that began after <paramref name="collections"/> collections had begun has finished; every
    /// collection counts as one of generation 0 and carries its number as its index.
    /// </summary>
    private static bool FullCollectionSince(int collections) =>
        GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > collections || GC.GetGCMemoryInfo(GCKind.Background).Index > collections;

    private void ReleaseEntries()
    {
        lock (_gate)
        {
            foreach (var entry in _cache.Values) entry.Release();
        }
    }

    private int DropCollected()
    {
        var dropped = 0;
        lock (_gate)
        {
            foreach (var (key, entry) in _cache.ToArray())
            {
                if (entry.TryGet(out _)) continue;
                _cache.Remove(key);
                dropped++;
            }
        }
        AssetsUnloaded?.Invoke();
        return dropped;
    }

    internal int CachedCount
    {
        get { lock (_gate) return _cache.Count; }
    }

    private string? Guard(string? path)
    {
        var normalized = ResourcePath.Normalize(path);
        if (normalized is not null && ResourcePath.Combine(ContentRoot, normalized) is not null) return normalized;
        Log.WarningOnce($"resource-refused:{path}", $"resources: refused path '{path}': it must stay inside the content folder");
        return null;
    }

    private TextAsset? LoadTextAsset(string path)
    {
        var file = FindFile(path, TextExtensions);
        if (file is null) return null;
        return new TextAsset(Path.GetFileName(path), SafeFile.ReadText(file));
    }

    /// <summary>Holds its asset strongly until released, then weakly so that a later use can revive it.</summary>
    private sealed class CacheEntry
    {
        private readonly WeakReference<object> _weak;
        private object? _strong;

        public CacheEntry(object asset)
        {
            _strong = asset;
            _weak = new WeakReference<object>(asset);
        }

        public void Release() => _strong = null;

        public bool TryGet(out object asset)
        {
            if (_strong is not null)
            {
                asset = _strong;
                return true;
            }
            if (_weak.TryGetTarget(out var target))
            {
                _strong = target;
                asset = target;
                return true;
            }
            asset = null!;
            return false;
        }
    }
}
