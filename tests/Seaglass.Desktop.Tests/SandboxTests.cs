/*
 * Runs the desktop program on its sandbox scene, has it write a screenshot, and judges the drawing
 * from the picture's pixels. The exit code and log are checked before the PNG is decoded, so a
 * failed run is reported with its own output.
 */
using SkiaSharp;

namespace Seaglass.Desktop.Tests;

public sealed class SandboxTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the folder is made afresh and Dispose removes
    /// it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-sandbox-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void TheSandboxDrawsItsSceneWithAPlaceholderForTheMissingSprite()
    {
        var png = Path.Combine(_dir, "sandbox.png");
        var r = DesktopProcess.Run(new[]
        {
            "--scene", "sandbox", "--frames", "30", "--size", "1000x600", "--screenshot", png,
            "--data-dir", Path.Combine(_dir, "data"), "--mute", "--log-level", "info",
        });

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Output}\n{r.Error}");
        Assert.Contains("scene started: sandbox", r.Output);
        Assert.DoesNotContain("[error]", r.Output);
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal((1000, 600), (bitmap.Width, bitmap.Height));
        // A frame that was only cleared would hold a single colour.
        var colours = bitmap.Pixels.Distinct().Count();
        Assert.True(colours > 500, $"only {colours} colours: the scene was not drawn");
        // The missing sprite's placeholder, once as placed and once mirrored on the left half.
        bool Magenta(int x, int y) { var p = bitmap.GetPixel(x, y); return p.Red > 240 && p.Green < 20 && p.Blue > 240; }
        // x1 is exclusive: at width 1000 the halves cover columns 0 to 499 and 500 to 999.
        bool AnyIn(int x0, int x1) => Enumerable.Range(x0, x1 - x0).Any(x => Enumerable.Range(0, bitmap.Height).Any(y => Magenta(x, y)));
        Assert.True(AnyIn(bitmap.Width / 2, bitmap.Width), "the placeholder is not drawn");
        Assert.True(AnyIn(0, bitmap.Width / 2), "the mirrored placeholder is not drawn");
        // Both lines, one drawn each way: a winding that culling drops would leave one or both out.
        var linePixels = Enumerable.Range(0, bitmap.Height).Select(y => bitmap.Height - 1 - y)
            .Where(y => Enumerable.Range(0, bitmap.Width).Any(x => IsLine(bitmap.GetPixel(x, y)))).ToList();
        // The count is tested first because Max throws on an empty list. Matching rows 100 and 131
        // pass; 100 and 130 do not.
        Assert.True(linePixels.Count > 0 && linePixels.Max() - linePixels.Min() > 30, "lines are not drawn both ways");
    }

    private static bool IsLine(SKColor p) => p.Red < 20 && p.Green > 240 && p.Blue is > 40 and < 90;
}
