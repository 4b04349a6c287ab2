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

    private static AudioClip Rendered(string text) =>
        s_rendered.GetOrAdd(text, static t => SoundRecipe.Parse(t).Render(""));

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
                Rendered(SafeFile.ReadText(file));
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
            var made = Rendered(SafeFile.ReadText(file));
            return AudioClip.Create(Path.GetFileName(path), made.Samples, made.Channels, made.Frequency);
        }
        catch (SoundRecipeException e)
        {
            throw new InvalidDataException($"sound recipe {path}{Extension}:{e.Line}: {e.Message}", e);
        }
    }
}
