/*
 * Starts the desktop program with different arguments and environments and judges it from outside,
 * by exit code, output and the files it leaves. Normal runs must end with 0, a bad command line
 * with 2 and a missing display with 3. Tests that need a window are marked DisplayFact, while the
 * others expect the program to stop with a message.
 */
using SkiaSharp;

namespace Seaglass.Desktop.Tests;

public sealed class SmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-smoke-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void RunsFramesAndWritesANonBlankScreenshot()
    {
        // The shots folder does not exist yet, so the program has to create it for the file to
        // appear.
        var png = Path.Combine(_dir, "shots", "last.png");
        var log = Path.Combine(_dir, "run.log");
        var r = DesktopProcess.Run(new[]
        {
            "--frames", "30", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data"),
            "--log-level", "info", "--log-file", log, "--mute",
        });

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Output}\n{r.Error}");
        Assert.True(File.Exists(png), $"no screenshot\n{r.Output}\n{r.Error}");
        using (var bitmap = SKBitmap.Decode(png))
        {
            Assert.NotNull(bitmap);
            Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
            // True as soon as a second distinct colour turns up.
            Assert.True(bitmap.Pixels.Distinct().Skip(1).Any(), "the screenshot is one flat colour");
        }
        Assert.DoesNotContain(ErrorLines(r.Output), _ => true);
        var logged = File.ReadAllText(log);
        Assert.Contains("screenshot written", logged);
        Assert.DoesNotContain(ErrorLines(logged), _ => true);
    }

    [DisplayFact]
    public void AnUnknownSceneIsLoggedAndTheProgramGoesOn()
    {
        var r = DesktopProcess.Run(new[]
        {
            "--frames", "3", "--scene", "no-such-scene", "--data-dir", Path.Combine(_dir, "data"), "--size", "640x360",
        });

        // An unknown scene is an error in the log only; the run still finishes its three frames
        // with exit code 0.
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Output}\n{r.Error}");
        Assert.Contains("[error] scene 'no-such-scene' is not registered", r.Output);
    }

    [Fact]
    public void WithoutADisplayItExitsWithAClearMessage()
    {
        // On other systems the test returns here and passes without starting the program.
        if (!OperatingSystem.IsLinux()) return;
        var r = DesktopProcess.Run(new[] { "--frames", "1" }, env =>
        {
            // Both variables go, since either one could still lead the child process to a display.
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(3, r.ExitCode);
        Assert.Contains(DisplayCheck.NoDisplayMessage, r.Error);
    }

    [Theory]
    [InlineData(":777")]
    [InlineData("garbage:x.y")]
    public void ADisplayThatCannotBeOpenedExitsWithAClearMessage(string display)
    {
        if (!OperatingSystem.IsLinux()) return;
        var r = DesktopProcess.Run(new[] { "--frames", "1", "--data-dir", Path.Combine(_dir, "data") }, env =>
        {
            env["DISPLAY"] = display;
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(r.ExitCode == Program.ExitNoDisplay, $"exit {r.ExitCode}\n{r.Error}");
        Assert.Contains(DisplayCheck.CannotOpenMessage(display), r.Error);
    }

    [DisplayFact]
    public void ALogFileOnAFullDiskIsDroppedAndTheQuitSaveStillRuns()
    {
        // Linux's /dev/full opens normally but fails each write as if the disk had no space left.
        if (!File.Exists("/dev/full")) return;
        var data = Path.Combine(_dir, "data");
        var r = DesktopProcess.Run(new[]
        {
            "--frames", "20", "--data-dir", data, "--log-level", "debug", "--log-file", "/dev/full", "--size", "640x360",
        });

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");
        // Debug level logs many lines, yet the complaint must appear exactly once, so the log file
        // is given up after it fails.
        Assert.Single(r.Error.Split('\n'), l => l.Contains("the log cannot be written"));
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the quit save did not run");
        Assert.Contains("scene loaded", r.Output);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "big")]
    public void BadCommandLinesExitWithUsage(params string[] args)
    {
        var r = DesktopProcess.Run(args);

        Assert.Equal(2, r.ExitCode);
        Assert.Contains("usage:", r.Error);
    }

    /// <summary>
    /// Only lines that begin with a marker count, so the same word in the middle of a message is
    /// ignored. The second prefix is the one Raylib puts on its own errors.
    /// </summary>
    private static IEnumerable<string> ErrorLines(string text) =>
        text.Split('\n').Where(l => l.StartsWith("[error]", StringComparison.Ordinal) || l.StartsWith("ERROR:", StringComparison.Ordinal));
}
