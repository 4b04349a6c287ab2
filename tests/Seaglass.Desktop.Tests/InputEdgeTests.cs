using System.Numerics;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Desktop.Platform;
using Seaglass.Engine;

public sealed class InputEdgeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-edges-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A click or key whose press and release reach the window together, as a touchpad's tap-to-click sends them, does
    /// what a slow one does: Play leaves the title, a puzzle's icon opens its board, Escape leaves the aquarium.
    /// </summary>
    [DisplayTheory]
    [InlineData("intro", 640, 465, "scene started: menu")]
    [InlineData("menu", 573, 93, "scene started: board")]
    [InlineData("menu", -1, -1, "scene started: intro")]
    public void AZeroGapClickOrKeyInARealWindowCounts(string scene, int x, int y, string then)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null) return;
        using var game = DesktopSession.Start(new[]
        {
            "--size", "1280x720", "--mute", "--log-level", "info", "--scene", scene, "--data-dir", Path.Combine(_dir, "data"),
        });
        game.WaitFor("scene started: " + scene);
        // The title's and the tray's opening moves are over: what is tapped is drawn where it rests.
        Thread.Sleep(2000);
        if (x >= 0) Assert.True(X11Window.Until(game.Id, shot => Rests(scene, shot, x, y)), "nothing to tap drawn yet");
        Thread.Sleep(1000);
        var sent = x < 0 ? X11Window.TapEscape(game.Id) : X11Window.Click(game.Id, x, y);
        Assert.True(sent, "the game's window was not found");
        game.WaitFor(then, 20);
    }

    // Beside the target: the Play button's green left of its arrow, or the orca icon's sea below the orca.
    private static bool Rests(string scene, SkiaSharp.SKBitmap shot, int x, int y) => scene == "intro"
        ? shot.GetPixel(x - 40, y) is { Green: > 150, Red: < 120 }
        : shot.GetPixel(x, y + 15) is { Blue: > 150, Red: < 120 };

    /// <summary>What the engine sees, one string a frame, of events handed over at once before the first frame.</summary>
    private static string[] Frames(int frames, params InputEvent[] events)
    {
        var pending = new FrameEvents();
        foreach (var e in events) pending.Add(e);
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            var taken = new List<InputEvent>();
            pending.TakeFrame(taken);
            seen.Add(string.Join(",", taken.Select(e => e.Kind + (e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp ? e.Key.ToString() : e.Id.ToString()))));
        }
        return seen.ToArray();
    }

    [Fact]
    public void APressAndItsReleaseHandedOverTogetherReachTheGameInTwoFramesInTheirOrder()
    {
        var down = new InputEvent(InputEventKind.MouseDown, 0, Vector2.One);
        var up = new InputEvent(InputEventKind.MouseUp, 0, Vector2.One);
        var move = new InputEvent(InputEventKind.MouseMove, Position: Vector2.Zero);
        Assert.Equal(["MouseDown0", "MouseUp0,MouseMove0", ""], Frames(3, down, up, move));
        // Two quick taps: one a frame, nothing lost or reordered.
        Assert.Equal(["MouseDown0", "MouseUp0,MouseDown0", "MouseUp0"], Frames(3, down, up, down, up));
        // Another button's release, and a release whose press came in an earlier frame, go at once.
        Assert.Equal(["MouseDown0,MouseUp1", "MouseUp0"], Frames(2, down, new InputEvent(InputEventKind.MouseUp, 1), up));
        Assert.Equal(["MouseUp0,MouseDown0", "MouseUp0"], Frames(2, up, down, up));
        var esc = new InputEvent(InputEventKind.KeyDown, Key: KeyCode.Escape);
        var escUp = new InputEvent(InputEventKind.KeyUp, Key: KeyCode.Escape);
        Assert.Equal(["KeyDownEscape,MouseDown0", "KeyUpEscape,MouseUp0"], Frames(2, esc, down, escUp, up));
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720, 1f, 0f, 0f)]
    [InlineData(1280, 720, 1024, 768, 0.8f, 0f, 96f)]
    [InlineData(1024, 768, 1600, 900, 1.171875f, 200f, 0f)]
    public void TheGameKeepsItsScreenAndAResizedWindowShowsItWholeAndCentred(
        int gameW, int gameH, int windowW, int windowH, float scale, float offsetX, float offsetY)
    {
        var v = new GameViewport(gameW, gameH, windowW, windowH);

        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal((offsetX, offsetY), (v.OffsetX, v.OffsetY));
        // The window's corners of the game's screen are the game's corners, y up.
        Assert.Equal(new Vector2(0, gameH), v.WindowToGame(new(offsetX, offsetY)));
        var far = v.WindowToGame(new(offsetX + gameW * scale, offsetY + gameH * scale));
        Assert.Equal(gameW, far.X, 2);
        Assert.Equal(0, far.Y, 2);
        Assert.Equal(((int)offsetX, (int)offsetY, windowW - 2 * (int)offsetX, windowH - 2 * (int)offsetY), v.GameToWindow(0, 0, gameW, gameH));
    }
}
