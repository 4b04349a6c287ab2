using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Seaglass.Desktop;

using Seaglass.Desktop.Graphics;
using Seaglass.Desktop.Platform;
using Seaglass.Engine;
using Seaglass.Game.Input;
using RlColor = Raylib_cs.Color;

/// <summary>
/// The window the game runs in: opens it, feeds the engine one frame per displayed frame with the real frame time at
/// the frame rate the game asks for, and closes it when the window is closed, the game asks to quit, a stop signal
/// arrives or the frame budget is spent; every way out ends the game as a quit does, so preferences are flushed.
/// The game's screen keeps the size it started with; a resized window shows it scaled to fit.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Frames per second when the game asks for none.</summary>
    public const int DefaultFrameRate = 60;

    private const double PollMilliseconds = 1.0;

    private static readonly RlColor s_sea = new(10, 58, 84, 255);
    private static readonly RlColor s_surface = new(28, 110, 138, 255);
    private static readonly RlColor s_bars = new(6, 30, 44, 255);

    private readonly DesktopOptions _options;
    private readonly ShutdownSignals? _signals;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _drawMs;
    private bool _closeRequested;

    public DesktopHost(DesktopOptions options, ShutdownSignals? signals = null)
    {
        _options = options;
        _signals = signals;
    }

    /// <summary>The game's screen size in pixels: the window's size when it opened.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public int FramesRun { get; private set; }

    public FrameStats Stats { get; } = new();

    /// <summary>Runs the engine until the window closes; returns the process exit code.</summary>
    public int Run(Engine engine, Task? setup = null)
    {
        var opened = OpenWindow();
        // The game's own set-up, run while the window opened; its fault is the host's.
        setup?.GetAwaiter().GetResult();
        if (!opened)
        {
            Log.Error("could not open a window");
            return 4;
        }
        ScreenWidth = Raylib.GetScreenWidth();
        ScreenHeight = Raylib.GetScreenHeight();
        engine.Screen.SetSize(ScreenWidth, ScreenHeight);
        var renderer = new FrameRenderer(engine.Options.ContentRoot);
        renderer.LoadArtAhead(engine);
        // Light from the surface above, where the game draws nothing over it.
        renderer.Backdrop = () => Raylib.DrawRectangleGradientV(0, 0, ScreenWidth, ScreenHeight, s_surface, s_sea);
        var input = new RaylibInput();
        var audio = RaylibAudioOutput.Open(engine, _options.Mute, TraceLevel);
        engine.UI.TextMeasurer = renderer.Measurer;
        engine.ImageDecoder = new SkiaImageDecoder();
        engine.Input.Source = input;
        engine.DrawCallback = () =>
        {
            var start = Stopwatch.GetTimestamp();
            renderer.Draw(engine, ScreenWidth, ScreenHeight);
            _drawMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        };
        try
        {
            Loop(engine, renderer, input, audio);
        }
        finally
        {
            if (_signals?.Signal is { } signal) Log.Info($"stopping on {signal}");
            engine.Quit();
            engine.DrawCallback = null;
            audio?.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        if (_options.Frames is not null) SafeConsole.Out(Stats.Summary());
        return 0;
    }

    private TraceLogLevel TraceLevel => _options.LogLevel == LogLevel.None ? TraceLogLevel.None : TraceLogLevel.Warning;

    private bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, "Seaglass");
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(320, 180);
        // Escape is the game's back key, never a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces frames itself, polling input in between, so no tap is lost to a wait.
        Raylib.SetTargetFPS(0);
        if (_options.Fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        return true;
    }

    private bool ShouldStop(Engine engine) =>
        LatchClose() || engine.QuitRequested || _signals?.StopRequested == true;

    // The window's close flag holds only what the last poll of events saw, and every poll clears it: read after each
    // poll and kept, so a close that arrives with a frame's events is not wiped by the next poll.
    private bool LatchClose() => _closeRequested |= Raylib.WindowShouldClose();

    private void Loop(Engine engine, FrameRenderer renderer, RaylibInput input, RaylibAudioOutput? audio)
    {
        var viewport = CurrentViewport();
        input.Poll(viewport);
        var last = _clock.Elapsed.TotalSeconds;
        // A scene is ready for a tap once its first frame is on screen: that moment is logged, for load timing.
        var started = new List<string>();
        engine.Scenes.SceneStarted += scene => started.Add(scene.Name);
        while (!ShouldStop(engine))
        {
            var frameStart = _clock.Elapsed.TotalSeconds;
            var now = CurrentViewport();
            if (now != viewport) LogResize(now);
            viewport = now;
            renderer.Viewport = viewport.IsIdentity ? null : viewport;
            engine.Screen.Dpi = ScreenDpi();
            var minimized = Raylib.IsWindowMinimized();
            engine.SetApplicationPaused(minimized);
            engine.SetApplicationFocus(Raylib.IsWindowFocused() && !minimized);
            audio?.Pump();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(s_bars);
            BeginGameScreen(viewport);
            _drawMs = 0;
            var start = Stopwatch.GetTimestamp();
            renderer.FrameStarted();
            engine.RunFrame(frameStart - last);
            var frameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            last = frameStart;
            FramesRun++;
            if (FramesRun == 1) LogScreenFacts();
            var lastFrame = _options.Frames is { } n && FramesRun >= n;
            start = Stopwatch.GetTimestamp();
            Rlgl.PopMatrix();
            if (lastFrame && _options.Screenshot is { } path) WriteScreenshot(path);
            Raylib.EndDrawing();
            LatchClose();
            foreach (var name in started) Log.Info($"scene drawn: {name}");
            started.Clear();
            var drawAndSwapMs = _drawMs + Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Stats.Add(frameMs - _drawMs, drawAndSwapMs);
            renderer.FrameDone(frameMs - _drawMs + drawAndSwapMs);
            input.Poll(viewport);
            if (lastFrame) break;
            WaitForNextFrame(engine, frameStart, input, viewport);
        }
    }

    /// <summary>Draws the game in its own pixels from here on: scaled and centred in the window.</summary>
    private static void BeginGameScreen(GameViewport viewport)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(viewport.OffsetX, viewport.OffsetY, 0f);
        Rlgl.Scalef(viewport.Scale, viewport.Scale, 1f);
    }

    /// <summary>Sleeps out the rest of the frame the game asked for, polling input about every millisecond.</summary>
    private void WaitForNextFrame(Engine engine, double frameStart, RaylibInput input, GameViewport viewport)
    {
        var rate = engine.TargetFrameRate > 0 ? engine.TargetFrameRate : DefaultFrameRate;
        var due = frameStart + 1.0 / rate;
        while (_clock.Elapsed.TotalSeconds < due - PollMilliseconds / 2000.0)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(PollMilliseconds));
            Raylib.PollInputEvents();
            input.Poll(viewport);
            if (ShouldStop(engine)) return;
        }
    }

    private static void LogResize(GameViewport v) => Log.Info(
        $"window resized to {v.WindowWidth}x{v.WindowHeight}; the game keeps its {v.GameWidth}x{v.GameHeight} screen, shown at scale {v.Scale:0.###}");

    private GameViewport CurrentViewport() =>
        new(ScreenWidth, ScreenHeight, Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    /// <summary>The monitor's scale as dots per inch, 96 standing for a scale of 1.</summary>
    private static float ScreenDpi() => DpiFromWindowScale(Raylib.GetWindowScaleDPI().X);

    /// <summary>The desktop's 96 dpi times the window's content scale; a scale the platform cannot give counts as 1.</summary>
    internal static float DpiFromWindowScale(float scale) => 96f * (float.IsFinite(scale) && scale > 0f ? scale : 1f);

    /// <summary>What the game's layouts will take the screen for, asked once as they do.</summary>
    private static void LogScreenFacts() => Log.Info(
        $"screen: {Screen.Dpi.ToString("0.##", CultureInfo.InvariantCulture)} dpi, scale {HiDPIScreen.Scale.ToString("0.##", CultureInfo.InvariantCulture)}, {HiDPIScreen.ScreenClass} class");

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
