namespace Seaglass.Engine;

/// <summary>
/// The audio-clip loader of the resource store: "sounds/sfx/pop" renders content/sounds/sfx/pop.sfx into a clip named "pop".
/// Paths are guarded by the store; a missing recipe or one with a fault logs one line (naming file and line) and gives null.
/// </summary>
public static class SoundRecipes
{
    public const string Extension = ".sfx";

    private static readonly string[] s_extensions = { Extension };

    /// <summary>Loads through the current engine's resources, as <c>Resources.Load&lt;AudioClip&gt;</c> does.</summary>
    public static AudioClip? Load(string path) => Load(Engine.Current, path);

    public static AudioClip? Load(Engine engine, string path) => engine.Resources.Load<AudioClip>(path);

    // Rendered samples by recipe text, for the run: the same recipe loaded again (a scene visited again, another
    // engine) is not synthesised again. Clips only read their samples.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> s_rendered = new(StringComparer.Ordinal);

    /// <summary>
    /// Renders every recipe under the folder ahead of its first use, for a worker thread at start-up; a recipe that
    /// cannot be read or rendered is left for its load to report.
    /// </summary>
    public static void Prerender(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories))
        {
            try
            {
                var text = SafeFile.ReadText(file);
                if (!s_rendered.ContainsKey(text)) s_rendered.TryAdd(text, SoundRecipe.Parse(text).Render(Path.GetFileNameWithoutExtension(file)));
            }
            catch (Exception e) when (e is SoundRecipeException or IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>Registers the recipe loader for <see cref="AudioClip"/> on a store.</summary>
    public static void RegisterLoader(ResourceStore store) => store.RegisterLoader(path => LoadFromStore(store, path));

    /// <summary>Renders the recipe at a normalised path; null when there is none, throws naming file and line when it is broken.</summary>
    internal static AudioClip? LoadFromStore(ResourceStore store, string path)
    {
        var file = store.FindFile(path, s_extensions);
        if (file is null) return null;
        try
        {
            var text = SafeFile.ReadText(file);
            var name = Path.GetFileName(path);
            if (s_rendered.TryGetValue(text, out var made)) return AudioClip.Create(name, made.Samples, made.Channels, made.Frequency);
            var clip = SoundRecipe.Parse(text).Render(name);
            s_rendered.TryAdd(text, clip);
            return clip;
        }
        catch (SoundRecipeException e)
        {
            throw new InvalidDataException($"sound recipe {path}{Extension}:{e.Line}: {e.Message}", e);
        }
    }
}
