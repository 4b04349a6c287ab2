namespace Seaglass.Desktop.Tests;

using Raylib_cs;

/// <summary>Pictures of the window for the tests that draw it inside the test process, kept under TestResults/screens.</summary>
public static class ScreenCapture
{
    public static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Seaglass.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "TestResults", "screens");
    }

    /// <summary>Writes what the window shows so far this frame as a PNG.</summary>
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
}
