using SkiaSharp;

namespace Seaglass.Desktop.Tests;

public sealed class SandboxTests : IDisposable
{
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
        var colours = bitmap.Pixels.Distinct().Count();
        Assert.True(colours > 500, $"only {colours} colours: the scene was not drawn");
        Assert.Contains(bitmap.Pixels, p => p.Red > 240 && p.Green < 20 && p.Blue > 240);
        // Both lines, one drawn each way: a winding that culling drops would leave one or both out.
        var linePixels = Enumerable.Range(0, bitmap.Height).Select(y => bitmap.Height - 1 - y)
            .Where(y => Enumerable.Range(0, bitmap.Width).Any(x => IsLine(bitmap.GetPixel(x, y)))).ToList();
        Assert.True(linePixels.Count > 0 && linePixels.Max() - linePixels.Min() > 30, "lines are not drawn both ways");
    }

    private static bool IsLine(SKColor p) => p.Red < 20 && p.Green > 240 && p.Blue is > 40 and < 90;
}
