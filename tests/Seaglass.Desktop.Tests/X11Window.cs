using System.Runtime.InteropServices;

namespace Seaglass.Desktop.Tests;

/// <summary>
/// Finds the X11 window of a process and acts on it as a user would: resizes it, presses its close button, clicks in it
/// and presses keys (through the XTest extension, so events can arrive faster than the program polls).
/// </summary>
internal static class X11Window
{
    private const string Lib = "libX11.so.6";

    private const int XaCardinal = 6;

    private const string Tst = "libXtst.so.6";

    private const int ClientMessage = 33;

    private const uint XkEscape = 0xff1b;

    /// <summary>Resizes the window the process made; false when there is no X display or no such window.</summary>
    public static bool Resize(int processId, int width, int height) =>
        With(processId, (display, window) => XResizeWindow(display, window, (uint)width, (uint)height));

    /// <summary>Asks the window to close, as its title bar's close button does.</summary>
    public static bool Close(int processId) => With(processId, (display, window) =>
    {
        var ev = new long[24];
        ev[0] = ClientMessage;
        ev[4] = (long)window;
        ev[5] = (long)XInternAtom(display, "WM_PROTOCOLS", false);
        ev[6] = 32;
        ev[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", false);
        XSendEvent(display, window, false, 0, ev);
    });

    /// <summary>
    /// Clicks at a point of the window (pixels from its top left): the press and the release are sent together, with no
    /// gap between them, so the program sees both in one poll.
    /// </summary>
    public static bool Click(int processId, int x, int y) => With(processId, (display, window) =>
    {
        MovePointer(display, window, x, y);
        XTestFakeButtonEvent(display, 1, true, 0);
        XTestFakeButtonEvent(display, 1, false, 0);
    });

    /// <summary>Moves the pointer to a point of the window and leaves it there.</summary>
    public static bool Point(int processId, int x, int y) => With(processId, (display, window) => MovePointer(display, window, x, y));

    /// <summary>Presses and releases Escape with no gap, the pointer over the window so the key goes to it.</summary>
    public static bool TapEscape(int processId) => With(processId, (display, window) =>
    {
        MovePointer(display, window, 20, 20);
        XSetInputFocus(display, window, 1, 0);
        var code = XKeysymToKeycode(display, XkEscape);
        XTestFakeKeyEvent(display, code, true, 0);
        XTestFakeKeyEvent(display, code, false, 0);
    });

    /// <summary>What the window shows now, read from the screen; null when the window was not found.</summary>
    public static SkiaSharp.SKBitmap? Capture(int processId)
    {
        SkiaSharp.SKBitmap? shot = null;
        With(processId, (display, window) =>
        {
            XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _);
            var root = XDefaultRootWindow(display);
            XTranslateCoordinates(display, window, root, 0, 0, out var x, out var y, out _);
            var image = XGetImage(display, root, x, y, width, height, ulong.MaxValue, ZPixmap);
            if (image == IntPtr.Zero) return;
            try
            {
                var data = Marshal.ReadIntPtr(image, 16);
                var stride = Marshal.ReadInt32(image, 44);
                var bitmap = new SkiaSharp.SKBitmap((int)width, (int)height, SkiaSharp.SKColorType.Bgra8888, SkiaSharp.SKAlphaType.Opaque);
                var row = new byte[width * 4];
                for (var r = 0; r < height; r++)
                {
                    Marshal.Copy(data + r * stride, row, 0, row.Length);
                    for (var i = 3; i < row.Length; i += 4) row[i] = 255;
                    Marshal.Copy(row, 0, bitmap.GetPixels() + r * bitmap.RowBytes, row.Length);
                }
                shot = bitmap;
            }
            finally
            {
                XDestroyImage(image);
            }
        });
        return shot;
    }

    /// <summary>Waits until the window shows what the test looks for; false after the seconds, for a busy machine.</summary>
    public static bool Until(int processId, Func<SkiaSharp.SKBitmap, bool> seen, int seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            using (var shot = Capture(processId))
                if (shot is not null && seen(shot)) return true;
            Thread.Sleep(200);
        }
        return false;
    }

    private const int ZPixmap = 2;

    [DllImport(Lib)]
    private static extern int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height,
        out uint border, out uint depth);

    [DllImport(Lib)]
    private static extern IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport(Lib)]
    private static extern int XDestroyImage(IntPtr image);

    private static void MovePointer(IntPtr display, nuint window, int x, int y)
    {
        XTranslateCoordinates(display, window, XDefaultRootWindow(display), x, y, out var rx, out var ry, out _);
        XTestFakeMotionEvent(display, -1, rx, ry, 0);
        XSync(display, false);
    }

    // Xlib's error handler is one per process, and tests run in parallel: one walk at a time.
    private static readonly Lock s_gate = new();

    private static bool With(int processId, Action<IntPtr, nuint> act)
    {
        lock (s_gate) return WithDisplay(processId, act);
    }

    private static bool WithDisplay(int processId, Action<IntPtr, nuint> act)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) return false;
        // A window can go between listing it and reading it; Xlib's default handler would end the whole test run.
        var previous = XSetErrorHandler(s_ignoreErrors);
        try
        {
            var pid = XInternAtom(display, "_NET_WM_PID", false);
            if (Find(display, XDefaultRootWindow(display), pid, processId, 3) is not { } window) return false;
            XRaiseWindow(display, window);
            act(display, window);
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

    [DllImport(Lib)]
    private static extern int XRaiseWindow(IntPtr display, nuint window);

    [DllImport(Lib)]
    private static extern int XSendEvent(IntPtr display, nuint window, bool propagate, long mask, long[] ev);

    [DllImport(Lib)]
    private static extern bool XTranslateCoordinates(IntPtr display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    [DllImport(Lib)]
    private static extern byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [DllImport(Lib)]
    private static extern int XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);

    [DllImport(Tst)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [DllImport(Tst)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, nuint delay);

    [DllImport(Tst)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool isPress, nuint delay);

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
