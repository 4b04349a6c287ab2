using Raylib_cs;

namespace Seaglass.Desktop;

using Seaglass.Desktop.Graphics;
using Seaglass.Desktop.Platform;
using Seaglass.Engine;
using RlColor = Raylib_cs.Color;

/// <summary>
/// The window the game runs in: opens it, feeds the engine one frame per displayed frame with the real
/// frame time, and closes it when the window is closed, the game asks to quit or the frame budget is spent.
/// </summary>
public sealed class DesktopHost
{
    private static readonly RlColor s_sea = new(10, 58, 84, 255);
    private static readonly RlColor s_surface = new(28, 110, 138, 255);

    private readonly DesktopOptions _options;

    public DesktopHost(DesktopOptions options) => _options = options;

    /// <summary>Window size in pixels as of the latest frame; the engine's screen follows it.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public int FramesRun { get; private set; }

    /// <summary>Runs the engine until the window closes; returns the process exit code.</summary>
    public int Run(Engine engine)
    {
        if (!OpenWindow())
        {
            Log.Error("could not open a window");
            return 4;
        }
        var renderer = new FrameRenderer(engine.Options.ContentRoot);
        var input = new RaylibInput();
        var audio = RaylibAudioOutput.Open(engine, _options.Mute);
        engine.UI.TextMeasurer = renderer.Measurer;
        engine.Input.Source = input;
        engine.DrawCallback = () => renderer.Draw(engine, ScreenWidth, ScreenHeight);
        try
        {
            Loop(engine, input, audio);
        }
        finally
        {
            engine.Quit();
            engine.DrawCallback = null;
            audio?.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(_options.LogLevel == LogLevel.None ? TraceLogLevel.None : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(_options.Width, _options.Height, "Seaglass");
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(320, 180);
        // Escape is the game's back key, never a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        if (_options.Fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        return true;
    }

    private void Loop(Engine engine, RaylibInput input, RaylibAudioOutput? audio)
    {
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
        {
            ScreenWidth = Raylib.GetScreenWidth();
            ScreenHeight = Raylib.GetScreenHeight();
            engine.Screen.SetSize(ScreenWidth, ScreenHeight);
            var minimized = Raylib.IsWindowMinimized();
            engine.SetApplicationPaused(minimized);
            engine.SetApplicationFocus(Raylib.IsWindowFocused() && !minimized);
            input.Poll(ScreenHeight);
            audio?.Pump();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(s_sea);
            // Light from the surface above; the game draws over it.
            Raylib.DrawRectangleGradientV(0, 0, ScreenWidth, ScreenHeight, s_surface, s_sea);
            engine.RunFrame(Raylib.GetFrameTime());
            FramesRun++;
            var last = _options.Frames is { } n && FramesRun >= n;
            if (last && _options.Screenshot is { } path) WriteScreenshot(path);
            Raylib.EndDrawing();
            if (last) break;
        }
    }

    /// <summary>Reads the frame still being drawn, before the buffers swap, so it is what the frame showed.</summary>
    private static void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, path)) Log.Error($"could not write screenshot {path}");
            else Log.Info($"screenshot written: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write screenshot {path}: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
