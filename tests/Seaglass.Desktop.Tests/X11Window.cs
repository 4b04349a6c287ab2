using System.Runtime.InteropServices;

namespace Seaglass.Desktop.Tests;

/// <summary>Finds a top-level X11 window by its title and resizes it, as a user dragging its border would.</summary>
internal static class X11Window
{
    private const string Lib = "libX11.so.6";

    /// <summary>Resizes the first window titled so; false when there is no X display or no such window.</summary>
    public static bool Resize(string title, int width, int height)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) return false;
        try
        {
            if (Find(display, XDefaultRootWindow(display), title, 3) is not { } window) return false;
            XResizeWindow(display, window, (uint)width, (uint)height);
            XFlush(display);
            return true;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static nuint? Find(IntPtr display, nuint window, string title, int depth)
    {
        if (XFetchName(display, window, out var name) != 0 && name != IntPtr.Zero)
        {
            var found = Marshal.PtrToStringUTF8(name);
            XFree(name);
            if (found == title) return window;
        }
        if (depth == 0 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = (nuint)(ulong)Marshal.ReadInt64(children, i * 8);
                if (Find(display, child, title, depth - 1) is { } hit) return hit;
            }
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    [DllImport(Lib)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport(Lib)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Lib)]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(Lib)]
    private static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [DllImport(Lib)]
    private static extern int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [DllImport(Lib)]
    private static extern int XResizeWindow(IntPtr display, nuint window, uint width, uint height);

    [DllImport(Lib)]
    private static extern int XFlush(IntPtr display);

    [DllImport(Lib)]
    private static extern int XFree(IntPtr data);
}
