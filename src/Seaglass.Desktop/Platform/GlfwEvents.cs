using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Seaglass.Desktop.Platform;

/// <summary>
/// Hears every mouse button and key event the windowing layer delivers, in order, by adding itself in front of
/// Raylib's own handlers of its window (which it still calls). Raylib keeps only each button's state at the end of a
/// poll, so a press and release within one poll never show there; here each is queued as it comes.
/// </summary>
public static unsafe class GlfwEvents
{
    private const int Release = 0;
    private const int Press = 1;

    private static readonly List<(bool Mouse, int Code, bool Down, Vector2 At)> s_queue = new();
    private static delegate* unmanaged<IntPtr, int, int, int, void> s_raylibButton;
    private static delegate* unmanaged<IntPtr, int, int, int, int, void> s_raylibKey;

    /// <summary>True once the handlers are in place; until then nothing is queued.</summary>
    public static bool Installed { get; private set; }


    /// <summary>
    /// Adds the handlers to the open window; false, with the reason, where the library's build does not allow it
    /// (another platform, a stripped library).
    /// </summary>
    public static bool Install(out string reason)
    {
        reason = "";
        Installed = false;
        try
        {
            if (!OperatingSystem.IsLinux()) return Fail("only on Linux", out reason);
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
                return Fail("the native library could not be opened", out reason);
            var exported = (ulong)NativeLibrary.GetExport(library, "InitWindow");
            if (MappedFile(exported) is not { } path) return Fail("the native library's file was not found", out reason);
            var symbols = ElfSymbols.Find(path, new[] { "InitWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback" });
            if (symbols.Count != 3) return Fail("the native library names no window callbacks", out reason);
            var baseAddress = exported - symbols["InitWindow"];
            var setButton = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(nint)(baseAddress + symbols["glfwSetMouseButtonCallback"]);
            var setKey = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(nint)(baseAddress + symbols["glfwSetKeyCallback"]);
            var window = (IntPtr)Raylib.GetWindowHandle();
            if (window == IntPtr.Zero) return Fail("no window is open", out reason);
            // Put on every time: a window opened later in the process (its handle may be the old one's address) needs
            // its own, and a second call on the same window must not chain our handler to itself.
            var ownButton = (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, void>)&OnButton;
            var ownKey = (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, int, void>)&OnKey;
            var button = setButton(window, ownButton);
            var key = setKey(window, ownKey);
            if (button != ownButton) s_raylibButton = (delegate* unmanaged<IntPtr, int, int, int, void>)button;
            if (key != ownKey) s_raylibKey = (delegate* unmanaged<IntPtr, int, int, int, int, void>)key;
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or OverflowException
            or ArgumentOutOfRangeException)
        {
            return Fail(e.Message, out reason);
        }
    }

    /// <summary>Moves the events heard since the last call, oldest first, into the list; positions are the window's.</summary>
    public static void Drain(List<(bool Mouse, int Code, bool Down, Vector2 At)> into)
    {
        into.AddRange(s_queue);
        s_queue.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (s_raylibButton != null) s_raylibButton(window, button, action, mods);
        // After Raylib's own handler: the pointer's place is the one the windowing layer reported last, in order.
        if (action is Press or Release) s_queue.Add((true, button, action == Press, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (s_raylibKey != null) s_raylibKey(window, key, scancode, action, mods);
        if (action is Press or Release) s_queue.Add((false, key, action == Press, default));
    }

    private static bool Fail(string why, out string reason)
    {
        reason = why;
        return false;
    }

    /// <summary>The file mapped at an address of this process, from the kernel's list of its mappings.</summary>
    private static string? MappedFile(ulong address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            if (range.Length != 2
                || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)
                || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to)) continue;
            if (address >= from && address < to && parts[5].StartsWith('/')) return parts[5].Trim();
        }
        return null;
    }
}
