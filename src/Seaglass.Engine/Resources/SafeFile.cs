using System.Runtime.InteropServices;
using System.Text;

namespace Seaglass.Engine;

/// <summary>
/// Reads files the game did not write: only a regular file is opened (a FIFO, a device or a folder is refused before
/// it can block or stream forever), and never more than a byte cap. Refusals throw <see cref="IOException"/>.
/// </summary>
public static class SafeFile
{
    /// <summary>Cap for one content file (text, SVG, recipe, rig); the largest shipped file is about 120 KB.</summary>
    public const int ContentMaxBytes = 4 * 1024 * 1024;

    public static string ReadText(string path, int maxBytes = ContentMaxBytes) =>
        new UTF8Encoding(false).GetString(StripBom(ReadBytes(path, maxBytes)));

    public static byte[] ReadBytes(string path, int maxBytes = ContentMaxBytes)
    {
        EnsureRegular(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
        }
        return buffer.ToArray();
    }

    /// <summary>True when the path names a regular file (links followed).</summary>
    public static bool IsRegular(string path) => Kind(path) == FileKind.Regular;

    /// <summary>Throws <see cref="FileNotFoundException"/> when absent and <see cref="IOException"/> when not a regular file.</summary>
    public static void EnsureRegular(string path)
    {
        switch (Kind(path))
        {
            case FileKind.Missing: throw new FileNotFoundException($"{path} does not exist", path);
            case FileKind.Other: throw new IOException($"{path} is not a regular file");
        }
    }

    private enum FileKind { Missing, Regular, Other }

    private static FileKind Kind(string path)
    {
        if (OperatingSystem.IsLinux() && TryStatMode(path, out var mode, out var missing))
            return missing ? FileKind.Missing : (mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
        if (Directory.Exists(path)) return FileKind.Other;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;

    private const int AtFdCwd = -100;
    private const uint StatxType = 1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int ModeOffset = 28;
    private const int NoEntry = 2;
    private const int NotDirectory = 20;

    /// <summary>The file type bits from statx, whose layout is the same on every Linux architecture.</summary>
    private static bool TryStatMode(string path, out int mode, out bool missing)
    {
        mode = 0;
        missing = false;
        var buffer = new byte[256];
        try
        {
            if (statx(AtFdCwd, path, 0, StatxType, buffer) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                missing = errno is NoEntry or NotDirectory;
                return missing;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        mode = BitConverter.ToUInt16(buffer, ModeOffset);
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
