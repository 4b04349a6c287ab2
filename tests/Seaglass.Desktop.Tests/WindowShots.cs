namespace Seaglass.Desktop.Tests;

using Raylib_cs;
using Seaglass.Desktop.Graphics;
using Seaglass.Engine;

/// <summary>The in-process window of the screens tests: opened for an engine made as the program makes it, and saved to PNG.</summary>
internal static class WindowShots
{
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
