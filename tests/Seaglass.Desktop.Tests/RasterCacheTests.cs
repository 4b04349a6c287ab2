/*
 * Loads small SVG files through RasterCache without a window and checks its Hits and Written
 * counters, the pixels it returns and the files in its folder. A new RasterCache over the same
 * CacheDir plays the part of the next run: its counters start at zero and it is given only the
 * folder's path. The tests of staleness and damage fill the folder with one load, change the
 * drawing or its entry, then load again through a new cache. Where a log line is expected, a
 * headless engine is created before the load, because the line is read from that engine's Logger.
 */
using SkiaSharp;
using Seaglass.Desktop.Graphics;

namespace Seaglass.Desktop.Tests;

/// <summary>The raster cache: a drawing made once is read back in the next run, and nothing stale or damaged is ever used.</summary>
public sealed class RasterCacheTests : IDisposable
{
    /// <summary>
    /// Red and Blue have the same dimensions and the same text length and differ only in fill, so a
    /// stale entry shows up as the wrong colour and not as a wrong size.
    /// </summary>
    private const string Red = "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='20'><rect width='30' height='20' fill='#ff0000'/></svg>";
    private const string Blue = "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='20'><rect width='30' height='20' fill='#0000ff'/></svg>";

    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-rcache-").FullName;

    private string CacheDir => Path.Combine(_dir, "raster");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AShippedDrawingMadeInOneRunIsReadBackInTheNextPixelForPixel()
    {
        var drawing = Path.Combine(AppContext.BaseDirectory, "content", "sprites", "board", "continue.svg");
        // Made without the cache, as the reference that the bytes read back must equal.
        using var made = SvgRasterizer.Rasterize(drawing, 2, out _);
        var first = new RasterCache(CacheDir);
        using var written = first.Load(drawing, 2, out _);

        var next = new RasterCache(CacheDir);
        using var read = next.Load(drawing, 2, out var fault);

        Assert.Null(fault);
        // The first cache made and stored the drawing (no hit, one written) and the next one found
        // it (one hit). Its own Written stays at 0 because a hit stores nothing.
        Assert.Equal((0, 1, 1), (first.Hits, first.Written, next.Hits));
        Assert.Equal(0, next.Written);
        Assert.Equal(made!.Bytes, read!.Bytes);
        Assert.Equal((made.Width, made.Height, SKAlphaType.Unpremul), (read.Width, read.Height, read.AlphaType));
    }

    [Theory]
    [InlineData("content")]
    [InlineData("scale")]
    [InlineData("version")]
    public void AChangedDrawingScaleOrRasterizerVersionMissesAndIsMadeAfresh(string change)
    {
        var path = Write("art.svg", Red);
        using (new RasterCache(CacheDir).Load(path, 1, out _)) { }
        // The path stays the same, so the file's name alone cannot tell the cache that the drawing
        // is new.
        if (change == "content") Write("art.svg", Blue);
        var scale = change == "scale" ? 2 : 1;
        var cache = new RasterCache(CacheDir, change == "version" ? RasterCache.RasterizerVersion + 1 : RasterCache.RasterizerVersion);

        using var bitmap = cache.Load(path, scale, out _);

        Assert.Equal((0, 1), (cache.Hits, cache.Written));
        // Only the scale case gives 60 by 40; the other two stay at 30 by 20. Only the content
        // case turns blue.
        Assert.Equal((30 * scale, 20 * scale), (bitmap!.Width, bitmap.Height));
        Assert.Equal(change == "content" ? SKColors.Blue : SKColors.Red, bitmap.GetPixel(5, 5));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("pixel")]
    [InlineData("header")]
    [InlineData("empty")]
    public void ADamagedEntryIsDroppedAndMadeAgain(string damage)
    {
        var path = Write("art.svg", Red);
        using (new RasterCache(CacheDir).Load(path, 1, out _)) { }
        var entry = Assert.Single(Directory.GetFiles(CacheDir));
        var bytes = File.ReadAllBytes(entry);
        // The pixel and header cases pass through here unchanged and have one byte altered below.
        bytes = damage switch
        {
            "truncated" => bytes[..(bytes.Length - 5)],
            "empty" => Array.Empty<byte>(),
            _ => bytes,
        };
        // XOR with a nonzero value is certain to change the byte, and the length stays the same,
        // so the file's size does not give this damage away.
        if (damage == "pixel") bytes[^3] ^= 0x5a;
        if (damage == "header") bytes[13] ^= 0x01;
        File.WriteAllBytes(entry, bytes);
        using var engine = Seaglass.Engine.Engine.CreateHeadless();

        var cache = new RasterCache(CacheDir);
        using var bitmap = cache.Load(path, 1, out _);

        Assert.Equal((0, 1), (cache.Hits, cache.Written));
        Assert.Equal(SKColors.Red, bitmap!.GetPixel(5, 5));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("damaged; dropped and made again"));
        // A third cache shows that the remade entry was stored in a usable state and not just
        // drawn once.
        var again = new RasterCache(CacheDir);
        using (again.Load(path, 1, out _)) { }
        Assert.Equal(1, again.Hits);
    }

    [Fact]
    public void AWholeEntryMadeFromAnotherDrawingIsNeverUsed()
    {
        var red = Write("red.svg", Red);
        var blue = Write("blue.svg", Blue);
        using (new RasterCache(CacheDir).Load(red, 1, out _)) { }
        var redEntry = Assert.Single(Directory.GetFiles(CacheDir));
        using (new RasterCache(CacheDir).Load(blue, 1, out _)) { }
        var blueEntry = Assert.Single(Directory.GetFiles(CacheDir), f => f != redEntry);
        // The file under blue's entry name is now undamaged and of the right dimensions, but holds
        // red pixels. It can be refused only by knowing which drawing it was made from.
        File.Copy(redEntry, blueEntry, overwrite: true);

        var cache = new RasterCache(CacheDir);
        using var bitmap = cache.Load(blue, 1, out _);

        Assert.Equal(0, cache.Hits);
        Assert.Equal(SKColors.Blue, bitmap!.GetPixel(5, 5));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenRasterisesEveryDrawingWithOneLogLine()
    {
        // A file where the folder should be: no user, root included, can make the folder.
        var blocked = Write("not-a-folder", "");
        using var engine = Seaglass.Engine.Engine.CreateHeadless();
        var cache = new RasterCache(Path.Combine(blocked, "raster"));

        // a.svg comes twice, and with nothing stored it has to be rasterised again. ToList runs
        // the three loads here, once each; a lazy query would load again at each enumeration
        // below.
        var bitmaps = new[] { Write("a.svg", Red), Write("b.svg", Blue), Write("a.svg", Red) }
            .Select(p => cache.Load(p, 1, out _)).ToList();

        Assert.All(bitmaps, b => Assert.Equal((30, 20), (b!.Width, b.Height)));
        Assert.Equal(SKColors.Blue, bitmaps[1]!.GetPixel(5, 5));
        Assert.Single(engine.Logger.Lines, l => l.Text.StartsWith("raster cache: cannot write", StringComparison.Ordinal));
        Assert.Equal((0, 0), (cache.Hits, cache.Written));
        foreach (var b in bitmaps) b?.Dispose();
    }

    [Theory]
    [InlineData("drawing")]
    [InlineData("entry")]
    public async Task AFifoInPlaceOfTheDrawingOrItsEntryIsRefusedAtOnce(string where)
    {
        var path = Write("art.svg", Red);
        using (new RasterCache(CacheDir).Load(path, 1, out _)) { }
        var target = where == "drawing" ? path : Directory.GetFiles(CacheDir).Single();
        File.Delete(target);
        await System.Diagnostics.Process.Start("mkfifo", target)!.WaitForExitAsync();

        // Opening a FIFO to read waits for a writer, and none comes here. The load therefore runs
        // in a task of its own, raced against a 30 second delay, so that a hang fails the test
        // instead of stopping the whole run.
        var load = Task.Run(() =>
        {
            using var bitmap = new RasterCache(CacheDir).Load(path, 1, out var fault);
            return (bitmap is null, fault);
        });
        var finished = await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(30))) == load;

        Assert.True(finished, "reading the FIFO blocked");
        var result = await load;
        // A FIFO as the drawing leaves nothing to rasterise, so a fault is due. A FIFO as the
        // entry costs only the cached copy: the drawing is made from its SVG, with a bitmap and no
        // fault.
        if (where == "drawing") Assert.Contains("not a regular file", result.fault);
        else Assert.Equal((false, (string?)null), result);
    }

    /// <summary>
    /// Files go beside the raster folder, not into it, so they are not counted among the entries.
    /// An existing file of that name is replaced, which the content case relies on.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }
}
