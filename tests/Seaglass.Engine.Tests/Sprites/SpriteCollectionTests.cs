/*
 * Checks loading a folder of SVG files as a sprite collection: the order and sizes of its sprites,
 * broken files, refused and missing paths, changed files, and how long the art stays live. The
 * constructor writes the files to a new temporary folder and Dispose deletes it. xUnit creates a
 * new instance for each test case, so a test may change the files without affecting another. Tests
 * that need the files start an engine with that folder as content root and load through it.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Sprites;

public sealed class SpriteCollectionTests : IDisposable
{
    /// <summary>
    /// Relative to the content root and written with forward slashes. It must match the folder the
    /// constructor creates.
    /// </summary>
    private const string CollectionPath = "puzzles/boat/boat_ipadhd_frame0";
    private readonly string _root = Directory.CreateTempSubdirectory("seaglass-sprites-").FullName;

    public SpriteCollectionTests()
    {
        var folder = Path.Combine(_root, "puzzles", "boat", "boat_ipadhd_frame0");
        Directory.CreateDirectory(folder);
        // These files cover the ways a size is found: from width and height with or without `px`,
        // from the viewBox alone, and from a mix, where 72pt becomes 96 pixels and a percentage
        // falls back to the viewBox height of 20.
        File.WriteAllText(Path.Combine(folder, "hull.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100px"><rect width="200" height="100"/></svg>""");
        File.WriteAllText(Path.Combine(folder, "sail.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 50 40"/>""");
        File.WriteAllText(Path.Combine(folder, "flag.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="72pt" height="30%" viewBox="0 0 10 20"/>""");
        // Cut off in the middle of a tag, so it cannot be parsed. The next file is well-formed but
        // declares an entity, and is treated as broken as well.
        File.WriteAllText(Path.Combine(folder, "anchor.svg"), """<svg width="12" height=""");
        File.WriteAllText(Path.Combine(folder, "deck.svg"), """<?xml version="1.0"?><!DOCTYPE svg [<!ENTITY big "x">]><svg width="5" height="5">&big;</svg>""");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a sprite");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void ListsSvgFilesByNameWithTheirDeclaredSizesAndFlagsBrokenOnes()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = _root });
        var c = SpriteCollection.Load(CollectionPath);

        Assert.NotNull(c);
        // The same object comes back although the path has a trailing slash and the engine is
        // passed explicitly, so both calls share one cache entry.
        Assert.Same(c, SpriteCollection.Load(engine, CollectionPath + "/"));
        Assert.Equal(new[] { "anchor", "deck", "flag", "hull", "sail" }, c.Sprites.Select(s => s.Name));
        // A sprite's id is its position in the list sorted by name, so `hull` is 3 and `sail` is
        // 4. `notes.txt` takes no place.
        Assert.Equal(3, c.GetSpriteIdByName("hull"));
        Assert.Same(c.GetSprite("sail"), c.GetSprite(4));

        var hull = c.GetSprite("hull")!;
        Assert.Equal((200f, 100f), (hull.Width, hull.Height));
        // One pixel of the drawing is one world unit here.
        Assert.Equal(new System.Numerics.Vector2(200, 100), hull.WorldSize);
        Assert.EndsWith("hull.svg", hull.Texture!.SvgPath);
        Assert.Equal((50f, 40f), (c.GetSprite("sail")!.Width, c.GetSprite("sail")!.Height));
        Assert.Equal((96f, 20f), (c.GetSprite("flag")!.Width, c.GetSprite("flag")!.Height));

        foreach (var name in new[] { "anchor", "deck" })
        {
            var broken = c.GetSprite(name)!;
            // A broken file stays in the list with size 0, so it keeps its id and does not shift
            // those of the sprites after it.
            Assert.True(broken.Broken);
            Assert.Equal(0f, broken.Width);
            Assert.Single(engine.Logger.Lines, l => l.Text.Contains($"/{name}': broken SVG", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("puzzles/../../outside")]
    [InlineData("/etc")]
    [InlineData("puzzles\\boat")]
    [InlineData("")]
    public void PathsLeavingTheContentRootAreRefusedAndLogged(string path)
    {
        // The root is one level deeper than usual, so `../outside` points into this test's own
        // folder.
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Path.Combine(_root, "puzzles") });
        Assert.Null(SpriteCollection.Load(path));
        Assert.True(engine.Logger.Contains("refused"));
    }

    [Fact]
    public void MissingCollectionAndMissingSpriteLogOnceAndReturnNothing()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = _root });
        Assert.Null(SpriteCollection.Load("puzzles/none"));
        Assert.Null(SpriteCollection.Load("puzzles/none"));
        var c = SpriteCollection.Load(CollectionPath)!;
        Assert.Null(c.GetSprite("mast"));
        // The second lookup must not add a line; a missing sprite is logged once, like a missing
        // collection.
        Assert.Null(c.GetSprite("mast"));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("puzzles/none", StringComparison.Ordinal));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("'mast'", StringComparison.Ordinal));
    }

    [Fact]
    public void ResourcesLoadCollectionsAndSvgTextures()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = _root });
        var c = Resources.Load<SpriteCollection>(CollectionPath);
        // The count includes the two broken drawings.
        Assert.Equal(5, c?.Count);
        var hull = Resources.Load<Texture2D>(CollectionPath + "/hull");
        // With `?.` a failed load compares as nulls and fails the assertion instead of throwing.
        Assert.Equal((200, 100), (hull?.Width, hull?.Height));
        Assert.Null(Resources.Load<SpriteCollection>("puzzles/none"));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("puzzles/none", StringComparison.Ordinal));
    }

    [Fact]
    public void ADrawingChangedSinceItsSizeWasReadIsReadAgain()
    {
        // The first engine is disposed before the file changes, so the second starts anew and must
        // not reuse a size read earlier.
        using (var first = Engine.CreateHeadless(new EngineOptions { ContentRoot = _root }))
            Assert.Equal(200f, SpriteCollection.Load(CollectionPath)!.GetSprite("hull")!.Width);
        var hull = Path.Combine(_root, CollectionPath, "hull.svg");
        var written = File.GetLastWriteTimeUtc(hull);
        File.WriteAllText(hull, """<svg xmlns="http://www.w3.org/2000/svg" width="320" height="100"/>""");
        // Moves the time stamp on by two seconds, so the change shows even where the file system
        // stores coarse times or both writes fall close together.
        File.SetLastWriteTimeUtc(hull, written.AddSeconds(2));
        using var second = Engine.CreateHeadless(new EngineOptions { ContentRoot = _root });
        Assert.Equal(320f, SpriteCollection.Load(CollectionPath)!.GetSprite("hull")!.Width);
    }

    [Fact]
    public void ArtStaysLiveWhileHeldAndGoesWithADestroyedTreeEvenWhenItsRootIsStillReferenced()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = _root });
        var announced = new List<string>();
        engine.SvgArtLoaded = announced.Add;
        var unloaded = 0;
        engine.Resources.AssetsUnloaded += () => unloaded++;
        // Only the root is held here. The child, its renderer and the sprite are reachable through
        // the tree alone.
        var root = Build();
        engine.RunFrame();
        Resources.UnloadUnusedAssets();
        // The art survives an unload because the renderer on the child still uses it.
        Assert.Contains(engine.LiveSvgArt(), p => p.EndsWith("hull.svg", StringComparison.Ordinal));
        Assert.Contains(announced, p => p.EndsWith("hull.svg", StringComparison.Ordinal));

        // The root is still referenced here, as a stale field in the game would hold it.
        EngineObject.DestroyImmediate(root);
        engine.RunFrame();
        Resources.UnloadUnusedAssets();
        Assert.Empty(engine.LiveSvgArt());
        // Counts the two explicit unload calls, so neither the frames nor the destruction ran one
        // of their own.
        Assert.Equal(2, unloaded);
        // Keeps the root reachable through the checks, so the art cannot have gone merely because
        // the whole tree was collected.
        GC.KeepAlive(root);
    }

    /// <summary>
    /// Kept out of line so that the locals for the child and the collection end with this call and
    /// cannot hold the art in the test above.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static GameObject Build()
    {
        var root = new GameObject("root");
        var child = new GameObject("hull");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<SpriteRenderer>().SetSprite(Resources.Load<SpriteCollection>(CollectionPath)!, "hull");
        return root;
    }

    [Fact]
    public void AssetSetPicksTheRasterScaleOnly()
    {
        using var engine = Engine.CreateHeadless();
        Assert.Equal(1, SpriteAssets.Scale);
        SpriteAssets.Platform = "2x";
        Assert.Equal(2, SpriteAssets.Scale);
        // An unsupported value is ignored, and the platform stays at `2x`.
        SpriteAssets.Platform = "8x";
        Assert.Equal("2x", SpriteAssets.Platform);
    }
}
