namespace Seaglass.Engine;

/// <summary>
/// Loads sound recipes ("sounds/sfx/pop" finds content/sounds/sfx/pop.sfx) and renders them into clips, once per engine.
/// Paths must stay inside the content root; a missing or broken recipe logs one line naming the file and gives null.
/// </summary>
public static class SoundRecipes
{
    public const string Extension = ".sfx";

    public static AudioClip? Load(string path) => Load(Engine.Current, path);

    public static AudioClip? Load(Engine engine, string path)
    {
        var relative = Normalise(path);
        if (relative is null)
        {
            engine.Logger.Once(LogLevel.Warning, "sfx-path:" + path, $"sound recipe path refused: '{path}'");
            return null;
        }
        var cache = engine.Audio.RecipeCache;
        if (cache.TryGetValue(relative, out var cached)) return cached;
        var clip = LoadFile(engine, relative);
        cache[relative] = clip;
        return clip;
    }

    /// <summary>True when a recipe file exists for the path.</summary>
    public static bool Exists(Engine engine, string path) =>
        Normalise(path) is { } rel && File.Exists(FullPath(engine, rel));

    private static AudioClip? LoadFile(Engine engine, string relative)
    {
        var file = FullPath(engine, relative);
        var shown = relative + Extension;
        if (!File.Exists(file))
        {
            engine.Logger.Once(LogLevel.Warning, "sfx-missing:" + relative, $"sound recipe not found: {shown}");
            return null;
        }
        try
        {
            var recipe = SoundRecipe.Parse(File.ReadAllText(file));
            return recipe.Render(Path.GetFileName(relative));
        }
        catch (SoundRecipeException e)
        {
            engine.Logger.Write(LogLevel.Warning, $"sound recipe {shown}:{e.Line}: {e.Message}");
        }
        catch (IOException e)
        {
            engine.Logger.Write(LogLevel.Warning, $"sound recipe {shown}: {e.Message}");
        }
        return null;
    }

    private static string FullPath(Engine engine, string relative) =>
        Path.Combine(Path.GetFullPath(engine.Options.ContentRoot), relative + Extension);

    /// <summary>The path with forward slashes and without the extension, or null when it is empty, rooted or climbs out.</summary>
    internal static string? Normalise(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var p = path.Replace('\\', '/').Trim();
        if (p.StartsWith('/') || Path.IsPathRooted(p) || p.Contains(':') || p.Contains('\0')) return null;
        if (p.EndsWith(Extension, StringComparison.OrdinalIgnoreCase)) p = p[..^Extension.Length];
        var parts = p.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Any(s => s is ".." or ".")) return null;
        return string.Join('/', parts);
    }
}
