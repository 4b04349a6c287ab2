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
}
