using SkiaSharp;

namespace Seaglass.Desktop.Tests;

public sealed class ResizeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-resize-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void AWindowResizedFrom16By9To4By3AndBackShowsTheGamesOwnScreenWholeEachTime()
    {
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } && Environment.GetEnvironmentVariable("DISPLAY") is null) return;
        using var game = DesktopSession.Start(new[]
        {
            "--size", "1280x720", "--mute", "--log-level", "info", "--frames", "100000", "--data-dir", Path.Combine(_dir, "data"),
        });
        game.WaitFor("scene started: movie");

        Assert.True(X11Window.Resize(game.Id, 1024, 768), "the game's window was not found");
        game.WaitFor("window resized to 1024x768; the game keeps its 1280x720 screen, shown at scale 0.8");
        Assert.True(X11Window.Resize(game.Id, 1280, 720));
        game.WaitFor("window resized to 1280x720; the game keeps its 1280x720 screen, shown at scale 1");
        Assert.DoesNotContain("[error]", game.Output);
    }

    [DisplayFact]
    public void AtFourByThreeTheGameIsCentredBetweenBars()
    {
        var png = Path.Combine(_dir, "shot.png");
        using var game = DesktopSession.Start(new[]
        {
            "--size", "1280x720", "--mute", "--log-level", "info", "--frames", "240", "--screenshot", png,
            "--data-dir", Path.Combine(_dir, "data"),
        });
        game.WaitFor("scene started: movie");
        Assert.True(X11Window.Resize(game.Id, 1024, 768), "the game's window was not found");
        var (code, output) = game.WaitForExit(60);

        Assert.True(code == 0, output);
        Assert.Contains("window resized to 1024x768", output);
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal((1024, 768), (bitmap.Width, bitmap.Height));
        // 1280x720 at 0.8 is 1024x576: 96 rows of bar above and below, the game between them.
        var bar = bitmap.GetPixel(512, 10);
        Assert.Equal(bar, bitmap.GetPixel(512, 757));
        Assert.Equal(bar, bitmap.GetPixel(5, 90));
        Assert.NotEqual(bar, bitmap.GetPixel(512, 100));
        var drawn = Enumerable.Range(0, 57).SelectMany(row => Enumerable.Range(0, 64).Select(col => bitmap.GetPixel(col * 16, 100 + row * 10)));
        Assert.True(drawn.ToHashSet().Count > 3, "the game is not drawn");
    }

    /// <summary>
    /// The title, and the grown-ups' corner open over it, in windows of other shapes (both fit a 1280x720 screen): the
    /// bars hold nothing of the game's (the privacy notice and promotion stamp parked off its screen included), and a
    /// grid of taps across the bars changes nothing.
    /// </summary>
    [DisplayTheory]
    [InlineData(960, 720, false)]
    [InlineData(960, 720, true)]
    [InlineData(1260, 540, false)]
    [InlineData(1260, 540, true)]
    public void NothingOfTheGameIsDrawnOrAnswersInTheBarsOfAWindowOfAnotherShape(int width, int height, bool corner)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null) return;
        var data = Path.Combine(_dir, "data");
        using var game = DesktopSession.Start(new[] { "--size", "1280x720", "--mute", "--log-level", "info", "--scene", "intro", "--data-dir", data });
        game.WaitFor("scene drawn: intro");
        Thread.Sleep(3000);
        if (corner) OpenCorner(game.Id);
        Assert.True(X11Window.Resize(game.Id, width, height), "the game's window was not found");
        game.WaitFor($"window resized to {width}x{height}");
        Thread.Sleep(1000);
        var (barW, barH) = ((width - 960) / 2, (height - 540) / 2);
        var bars = BarPoints(width, height, barW, barH).ToArray();
        AssertBarsEmpty(game.Id, bars, "before the taps");
        var log = game.Output.Length;
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));

        foreach (var (x, y) in bars.Where((_, i) => i % 7 == 0))
        {
            X11Window.Click(game.Id, x, y);
            Thread.Sleep(30);
        }
        Thread.Sleep(1500);

        AssertBarsEmpty(game.Id, bars, "after the taps");
        var since = game.Output[log..];
        Assert.DoesNotContain("scene", since);
        Assert.DoesNotContain("[error]", since);
        Assert.Equal(prefs, File.ReadAllText(Path.Combine(data, "prefs.json")));
        using var shot = X11Window.Capture(game.Id)!;
        // The page beneath is still what it was: the corner's first tab chosen, or the title's Play button; in the
        // game's pixels, shown at 0.75.
        var (px, py) = corner ? (150, 240) : (580, 440);
        var look = shot.GetPixel(barW + px * 3 / 4, barH + py * 3 / 4);
        Assert.True(corner ? look.Red > 200 && look.Green > 170 && look.Blue < 120 : look.Green > 150 && look.Red < 140,
            $"the page beneath changed: {look} at ({px}, {py})");
    }

    /// <summary>Opens the grown-ups' corner as a grown-up does: the lock, then a year of birth on the keypad.</summary>
    private static void OpenCorner(int pid)
    {
        X11Window.Click(pid, 1210, 625);
        // The keypad's white card is up; a busy machine may take a while.
        Assert.True(X11Window.Until(pid, shot => shot.GetPixel(450, 300).Red > 240), "the keypad did not open");
        Thread.Sleep(500);
        foreach (var (x, y) in new[] { (529, 258), (749, 458), (639, 458), (639, 558) })
        {
            X11Window.Click(pid, x, y);
            Thread.Sleep(400);
        }
        // The corner's first tab, yellow, in place.
        Assert.True(X11Window.Until(pid, shot => shot.GetPixel(150, 240) is { Red: > 200, Green: > 170, Blue: < 120 }), "the corner did not open");
        Thread.Sleep(500);
    }

    /// <summary>A grid over the bars beside the game's screen, in window pixels.</summary>
    private static IEnumerable<(int X, int Y)> BarPoints(int width, int height, int barW, int barH)
    {
        for (var y = 2; y < height; y += 12)
            for (var x = 2; x < width; x += 12)
                if (x < barW - 1 || x > width - barW || y < barH - 1 || y > height - barH) yield return (x, y);
    }

    private static void AssertBarsEmpty(int pid, (int X, int Y)[] points, string when)
    {
        using var shot = X11Window.Capture(pid);
        Assert.NotNull(shot);
        var bar = new SKColor(6, 30, 44);
        var drawn = points.Where(p => shot.GetPixel(p.X, p.Y) != bar).ToArray();
        Assert.True(drawn.Length == 0, $"{when}: {drawn.Length} bar pixels drawn, first at {string.Join(" ", drawn.Take(5))}");
    }
}
