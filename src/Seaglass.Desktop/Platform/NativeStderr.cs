using System.Runtime.InteropServices;

namespace Seaglass.Desktop.Platform;

/// <summary>Silences what native libraries write to the process's standard error while an action runs (Linux only).</summary>
internal static partial class NativeStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    /// <summary>Runs the action with file descriptor 2 pointed at /dev/null; elsewhere, or when that fails, just runs it.</summary>
    public static void Silenced(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        int saved = -1, sink = -1;
        try
        {
            saved = dup(StderrFd);
            sink = open("/dev/null", WriteOnly);
            if (saved < 0 || sink < 0 || dup2(sink, StderrFd) < 0)
            {
                action();
                return;
            }
            try { action(); }
            finally { dup2(saved, StderrFd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            action();
        }
        finally
        {
            if (sink >= 0) close(sink);
            if (saved >= 0) close(saved);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
