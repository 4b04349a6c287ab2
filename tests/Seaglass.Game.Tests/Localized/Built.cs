namespace Seaglass.Game.Tests.Localized;

using Seaglass.Engine;

/// <summary>Builds objects the way a scene does: the whole tree first, so fields are set before anything wakes.</summary>
internal static class Built
{
    private static int s_next;

    public static GameObject Object(Func<GameObject> build, Transform? parent = null)
    {
        var template = Engine.Current.Templates.Register($"tests/built/{Interlocked.Increment(ref s_next)}", build);
        return EngineObject.Instantiate(template, parent)!;
    }

    /// <summary>Writes a sprite collection folder whose sprites are SVGs of the given widths (height 40).</summary>
    public static SpriteCollection Collection(string contentRoot, string path, params (string Name, int Width)[] sprites)
    {
        var folder = Path.Combine(contentRoot, path);
        Directory.CreateDirectory(folder);
        foreach (var (name, width) in sprites)
            File.WriteAllText(Path.Combine(folder, name + ".svg"),
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"40\"><rect width=\"{width}\" height=\"40\"/></svg>");
        return SpriteCollection.Load(path)!;
    }
}
