namespace Seaglass.Engine;

/// <summary>Settings an engine is built with; the desktop program fills them from its command line.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder that holds the game's content; resource paths are relative to it.</summary>
    public string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Folder for preferences and caches; null means keep preferences in memory only.</summary>
    public string? DataDir { get; set; }

    /// <summary>True when no window exists: a fixed clock, silent audio and scripted input.</summary>
    public bool Headless { get; set; } = true;

    /// <summary>Seconds one frame advances the clock when the clock is fixed (headless).</summary>
    public double FixedFrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>Seed of the play random source.</summary>
    public int Seed { get; set; } = 12345;

    public LogLevel LogLevel { get; set; } = LogLevel.Warning;

    /// <summary>Where log lines go besides the in-memory record; null means standard output.</summary>
    public TextWriter? LogWriter { get; set; }

    public bool Mute { get; set; }

    /// <summary>Screen size in pixels the engine starts with.</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "seaglass");
    }
}
