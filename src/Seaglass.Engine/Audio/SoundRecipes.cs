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

    /// <summary>Registers the recipe loader for <see cref="AudioClip"/> on a store.</summary>
    public static void RegisterLoader(ResourceStore store) => store.RegisterLoader(path => LoadFromStore(store, path));

    /// <summary>Renders the recipe at a normalised path; null when there is none, throws naming file and line when it is broken.</summary>
    internal static AudioClip? LoadFromStore(ResourceStore store, string path)
    {
        var file = store.FindFile(path, s_extensions);
        if (file is null) return null;
        try
        {
            return SoundRecipe.Parse(SafeFile.ReadText(file)).Render(Path.GetFileName(path));
        }
        catch (SoundRecipeException e)
        {
            throw new InvalidDataException($"sound recipe {path}{Extension}:{e.Line}: {e.Message}", e);
        }
    }
}
