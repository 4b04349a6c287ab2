using System.Diagnostics;
using SkiaSharp;

namespace Seaglass.Desktop.Tests;

/// <summary>The desktop program as a user meets it: its help, its content gate, and how it ends.</summary>
public sealed class HostTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-host-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsTheUsageAndExitsZero(string option)
    {
        var r = DesktopProcess.Run(new[] { option });

        Assert.Equal(0, r.ExitCode);
        Assert.StartsWith("usage: Seaglass.Desktop", r.Output);
        Assert.Equal("", r.Error);
    }

    [DisplayFact]
    public void FramesEndWithOneLineOfFrameTimes()
    {
        var r = DesktopProcess.Run(new[] { "--frames", "20", "--mute", "--size", "640x360", "--data-dir", Path.Combine(_dir, "data") });

        Assert.True(r.ExitCode == 0, r.Output + r.Error);
        Assert.Matches(@"(?m)^frames: 20, median \d+\.\d\d ms, p95 \d+\.\d\d ms, max \d+\.\d\d ms \(update \d+\.\d\d ms, draw \d+\.\d\d ms\)$", r.Output);
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingOrEmptyContentFolderShowsAndLogsWhyInsteadOfABlankGame(bool empty)
    {
        var program = ProgramWithoutContent(empty);
        var png = Path.Combine(_dir, "gate.png");
        var r = DesktopProcess.Run(program, new[] { "--frames", "10", "--mute", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data") });

        Assert.True(r.ExitCode == 0, r.Output + r.Error);
        Assert.Contains(empty ? "it is empty" : "it is missing", r.Output);
        Assert.Contains("[error] # The game's content folder", r.Output);
        using var bitmap = SKBitmap.Decode(png);
        // The message is drawn: more than the background's colour.
        Assert.True(bitmap.Pixels.Distinct().Count() > 4, "the gate's message is not on screen");
    }

    [DisplayFact]
    public void ATerminateSignalEndsTheGameAsAQuitAndAKillAfterASecondLosesNothing()
    {
        var data = Path.Combine(_dir, "data");
        using (var game = DesktopSession.Start(new[] { "--mute", "--size", "640x360", "--log-level", "info", "--data-dir", data }))
        {
            game.WaitFor("scene started: main");
            Assert.Equal(0, Signal(game.Id, "TERM"));
            var (code, output) = game.WaitForExit();
            Assert.True(code == 0, output);
            Assert.Contains("stopping on SIGTERM", output);
        }
        Assert.Contains("\"ApplicationLaunchCountKey\": 1", File.ReadAllText(Path.Combine(data, "prefs.json")));

        using (var game = DesktopSession.Start(new[] { "--mute", "--size", "640x360", "--log-level", "info", "--data-dir", data }))
        {
            game.WaitFor("scene started: movie");
            // The start-up's count reaches the disk while the game runs, with no quit to flush it; then it is killed.
            var until = DateTime.UtcNow.AddSeconds(20);
            while (!File.ReadAllText(Path.Combine(data, "prefs.json")).Contains("\"ApplicationLaunchCountKey\": 2", StringComparison.Ordinal)
                && DateTime.UtcNow < until) Thread.Sleep(50);
            game.Kill();
        }
        Assert.Contains("\"ApplicationLaunchCountKey\": 2", File.ReadAllText(Path.Combine(data, "prefs.json")));
    }

    /// <summary>Sends a signal by name with the system's kill command; answers its exit code.</summary>
    internal static int Signal(int pid, string signal)
    {
        using var kill = Process.Start("kill", new[] { "-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        kill.WaitForExit();
        return kill.ExitCode;
    }

    /// <summary>The built program in a folder of its own (mostly links to its files), with its content folder missing or empty.</summary>
    private string ProgramWithoutContent(bool empty)
    {
        var source = Path.GetDirectoryName(DesktopProcess.ProgramDll())!;
        var copy = Path.Combine(_dir, "program");
        Directory.CreateDirectory(copy);
        foreach (var entry in Directory.EnumerateFileSystemEntries(source))
        {
            var name = Path.GetFileName(entry);
            if (name == "content") continue;
            var link = Path.Combine(copy, name);
            // The host finds its folder through the real path of the program's own files, so those are copied.
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else if (name.StartsWith("Seaglass.Desktop.", StringComparison.Ordinal)) File.Copy(entry, link);
            else File.CreateSymbolicLink(link, entry);
        }
        if (empty) Directory.CreateDirectory(Path.Combine(copy, "content"));
        return Path.Combine(copy, "Seaglass.Desktop.dll");
    }
}
