using System.Runtime.InteropServices;

namespace Seaglass.Desktop.Tests;

/// <summary>Moves the X pointer and presses its left button through the XTest extension, as a hand on a mouse would.</summary>
internal sealed class X11Pointer : IDisposable
{
    private const int LeftButton = 1;
    private readonly IntPtr _display;

    private X11Pointer(IntPtr display) => _display = display;

    /// <summary>None when there is no X display to drive.</summary>
    public static X11Pointer? Open()
    {
        var display = XOpenDisplay(null);
        return display == IntPtr.Zero ? null : new X11Pointer(display);
    }

    /// <summary>Moves to the point of the root window (pixels from its top left).</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XSync(_display, false);
    }

    public void Button(bool down)
    {
        XTestFakeButtonEvent(_display, LeftButton, down, 0);
        XSync(_display, false);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    // Sync, not flush: the server has taken the fake event before the next frame polls, however busy the machine.
    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, ulong delay);
}
