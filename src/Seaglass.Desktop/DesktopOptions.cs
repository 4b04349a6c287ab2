namespace Seaglass.Desktop;

using Seaglass.Engine;

/// <summary>What the command line asked for; every value already checked.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    public string? Scene { get; init; }

    public string? Puzzle { get; init; }

    /// <summary>Absolute path; null means the user's default data folder.</summary>
    public string? DataDir { get; init; }

    public bool Mute { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Absolute path of the PNG written from the last frame.</summary>
    public string? Screenshot { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Warning;

    /// <summary>Absolute path.</summary>
    public string? LogFile { get; init; }

    /// <summary>Whether the screen counts as a large one (tablet-sized layouts) or a compact one.</summary>
    public bool LargeScreen { get; init; } = true;

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; init; }
}
