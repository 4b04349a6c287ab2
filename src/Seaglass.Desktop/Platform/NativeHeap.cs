using System.Runtime.InteropServices;

namespace Seaglass.Desktop.Platform;

/// <summary>
/// The C heap's handling of big buffers (Linux, glibc). Drawings are rasterised into buffers of megabytes and the GL
/// driver keeps textures in the same heap; by default, once such a buffer is freed the heap serves the next ones from
/// memory it keeps, so a session of scene changes grew by hundreds of megabytes it never gave back.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Buffers from this size up are mapped on their own and handed back to the system when freed.</summary>
    public const int BigBufferBytes = 1 << 20;

    private const int MmapThreshold = -3;

    /// <summary>Gives big buffers back when freed from now on; true where the C library took the setting.</summary>
    public static bool GiveBackBigBuffers()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(MmapThreshold, BigBufferBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): its own policy stands.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
