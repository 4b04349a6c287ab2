using System.Runtime.InteropServices;

namespace Seaglass.Desktop.Tests;

/// <summary>Finds the X11 window of a process and resizes it, as a user dragging its border would.</summary>
internal static class X11Window
{
    private const string Lib = "libX11.so.6";

    private const int XaCardinal = 6;

    /// <summary>Resizes the window the process made; false when there is no X display or no such window.</summary>
    public static bool Resize(int processId, int width, int height)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) return false;
        // A window can go between listing it and reading it; Xlib's default handler would end the whole test run.
        var previous = XSetErrorHandler(s_ignoreErrors);
        try
        {
            var pid = XInternAtom(display, "_NET_WM_PID", false);
            if (Find(display, XDefaultRootWindow(display), pid, processId, 3) is not { } window) return false;
            XResizeWindow(display, window, (uint)width, (uint)height);
            XSync(display, false);
            return true;
        }
        finally
        {
            XSync(display, false);
            XSetErrorHandler(previous);
            XCloseDisplay(display);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    // Kept in a field so the collector never frees the callback Xlib holds.
    private static readonly ErrorHandler s_ignoreErrors = (_, _) => 0;

    [DllImport(Lib)]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    [DllImport(Lib)]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport(Lib)]
    private static extern int XSync(IntPtr display, bool discard);

    private static nuint? Find(IntPtr display, nuint window, nuint pidAtom, int processId, int depth)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, XaCardinal, out _, out var format, out var items, out _, out var data) == 0
            && data != IntPtr.Zero)
        {
            var owner = format == 32 && items == 1 ? Marshal.ReadInt64(data) : -1;
            XFree(data);
            if (owner == processId) return window;
        }
        if (depth == 0 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = (nuint)(ulong)Marshal.ReadInt64(children, i * 8);
                if (Find(display, child, pidAtom, processId, depth - 1) is { } hit) return hit;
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
    private static extern nuint XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport(Lib)]
    private static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, bool delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [DllImport(Lib)]
    private static extern int XResizeWindow(IntPtr display, nuint window, uint width, uint height);

    [DllImport(Lib)]
    private static extern int XFree(IntPtr data);
}
