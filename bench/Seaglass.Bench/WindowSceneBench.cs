/*
 * Brings the game up directly in a chosen scene and times its frames there. Run sets the static
 * dev-start values first, then loads the scenes, lets 300 frames pass untimed and measures the
 * rest through Frame. The window must be open before the renderer is made and outlive it, which
 * the try block's scope ensures.
 */
using System.Diagnostics;
using Raylib_cs;
using Seaglass.Desktop;
using Seaglass.Desktop.Graphics;
namespace Seaglass.Bench;

using Seaglass.Engine; // inside the namespace so the type Engine wins over the namespace Seaglass.Engine
using Seaglass.Game;
using Seaglass.Game.Core;

/// <summary>
/// Frame cost of a whole scene of the game drawn in a real 1280x720 window (run under xvfb-run): the game's update,
/// its drawing and the buffer swap, unpaced, as median and p95 over the measured frames.
/// </summary>
public static class WindowSceneBench
{
    private const int Width = 1280;
    private const int Height = 720;

    public static void Aquarium() => Run("aquarium-window", "menu", null);

    public static void Board() => Run("board-window", "board", "boat");

    /// <summary>
    /// Without a display it prints a skip line and returns before touching Raylib. The puzzle is
    /// null for a scene that needs none.
    /// </summary>
    private static void Run(string label, string scene, string? puzzle, int frames = 600)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine($"{label}: skipped, {DisplayCheck.NoDisplayMessage}");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, label);
        // No frame cap, so the times show work done and not waiting.
        Raylib.SetTargetFPS(0);
        try
        {
            var content = Path.Combine(AppContext.BaseDirectory, "content");
            using var engine = Engine.CreateHeadless(new EngineOptions
            {
                ContentRoot = content, ScreenWidth = Width, ScreenHeight = Height, LogLevel = LogLevel.None,
            });
            using var renderer = new FrameRenderer(content);
            engine.UI.TextMeasurer = renderer.Measurer;
            engine.DrawCallback = () => renderer.Draw(engine, Width, Height);
            SeaglassGame.Register(engine);
            // Static, so it outlives the run; assigning it even when null keeps an earlier run's
            // "boat" from carrying over.
            Seaglass.Game.Puzzle.BoardDevStart.Puzzle = puzzle;
            DevStart.Scene = scene;
            engine.Scenes.LoadScene(SeaglassGame.FirstScene);
            engine.Scenes.LoadScene(scene);
            // Untimed frames, so that loading and first-use work falls outside the measured ones.
            for (var i = 0; i < 300; i++) Frame(engine);
            var times = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Frame(engine);
                // Covers the whole of Frame, so update, drawing and swap are one figure.
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Console.WriteLine($"{label}: {frames} frames, {renderer.ItemsDrawn} items drawn: median {FrameStats.Percentile(times, 0.5):F2} ms, "
                + $"p95 {FrameStats.Percentile(times, 0.95):F2} ms");
            engine.DrawCallback = null;
        }
        finally
        {
            // Runs after the using declarations have disposed the renderer and engine, also when a
            // frame throws.
            Raylib.CloseWindow();
        }
    }

    private static void Frame(Engine engine)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        engine.RunFrame();
        Raylib.EndDrawing();
    }
}
