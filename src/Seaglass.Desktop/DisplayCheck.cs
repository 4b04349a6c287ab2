namespace Seaglass.Desktop;

/// <summary>Tells whether a window can be opened; Raylib ends the process when it cannot.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display found: run under a desktop session or xvfb-run";

    public static bool HasDisplay() => HasDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable);

    /// <summary>On Linux a display is named by DISPLAY (X11) or WAYLAND_DISPLAY; other systems always have one.</summary>
    public static bool HasDisplay(bool isLinux, Func<string, string?> environment) =>
        !isLinux
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
