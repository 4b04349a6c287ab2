namespace Seaglass.Game.Tests.Fixtures;

/// <summary>The shipped content folder and the repository that holds it, found once from the test's output folder.</summary>
internal static class ShippedContent
{
    private static readonly Lazy<string> s_repository = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "sounds-config.xml")) && Directory.Exists(Path.Combine(dir.FullName, "src")))
                return dir.FullName;
        throw new DirectoryNotFoundException("no repository with a content folder above " + AppContext.BaseDirectory);
    });

    /// <summary>The folder holding src/, content/ and tools/.</summary>
    public static string Repository => s_repository.Value;

    /// <summary>The content folder the game ships.</summary>
    public static string Root => Path.Combine(Repository, "content");
}
