using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Seaglass.Desktop.Graphics;

using Seaglass.Engine;

/// <summary>
/// Rasterised drawings kept between runs in the user's cache folder ($XDG_CACHE_HOME/seaglass/raster, else
/// ~/.cache/seaglass/raster), one file per drawing, scale and rasteriser version. An entry records the hash of the
/// drawing it was made from and of its own pixels: one that does not match its drawing is never used, a damaged one
/// is dropped and made again. Entries are written to a temporary file and renamed into place. A folder that cannot be
/// written logs one line and every drawing is rasterised as it is asked for. Safe to call from several threads.
/// </summary>
public sealed class RasterCache
{
    /// <summary>Raise whenever the rasterising (the SVG reader, its checks, the alpha bleed) draws differently.</summary>
    public const int RasterizerVersion = 1;

    private const uint Magic = 0x43524753; // "SGRC"
    private const int HeaderBytes = 4 + 4 + 4 + 4 + 4 + 32 + 32 + 4;
    // A whole entry is at most a packed 8192 x 8192 bitmap; anything larger is not ours.
    private const int MaxEntryBytes = 256 * 1024 * 1024;

    private readonly string? _dir;
    private readonly int _version;
    private volatile bool _writable = true;
    private int _written;
    private int _hits;

    /// <summary>A cache in that folder, or none (every drawing rasterised) when the folder is null.</summary>
    public RasterCache(string? dir, int version = RasterizerVersion)
    {
        _dir = dir;
        _version = version;
    }

    public static string DefaultDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "seaglass", "raster");
    }

    /// <summary>Entries read back and used.</summary>
    public int Hits => _hits;

    /// <summary>Entries written.</summary>
    public int Written => _written;

    /// <summary>The drawing's bitmap from the cache, else rasterised (and kept); null with the reason when it cannot be drawn.</summary>
    public SKBitmap? Load(string svgPath, int scale, out string? fault)
    {
        fault = null;
        byte[] drawing;
        try
        {
            drawing = SafeFile.ReadBytes(svgPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
            return null;
        }
        var contentHash = SHA256.HashData(drawing);
        var entry = _dir is null ? null : EntryPath(contentHash, scale);
        if (entry is not null && TryRead(entry, contentHash, scale) is { } cached)
        {
            Interlocked.Increment(ref _hits);
            return cached;
        }
        var bitmap = SvgRasterizer.Rasterize(svgPath, scale, out fault);
        if (bitmap is not null && entry is not null && _writable) Write(entry, contentHash, scale, bitmap);
        return bitmap;
    }

    private string EntryPath(byte[] contentHash, int scale)
    {
        var key = SHA256.HashData(Encoding.ASCII.GetBytes($"{Convert.ToHexString(contentHash)}|{scale}|{_version}"));
        return Path.Combine(_dir!, Convert.ToHexString(key, 0, 16).ToLowerInvariant() + ".raster");
    }

    /// <summary>The entry's bitmap when it is whole and made from this drawing at this scale and version; a damaged one is deleted.</summary>
    private SKBitmap? TryRead(string entry, byte[] contentHash, int scale)
    {
        byte[] data;
        try
        {
            if (!File.Exists(entry)) return null;
            data = SafeFile.ReadBytes(entry, MaxEntryBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var bitmap = Decode(data, contentHash, scale, out var damaged);
        if (damaged)
        {
            Log.Info($"raster cache: entry {Path.GetFileName(entry)} is damaged; dropped and made again");
            TryDelete(entry);
        }
        return bitmap;
    }

    private SKBitmap? Decode(byte[] data, byte[] contentHash, int scale, out bool damaged)
    {
        damaged = true;
        if (data.Length < HeaderBytes) return null;
        var span = data.AsSpan();
        if (BitConverter.ToUInt32(span) != Magic) return null;
        var version = BitConverter.ToInt32(span[4..]);
        var entryScale = BitConverter.ToInt32(span[8..]);
        var width = BitConverter.ToInt32(span[12..]);
        var height = BitConverter.ToInt32(span[16..]);
        var drawing = span.Slice(20, 32);
        var pixelsHash = span.Slice(52, 32);
        var length = BitConverter.ToInt32(span[84..]);
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192 || length != data.Length - HeaderBytes) return null;
        if (!Seal(span[..52], span[HeaderBytes..]).AsSpan().SequenceEqual(pixelsHash)) return null;
        damaged = false;
        // A whole entry made from another drawing, scale or version is never used; it is replaced when written.
        if (version != _version || entryScale != scale || !drawing.SequenceEqual(contentHash)) return null;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        try
        {
            using var inflate = new ZLibStream(new MemoryStream(data, HeaderBytes, length), CompressionMode.Decompress);
            inflate.ReadExactly(bitmap.GetPixelSpan());
            if (inflate.ReadByte() != -1) throw new InvalidDataException("trailing pixels");
            return bitmap;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            bitmap.Dispose();
            damaged = true;
            return null;
        }
    }

    private void Write(string entry, byte[] contentHash, int scale, SKBitmap bitmap)
    {
        var partial = $"{entry}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.part";
        try
        {
            var packed = new MemoryStream();
            using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(bitmap.GetPixelSpan());
            var payload = packed.GetBuffer().AsSpan(0, (int)packed.Length);
            var header = new byte[HeaderBytes];
            var h = header.AsSpan();
            BitConverter.TryWriteBytes(h, Magic);
            BitConverter.TryWriteBytes(h[4..], _version);
            BitConverter.TryWriteBytes(h[8..], scale);
            BitConverter.TryWriteBytes(h[12..], bitmap.Width);
            BitConverter.TryWriteBytes(h[16..], bitmap.Height);
            contentHash.CopyTo(h[20..]);
            Seal(h[..52], payload).CopyTo(h[52..]);
            BitConverter.TryWriteBytes(h[84..], payload.Length);
            Directory.CreateDirectory(_dir!);
            using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(payload);
            }
            File.Move(partial, entry, overwrite: true);
            Interlocked.Increment(ref _written);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(partial);
            _writable = false;
            Log.WarningOnce($"raster-cache-unwritable:{_dir}", $"raster cache: cannot write to {_dir} ({e.Message}); drawings are rasterised at every start");
        }
    }

    /// <summary>The hash that seals an entry: its header up to the seal, then its packed pixels.</summary>
    private static byte[] Seal(ReadOnlySpan<byte> header, ReadOnlySpan<byte> payload)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(header);
        hash.AppendData(payload);
        return hash.GetHashAndReset();
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
