using System.Runtime.InteropServices;

namespace Seaglass.Desktop;

/// <summary>Tells whether a window can be opened; Raylib ends the process when it cannot.</summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage = "no display found: run under a desktop session or xvfb-run";

    public static bool HasDisplay() => HasDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable);

    /// <summary>On Linux a display is named by DISPLAY (X11) or WAYLAND_DISPLAY; other systems always have one.</summary>
    public static bool HasDisplay(bool isLinux, Func<string, string?> environment) =>
        !isLinux
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    public static string CannotOpenMessage(string display) =>
        $"the display '{display}' cannot be opened: check DISPLAY, or run under a desktop session or xvfb-run";

    /// <summary>
    /// Null when a window can be opened as far as can be told, else the message to print. On Linux with X11 the named
    /// display is opened and closed again first, since a stale DISPLAY (a lost forwarding, a stopped server) crashes
    /// the window library instead of failing.
    /// </summary>
    public static string? Problem()
    {
        if (!HasDisplay()) return NoDisplayMessage;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display)) return null;
        return CanOpenX11(display) == false ? CannotOpenMessage(display) : null;
    }

    /// <summary>Null when libX11 is not there to ask.</summary>
    private static bool? CanOpenX11(string display)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return false;
            XCloseDisplay(handle);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
