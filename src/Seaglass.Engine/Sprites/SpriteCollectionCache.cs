namespace Seaglass.Engine;

/// <summary>One engine's loaded sprite collections by content path; failed loads are remembered too, so they log once.</summary>
public sealed class SpriteCollectionCache
{
    private readonly Engine _engine;
    private readonly Dictionary<string, SpriteCollection?> _byPath = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    internal SpriteCollectionCache(Engine engine) => _engine = engine;

    public SpriteCollection? Load(string? path)
    {
        path ??= "";
        lock (_gate)
        {
            var key = path.TrimEnd('/');
            if (_byPath.TryGetValue(key, out var known)) return known;
            var loaded = SpriteCollection.Read(_engine.Options.ContentRoot, key);
            _byPath[key] = loaded;
            _engine.AnnounceSvgArt(loaded);
            return loaded;
        }
    }

    /// <summary>Forgets every collection, so the next load reads the folders again.</summary>
    public void Clear()
    {
        lock (_gate) _byPath.Clear();
    }
}
