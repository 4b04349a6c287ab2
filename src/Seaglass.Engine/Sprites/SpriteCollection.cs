namespace Seaglass.Engine;

/// <summary>
/// A folder of SVG files under the content root; each file is a sprite named after it without ".svg", and a sprite's id
/// is its index in ordinal name order. Loading reads only each file's root element; a broken file is logged once and
/// listed as a broken sprite of size 0.
/// </summary>
public sealed class SpriteCollection : EngineObject
{
    private readonly List<Sprite> _sprites = new();
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);

    private SpriteCollection(string path, string folder)
    {
        Path = path;
        Folder = folder;
        Name = System.IO.Path.GetFileName(folder);
    }

    /// <summary>The content-relative path it was loaded by.</summary>
    public string Path { get; }

    /// <summary>The full path of the folder.</summary>
    public string Folder { get; }

    public IReadOnlyList<Sprite> Sprites => _sprites;

    public int Count => _sprites.Count;

    /// <summary>The collection at that content path, loaded once per engine; null (logged once) when it is refused or absent.</summary>
    public static SpriteCollection? Load(string? path) => Load(Engine.Current, path);

    public static SpriteCollection? Load(Engine engine, string? path) => engine.SpriteCollections.Load(path);

    /// <summary>Reads the folder at a content path; refused paths always log, an absent folder only when asked to.</summary>
    internal static SpriteCollection? Read(string contentRoot, string path, bool logMissing = true)
    {
        var folder = ContentPath.Resolve(contentRoot, path);
        if (folder is null)
        {
            Log.WarningOnce($"sprites-refused:{path}", $"sprite collection '{path}': path refused (it must stay inside the content folder)");
            return null;
        }
        if (!Directory.Exists(folder))
        {
            if (logMissing) Log.WarningOnce($"sprites-missing:{path}", $"sprite collection '{path}' not found");
            return null;
        }
        var collection = new SpriteCollection(path, folder);
        var files = Directory.GetFiles(folder, "*.svg").OrderBy(f => System.IO.Path.GetFileName(f), StringComparer.Ordinal).ToArray();
        foreach (var file in files)
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(file);
            var size = SvgSize.Read(file);
            if (size.Broken) Log.Warning($"sprite '{path}/{name}': broken SVG ({size.Fault}); drawn as a placeholder");
            var sprite = Sprite.FromSvg(name, collection._sprites.Count, collection, file, size, Sprite.DefaultPixelsPerUnit);
            collection._sprites.Add(sprite);
            collection._byName[name] = sprite;
        }
        return collection;
    }

    /// <summary>Lets <c>Resources.Load&lt;SpriteCollection&gt;</c> and <c>Resources.Load&lt;Texture2D&gt;</c> (an SVG file) reach sprite art.</summary>
    internal static void RegisterLoaders(ResourceStore store, Engine engine)
    {
        store.RegisterLoader(path =>
        {
            var collection = Read(store.ContentRoot, path, logMissing: false);
            engine.AnnounceSvgArt(collection);
            return collection;
        });
        store.RegisterLoader(path =>
        {
            var file = ContentPath.Resolve(store.ContentRoot, path + ".svg");
            if (file is null || !File.Exists(file)) return null;
            var size = SvgSize.Read(file);
            var texture = Texture2D.FromSvg(file, (int)MathF.Ceiling(size.Width), (int)MathF.Ceiling(size.Height));
            if (size.Broken) Log.Warning($"texture '{path}': broken SVG ({size.Fault})");
            else engine.AnnounceSvgTexture(texture);
            return texture;
        });
    }

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>The sprite of that name, or null (logged once per collection and name).</summary>
    public Sprite? GetSprite(string? name)
    {
        if (name is not null && _byName.TryGetValue(name, out var s)) return s;
        Log.WarningOnce($"sprite-missing:{Path}/{name}", $"sprite '{name}' not found in collection '{Path}'");
        return null;
    }

    public Sprite? GetSprite(int id)
    {
        if ((uint)id < (uint)_sprites.Count) return _sprites[id];
        Log.WarningOnce($"sprite-missing:{Path}#{id}", $"sprite id {id} not in collection '{Path}' ({_sprites.Count} sprites)");
        return null;
    }

    /// <summary>The id of the named sprite, or -1.</summary>
    public int GetSpriteIdByName(string name) => _byName.TryGetValue(name, out var s) ? s.Id : -1;

    public override string ToString() => $"SpriteCollection({Path}, {Count} sprites)";
}
