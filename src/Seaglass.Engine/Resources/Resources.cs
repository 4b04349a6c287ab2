namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's resource store; paths are relative to the content root and written without extension.</summary>
public static class Resources
{
    private static ResourceStore S => Engine.Current.Resources;

    public static T? Load<T>(string? path) where T : class => S.Load<T>(path);

    public static object? Load(string? path, Type type) => S.Load(path, type);

    /// <summary>Loads a text resource, trying ".xml", ".txt" and ".json".</summary>
    public static TextAsset? LoadText(string? path) => S.LoadText(path);

    public static bool Exists(string? path) => S.Exists(path);

    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => S.RegisterLoader(loader);

    public static int UnloadUnusedAssets() => S.UnloadUnusedAssets();

    /// <summary>An unload of unused assets at the start of the next frame; requests before it are served together.</summary>
    public static void RequestUnload() => S.RequestUnload();
}
