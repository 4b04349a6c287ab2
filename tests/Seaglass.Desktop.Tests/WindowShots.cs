namespace Seaglass.Desktop.Tests;

using Raylib_cs;
using Seaglass.Desktop.Graphics;
using Seaglass.Engine;

/// <summary>The in-process window of the screens tests: opened for an engine made as the program makes it, and saved to PNG.</summary>
internal static class WindowShots
{
    /// <summary>The fixed frame step the screens are played at.</summary>
    public const float Step = 1f / 60f;

    /// <summary>The engine of the program at that size with a private data folder, made current, its window and renderer open.</summary>
    public static (Engine Engine, FrameRenderer Renderer) Open(int width, int height, string dataDir, string title)
    {
        var options = new DesktopOptions { Width = width, Height = height, Mute = true, DataDir = dataDir };
        var engine = new Engine(Program.EngineOptionsFor(options, null));
        engine.MakeCurrent();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        Assert.True(Raylib.IsWindowReady());
        var renderer = new FrameRenderer(engine.Options.ContentRoot);
        engine.UI.TextMeasurer = renderer.Measurer;
        engine.ImageDecoder = new SkiaImageDecoder();
        engine.Screen.SetSize(width, height);
        return (engine, renderer);
    }

    /// <summary>
    /// Runs frames at the fixed step. With a shot, only the last is drawn, and the shot runs inside it before it is
    /// shown, so it can save or read the window; the rest cost little more than headless frames.
    /// </summary>
    public static void Frames(Engine engine, FrameRenderer renderer, int width, int height, int n, Action? shot = null)
    {
        engine.DrawCallback = null;
        for (var i = 0; i < n - (shot is null ? 0 : 1); i++) engine.RunFrame(Step);
        if (shot is null) return;
        engine.DrawCallback = () => renderer.Draw(engine, width, height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(10, 58, 84, 255));
        try
        {
            engine.RunFrame(Step);
            shot();
        }
        finally
        {
            Raylib.EndDrawing();
            engine.DrawCallback = null;
        }
    }

    /// <summary>Closes what <see cref="Open"/> opened and deletes its data folder.</summary>
    public static void Close(Engine engine, FrameRenderer renderer, string dataDir)
    {
        engine.DrawCallback = null;
        renderer.Dispose();
        Raylib.CloseWindow();
        engine.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    /// <summary>Writes what the window shows of the frame being drawn.</summary>
    public static void Save(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ExportImage(image, file);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>TestResults/screens/ at the repository's root.</summary>
    public static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Seaglass.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "TestResults", "screens");
    }
}
