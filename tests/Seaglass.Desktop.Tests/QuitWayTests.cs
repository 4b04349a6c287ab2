using System.Numerics;
using System.Text.Json.Nodes;

namespace Seaglass.Desktop.Tests;

using Seaglass.Game.AquariumScene;

/// <summary>However the game is ended, from the open aquarium, the quit save holds where the boat and submarine are.</summary>
public sealed class QuitWayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-quit-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayTheory]
    [InlineData("close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void EndingTheGameInTheAquariumStoresTheVehiclesWhereTheyAre(string way)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null) return;
        // A shell's background job starts with SIGINT ignored, and the game inherits that: nothing to test then.
        if (way == "INT" && Ignored(2)) return;
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // Saving on, both vehicles earned on an earlier visit, no place stored for either yet.
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{ "strings": { "SaveZelvo": "True" }, "ints": { "boat": 1, "submarine": 1 }, "floats": {} }""");
        using (var game = DesktopSession.Start(new[] { "--mute", "--size", "640x360", "--log-level", "info", "--scene", "menu", "--data-dir", data }))
        {
            game.WaitFor("scene started: menu");
            Thread.Sleep(1500);
            // One close request is enough: it must not be lost between two polls of the window's events.
            if (way == "close") Assert.True(X11Window.Close(game.Id), "the game's window was not found");
            else Assert.Equal(0, HostTests.Signal(game.Id, way));
            var (code, output) = game.WaitForExit();
            Assert.True(code == 0, output);
            if (way != "close") Assert.Contains("stopping on SIG" + way, output);
        }
        var floats = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")))!["floats"]!;
        Vector3 Stored(string prefix) => new(Read(floats, prefix + "X"), Read(floats, prefix + "Y"), Read(floats, prefix + "Z"));
        // They start at their own places and have moved on since (the submarine glides off after its splash, further
        // on a slow machine); the last places left were none (-1, -1, -1), thousands of units away.
        Assert.True(Vector3.Distance(aquariumController.DefaultBoatPosition, Stored("Ship")) < 2000f, $"boat stored at {Stored("Ship")}");
        Assert.True(Vector3.Distance(aquariumController.DefaultSubPosition, Stored("Sub")) < 2000f, $"submarine stored at {Stored("Sub")}");
    }

    /// <summary>Whether this process ignores the signal, from the kernel's mask of ignored signals.</summary>
    private static bool Ignored(int signal)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    private static float Read(JsonNode floats, string key) =>
        floats[key] is { } value ? value.GetValue<float>() : float.NaN;
}
