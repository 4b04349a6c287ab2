using System.Numerics;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Desktop.Platform;
using Seaglass.Engine;

public sealed class InputEdgeTests
{
    private static readonly Vector2 At = new(10, 20);

    /// <summary>Polls per frame, each (pressed, released, down); answers the kinds the engine saw, one string a frame.</summary>
    private static string[] Frames(params (bool Pressed, bool Released, bool Down)[][] frames)
    {
        var edges = new ButtonEdges(0);
        var pending = new List<InputEvent>();
        var seen = new List<string>();
        foreach (var polls in frames)
        {
            foreach (var (p, r, d) in polls) edges.Poll(p, r, d, pending, At);
            seen.Add(string.Join(",", pending.Select(e => e.Kind == InputEventKind.MouseDown ? "down" : "up")));
            pending.Clear();
            edges.FrameTaken(pending, At);
        }
        return seen.ToArray();
    }

    [Fact]
    public void EveryQuickTapReachesTheGameAsADownInOneFrameAndTheUpInTheNext()
    {
        // A tap shorter than a poll: Raylib reports only the release.
        Assert.Equal(["down", "up", ""], Frames([(false, true, false)], [], []));
        // A press and a release in two polls of one frame.
        Assert.Equal(["down", "up"], Frames([(true, false, true), (false, true, false)], []));
        // A held press: the release comes in its own frame, at once.
        Assert.Equal(["down", "", "up"], Frames([(true, false, true)], [(false, false, true)], [(false, true, false)]));
        // A release that was never reported (the window lost the mouse) still ends the press.
        Assert.Equal(["down", "up"], Frames([(true, false, true)], [(false, false, false)]));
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
