/*
 * Checks how named resources are loaded from a content folder: which paths are accepted, how
 * files, folders and scale variants are found, what is cached and when cached assets are let go.
 * Most tests call Setup, which fills a temporary folder and starts a headless engine over it.
 * Calls then go through the static `Resources`, and the outcome is read from there or from that
 * engine's own `Resources` and `Logger`, so the static calls must reach the engine just created.
 * Tests that use Setup dispose in reverse order of declaration, the folder first and then the
 * engine.
 */
using System.Runtime.CompilerServices;

namespace Seaglass.Engine.Tests.Services;

public class ResourceStoreTests
{
    /// <summary>
    /// Hands over both objects undisposed, so each caller must put them in `using` variables. The
    /// files have different extensions while the tests ask for them without one, so a lookup has to
    /// find the extension itself. `sprites/fish` is an empty directory, for tests that need a path
    /// naming a folder.
    /// </summary>
    private static (Engine Engine, TempFolder Content) Setup()
    {
        var content = new TempFolder();
        content.Write("sounds-config.xml", "<sounds/>");
        content.Write("puzzles/boat/config.xml", "<puzzle/>");
        content.Write("texts/readme.txt", "hello");
        content.Write("puzzles/boat/config~16by9.xml", "<wide/>");
        content.Write("texts/title@2x.txt", "big");
        content.Write("data/table.json", "{}");
        Directory.CreateDirectory(Path.Combine(content.Path, "sprites/fish"));
        var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = content.Path });
        return (engine, content);
    }

    /// <summary>
    /// `texts/../readme` would still end inside the root, yet it is refused like the others: a `..`
    /// step is not resolved first and judged afterwards. The last three rows name no resource at
    /// all and count as refused, not as missing.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../secret")]
    [InlineData("texts/../../secret")]
    [InlineData("texts/../readme")]
    [InlineData("/etc/passwd")]
    [InlineData("~/secret")]
    [InlineData("texts\\readme")]
    [InlineData("..\\secret")]
    [InlineData("C:/windows/win")]
    [InlineData("texts/read\0me")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("/")]
    public void PathsLeavingTheRootAreRefusedAndLogged(string path)
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        Assert.Null(ResourcePath.Normalize(path));
        Assert.Null(Resources.LoadText(path));
        Assert.False(Resources.Exists(path));
        Assert.Null(engine.Resources.FindFile(path));
        // The calls above all use the same path, but exactly one matching line may exist, so
        // repeated refusals of a path must not fill the log.
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("refused path", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("sounds-config", "<sounds/>")]
    [InlineData("puzzles/boat/config", "<puzzle/>")]
    [InlineData("./texts/readme", "hello")]
    [InlineData("puzzles//boat/./config", "<puzzle/>")]
    [InlineData("data/table", "{}")]
    [InlineData("puzzles/boat/config~16by9", "<wide/>")]
    [InlineData("texts/title@2x", "big")]
    public void NormalNestedPathsLoadText(string path, string text)
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        var asset = Resources.LoadText(path);
        Assert.NotNull(asset);
        Assert.Equal(text, asset.Text);
        // The asset's name is the last step of the requested path, so it has no extension but
        // keeps a suffix: `texts/title@2x` gives `title@2x`.
        Assert.Equal(Path.GetFileName(path), asset.Name);
        Assert.True(Resources.Exists(path));
        Assert.Empty(engine.Logger.Lines);
    }

    [Fact]
    public void PrefixSiblingOfTheRootIsOutside()
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        // A sibling whose name starts like the root must not pass the prefix check.
        var sibling = Path.GetFileName(content.Path) + "-evil.txt";
        // For a root `/tmp/seaglass-test-ab` this resolves to `/tmp/seaglass-test-ab-evil.txt`,
        // which begins with the root's full text although it lies beside it. The next line repeats
        // this with a trailing slash on the root.
        Assert.Null(ResourcePath.Combine(content.Path, "../" + sibling));
        Assert.Null(ResourcePath.Combine(content.Path + "/", "../" + sibling));
        Assert.Null(ResourcePath.Combine(content.Path, ".."));
        // Shows that the nulls above come from the paths and not from Combine refusing everything.
        Assert.NotNull(ResourcePath.Combine(content.Path, "texts/readme.txt"));
    }

    [Fact]
    public void MissingResourceIsNullAndLoggedOncePerPath()
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        Assert.Null(Resources.LoadText("texts/nothing"));
        Assert.Null(Resources.LoadText("texts/nothing"));
        Assert.Null(Resources.Load<TextAsset>("texts/other"));
        Assert.False(Resources.Exists("texts/nothing"));
        // Two failed loads and one Exists call on this path leave a single line between them. The
        // quotes in the searched text keep a longer path from matching.
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("'texts/nothing'", StringComparison.Ordinal));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("'texts/other'", StringComparison.Ordinal));
    }

    [Fact]
    public void AScaleVariantWithoutACopyOfItsOwnIsThePlainVectorArt()
    {
        using var content = new TempFolder();
        const string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"20\"/>";
        content.Write("sprites/sub/light.svg", svg);
        content.Write("sprites/own/a.svg", svg);
        content.Write("sprites/own@2x/b.svg", svg);
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = content.Path });

        Assert.True(Resources.Exists("sprites/sub@2x/light"));
        Assert.True(Resources.Exists("sprites/sub/light@1x"));
        Assert.NotNull(Resources.Load<Texture2D>("sprites/sub@2x/light"));
        Assert.Equal(["light"], Resources.Load<SpriteCollection>("sprites/sub@2x")!.Sprites.Select(s => s.Name));
        Assert.Equal(["b"], Resources.Load<SpriteCollection>("sprites/own@2x")!.Sprites.Select(s => s.Name));
        Assert.False(Resources.Exists("sprites/none@2x"));
        Assert.False(Resources.Exists("sprites/sub@3x/light"));
    }

    [Fact]
    public void FoldersExistAndUnknownTypesLogOnce()
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        Assert.True(Resources.Exists("sprites/fish"));
        // The path exists, so the null comes from the type: no loader is registered for Uri.
        // Asking twice still gives one log line.
        Assert.Null(Resources.Load<Uri>("sprites/fish"));
        Assert.Null(Resources.Load<Uri>("sprites/fish"));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("no loader for Uri", StringComparison.Ordinal));
    }

    [Fact]
    public void RegisteredLoadersAreCachedPerTypeAndPath()
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        var calls = new List<string>();
        Resources.RegisterLoader(path =>
        {
            calls.Add(path);
            return path.StartsWith("sprites/", StringComparison.Ordinal) ? new Uri("sprite:" + path) : null;
        });
        var first = Resources.Load<Uri>("sprites/fish");
        // The spelling with `./` must give the same object, so the cache works on the normalized
        // path. The `calls` list confirms it: the loader ran once and was given `sprites/fish`.
        Assert.Same(first, Resources.Load<Uri>("./sprites/fish"));
        Assert.Equal(new[] { "sprites/fish" }, calls);
        Assert.Same(Resources.LoadText("texts/readme"), Resources.Load<TextAsset>("texts/readme"));
    }

    [Fact]
    public void LoaderThatThrowsGivesNullAndOneLine()
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        // The type argument has to be written out, because a lambda that only throws gives the
        // compiler nothing to infer it from.
        Resources.RegisterLoader<Uri>(_ => throw new InvalidDataException("bad svg"));
        Assert.Null(Resources.Load<Uri>("sprites/fish"));
        Assert.Null(Resources.Load<Uri>("sprites/fish"));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("bad svg", StringComparison.Ordinal));
    }

    [Fact]
    public void UnloadUnusedAssetsDropsOnlyWhatNobodyHolds()
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        var held = Resources.LoadText("texts/readme");
        LoadAndForget("sounds-config");
        // One asset is held by the local variable and the other by nothing but the cache. The
        // unload must therefore return 1, the number dropped, and leave a count of 1.
        Assert.Equal(2, engine.Resources.CachedCount);
        Assert.Equal(1, Resources.UnloadUnusedAssets());
        Assert.Same(held, Resources.LoadText("texts/readme"));
        Assert.Equal(1, engine.Resources.CachedCount);
        // Keeps `held` reachable up to here; otherwise the runtime may treat the variable as dead
        // after its last use and collect the asset early.
        GC.KeepAlive(held);
    }

    [Fact]
    public void RequestedUnloadsRunOnceAsTheNextFrameBegins()
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        var unloads = new List<int>();
        engine.Resources.AssetsUnloaded += () => unloads.Add(engine.Clock.FrameCount);
        LoadAndForget("sounds-config");
        engine.RunFrame();
        Resources.RequestUnload();
        Resources.RequestUnload();
        // A request alone drops nothing, since the work waits for the next frame.
        Assert.Equal(1, engine.Resources.CachedCount);
        Assert.Empty(unloads);

        engine.RunFrames(3);
        // One frame ran before the two requests, so the first of these three is frame 2. A single
        // entry shows that both requests were merged into one unload.
        Assert.Equal([2], unloads);
        Assert.Equal(0, engine.Resources.CachedCount);
        Assert.False(engine.Resources.UnloadRequested);
    }

    [Fact]
    public void AFullCollectionAfterTheRequestDoesTheRequestedUnloadsWork()
    {
        var (engine, content) = Setup();
        using var _ = engine;
        using var __ = content;
        engine.RunFrame();
        LoadAndForget("sounds-config");
        Resources.RequestUnload();
        // The runtime collecting on its own, say for the next scene's allocations.
        GC.Collect();
        // Taken after the collection and before the frame. If the count of generation 2
        // collections is unchanged after RunFrame, the frame did not force another one, yet the
        // asset is gone from the cache. The request has to come before GC.Collect for the
        // collection to count as its work.
        var full = GC.CollectionCount(2);
        engine.RunFrame();
        Assert.Equal(full, GC.CollectionCount(2));
        Assert.Equal(0, engine.Resources.CachedCount);
    }

    /// <summary>
    /// Must not be inlined: the reference to the asset has to vanish with this method's stack
    /// frame, or the caller could keep it alive and the unload counts would be wrong.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndForget(string path) => Assert.NotNull(Resources.LoadText(path));
}
