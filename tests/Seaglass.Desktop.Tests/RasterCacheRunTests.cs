/*
 * Starts the game as its own process on one board, with the cache home pointed into a temporary
 * folder, and judges the raster cache from outside: by exit code, output, the files left behind
 * and the screenshot. Both tests go through Run, which gives each screenshot name its own data
 * folder, so two runs given the same cache home share the cache but no saved data.
 */
using SkiaSharp;

namespace Seaglass.Desktop.Tests;

/// <summary>The raster cache as the shipped game uses it: kept between runs, and a folder it cannot write costs one log line.</summary>
public sealed class RasterCacheRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-rcache-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void TheFirstRunKeepsTheBoardsDrawingsAndTheSecondReadsThemBackWritingNothing()
    {
        var cache = Path.Combine(_dir, "cache");
        var raster = Path.Combine(cache, "seaglass", "raster");

        var first = Run(cache, "first.png");
        // File names with their last write times are the evidence: an entry rewritten, added or
        // removed by the second run makes the two dictionaries differ.
        var kept = Directory.GetFiles(raster, "*.raster").ToDictionary(f => f, File.GetLastWriteTimeUtc);
        var second = Run(cache, "second.png");

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Output + first.Error + second.Output + second.Error);
        Assert.True(kept.Count > 10, $"only {kept.Count} drawings kept");
        Assert.Equal(kept, Directory.GetFiles(raster, "*.raster").ToDictionary(f => f, File.GetLastWriteTimeUtc));
        Assert.Empty(Directory.GetFiles(raster, "*.part"));
        using var shot = SKBitmap.Decode(Path.Combine(_dir, "second.png"));
        // A second colour anywhere is enough to pass, so this tells a drawn board from a blank one
        // and no more.
        Assert.True(shot.Pixels.Distinct().Skip(1).Any(), "the board's screenshot is one flat colour");
    }

    [DisplayFact]
    public void ACacheFolderThatCannotBeWrittenDrawsTheBoardWithOneLogLine()
    {
        // A file where the cache folder should be: the folder cannot be made, whoever runs the test.
        var blocked = Path.Combine(_dir, "blocked");
        File.WriteAllText(blocked, "");

        var r = Run(blocked, "blocked.png");

        Assert.True(r.ExitCode == 0, r.Output + r.Error);
        Assert.Single(r.Output.Split('\n'), l => l.Contains("raster cache: cannot write", StringComparison.Ordinal));
        using var shot = SKBitmap.Decode(Path.Combine(_dir, "blocked.png"));
        Assert.True(shot.Pixels.Distinct().Skip(1).Any(), "the board's screenshot is one flat colour");
    }

    /// <summary>
    /// The screenshot's name also names the data folder, as in data-first.png, so runs that share a
    /// cache need different names.
    /// </summary>
    private DesktopProcess.Result Run(string cacheHome, string screenshot) => DesktopProcess.Run(new[]
    {
        "--scene", "board", "--puzzle", "orca", "--frames", "90", "--mute", "--size", "640x360",
        "--screenshot", Path.Combine(_dir, screenshot), "--data-dir", Path.Combine(_dir, "data-" + screenshot),
    }, env => env["XDG_CACHE_HOME"] = cacheHome);
}
