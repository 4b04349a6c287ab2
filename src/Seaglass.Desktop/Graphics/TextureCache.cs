using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace Seaglass.Desktop.Graphics;

using Seaglass.Engine;
using EngineTexture = Seaglass.Engine.Texture2D;

/// <summary>
/// GPU textures of SVG files by (file, scale); a file that cannot be drawn logs one line and is drawn as a magenta box.
/// Drawings announced ahead (<see cref="Prefetch"/>) are rasterised, or read from the raster cache, on worker threads
/// and uploaded on the frame's thread a few at a time (<see cref="UploadReady"/>); a drawing needed before its turn is
/// made at once. Also uploads the engine's pixel textures, again whenever their version changes.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Frame time given to uploading drawings made ahead, so a scene's later art arrives without a stall.</summary>
    public const double UploadBudgetMilliseconds = 2.0;

    private readonly Dictionary<(string Path, int Scale), GpuTexture> _svg = new();
    private readonly Dictionary<(string Path, int Scale), RasterJob> _jobs = new();
    private readonly List<(string Path, int Scale)> _done = new();
    private readonly RasterCache _disk;
    private readonly Dictionary<EngineTexture, (int Version, GpuTexture Gpu)> _pixels = new(ReferenceEqualityComparer.Instance);
    private GpuTexture? _placeholder;
    private GpuTexture? _white;
    private GpuTexture? _dot;

    /// <summary>Textures whose rasters are kept in that cache; without one every drawing is rasterised.</summary>
    public TextureCache(RasterCache? disk = null) => _disk = disk ?? new RasterCache(null);

    /// <summary>How many SVG files were rasterised so far; a second load of a collection adds nothing.</summary>
    public int RasterizedCount { get; private set; }

    public int Count => _svg.Count + _pixels.Count;

    /// <summary>The SVG files and scales uploaded so far.</summary>
    public IEnumerable<(string Path, int Scale)> SvgLoaded => _svg.Keys;

    /// <summary>A 1x1 white texture for untextured shapes, so they share the sprite shader.</summary>
    public GpuTexture White => _white ??= TextureUpload.Solid(255, 255, 255);

    public GpuTexture Placeholder => _placeholder ??= MakePlaceholder();

    /// <summary>The round soft dot drawn for particles without a sprite.</summary>
    public GpuTexture SoftDot => _dot ??= MakeSoftDot(32);

    /// <summary>Drawings made ahead and not yet uploaded.</summary>
    public int PendingCount => _jobs.Count + (_staged is null ? 0 : 1);

    /// <summary>Starts making the drawing on a worker thread, unless it is uploaded or on its way.</summary>
    public void Prefetch(string path, int scale)
    {
        scale = Math.Clamp(scale, 1, 4);
        var key = (path, scale);
        if (_svg.ContainsKey(key) || _jobs.ContainsKey(key)) return;
        var job = new RasterJob(_disk, path, scale);
        _jobs[key] = job;
        ThreadPool.QueueUserWorkItem(static j => j.Run(), job, preferLocal: false);
    }

    /// <summary>
    /// Uploads drawings made ahead that are ready, for about the given time; returns how many were started or finished.
    /// A drawing is begun only when its upload, at the rates measured so far, fits the time left; a big one that does
    /// not fit gets its storage in a frame with time for that (or after waiting <see cref="PassOverFrames"/> frames) and
    /// its rows a band at a time over the next frames, so no frame waits for the whole copy. A small one is uploaded in
    /// a frame that has uploaded nothing yet.
    /// </summary>
    public int UploadReady(double budgetMilliseconds = UploadBudgetMilliseconds)
    {
        if (_jobs.Count == 0 && _staged is null) return 0;
        var start = Stopwatch.GetTimestamp();
        double Left() => budgetMilliseconds - Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var uploaded = 0;
        if (_staged is not null)
        {
            if (!ContinueStaged(Left())) return 0;
            uploaded++;
        }
        _done.Clear();
        foreach (var (key, job) in _jobs)
            if (job.IsDone) _done.Add(key);
        foreach (var key in _done)
        {
            var left = Left();
            var job = _jobs[key];
            var bytes = job.Bytes;
            if (_whole.Cost(bytes) <= left || (uploaded == 0 && bytes < StagedBytes))
            {
                var t = Stopwatch.GetTimestamp();
                Svg(key.Path, key.Scale);
                if (bytes >= StagedBytes) _whole.Learn(Stopwatch.GetElapsedTime(t).TotalMilliseconds, bytes);
                uploaded++;
                continue;
            }
            if (bytes < StagedBytes) continue;
            // Its storage alone is made in one go: begun where it fits, or once it has waited long enough. Every big
            // drawing passed over counts its wait, so several wait side by side, not one after another.
            if (_storage.Cost(bytes) > left && ++job.PassedOver <= PassOverFrames) continue;
            if (!BeginStaged(key))
            {
                uploaded++;
                continue;
            }
            uploaded += ContinueStaged(Left()) ? 1 : 0;
            break;
        }
        return uploaded;
    }

    /// <summary>Frames a big drawing waits for one with time enough for its storage, before it takes the time anyway.</summary>
    internal const int PassOverFrames = 30;

    /// <summary>Drawings at least this big are copied over several frames when they do not fit one.</summary>
    internal const long StagedBytes = 1 << 20;

    // Upload times per byte, learnt as uploads run: a whole upload, the storage of a staged one, and its rows' copies.
    private UploadRate _whole = new(1e-6);
    private UploadRate _storage = new(0.6e-6);
    private UploadRate _rows = new(0.3e-6);

    private (string Path, int Scale, StagedUpload Upload)? _staged;

    /// <summary>True when a drawing made ahead is ready to upload.</summary>
    internal bool HasReady => _jobs.Values.Any(j => j.IsDone);

    /// <summary>True while a big drawing is arriving a band at a time.</summary>
    internal bool Staging => _staged is not null;

    private bool BeginStaged((string Path, int Scale) key)
    {
        var job = _jobs[key];
        var bitmap = job.Wait(out var fault, out var mips);
        _jobs.Remove(key);
        var t = Stopwatch.GetTimestamp();
        var staged = bitmap is not null && mips is not null ? StagedUpload.Begin(mips, bitmap.Width, bitmap.Height) : null;
        if (staged is null)
        {
            _svg[key] = Made(key.Path, bitmap, fault, mips);
            return false;
        }
        _storage.Learn(Stopwatch.GetElapsedTime(t).TotalMilliseconds, staged.RemainingBytes);
        bitmap!.Dispose();
        _staged = (key.Path, key.Scale, staged);
        return true;
    }

    /// <summary>Copies the next band of the drawing on its way; true once it is finished.</summary>
    private bool ContinueStaged(double milliseconds)
    {
        var (path, scale, upload) = _staged!.Value;
        var t = Stopwatch.GetTimestamp();
        var before = upload.RemainingBytes;
        var done = upload.Step(_rows.Bytes(milliseconds));
        _rows.Learn(Stopwatch.GetElapsedTime(t).TotalMilliseconds, before - upload.RemainingBytes);
        if (!done) return false;
        _staged = null;
        _svg[(path, scale)] = upload.Finish();
        RasterizedCount++;
        return true;
    }

    /// <summary>Milliseconds per byte of one kind of upload, a running average of what was measured.</summary>
    private struct UploadRate(double msPerByte)
    {
        private double _msPerByte = msPerByte;

        public readonly double Cost(long bytes) => bytes * _msPerByte;

        public readonly long Bytes(double milliseconds) => milliseconds / _msPerByte is var b && b < 1e18 ? (long)Math.Max(0, b) : long.MaxValue;

        public void Learn(double ms, long bytes)
        {
            if (bytes <= 0 || ms <= 0) return;
            _msPerByte = Math.Clamp(0.7 * _msPerByte + 0.3 * ms / bytes, 1e-9, 1e-4);
        }
    }

    /// <summary>Waits until every drawing made ahead is ready and uploads them all.</summary>
    public void UploadAll()
    {
        while (_jobs.Count > 0 || _staged is not null) UploadReady(double.PositiveInfinity);
    }

    public GpuTexture Svg(string path, int scale)
    {
        scale = Math.Clamp(scale, 1, 4);
        if (_svg.TryGetValue((path, scale), out var known)) return known;
        if (_staged is { } s && s.Path == path && s.Scale == scale)
        {
            // Needed now: the rest of its rows are copied at once.
            ContinueStaged(double.PositiveInfinity);
            return _svg[(path, scale)];
        }
        string? fault;
        SKBitmap? bitmap;
        MipChain? mips = null;
        if (_jobs.Remove((path, scale), out var job)) bitmap = job.Wait(out fault, out mips);
        else bitmap = _disk.Load(path, scale, out fault);
        var gpu = Made(path, bitmap, fault, mips);
        _svg[(path, scale)] = gpu;
        return gpu;
    }

    private GpuTexture Made(string path, SKBitmap? bitmap, string? fault, MipChain? mips)
    {
        if (bitmap is null)
        {
            Log.Warning($"sprite file '{path}' could not be drawn ({fault}); showing a placeholder");
            return Placeholder;
        }
        RasterizedCount++;
        using (bitmap) return TextureUpload.FromBitmap(bitmap, mipmaps: true, mips);
    }

    /// <summary>The GPU copy of an engine texture: its SVG at the scale, or its pixels.</summary>
    public GpuTexture For(Texture texture, int scale)
    {
        if (texture is EngineTexture { SvgPath: { } svg }) return Svg(svg, scale);
        if (texture is not EngineTexture t) return White;
        if (_pixels.TryGetValue(t, out var known) && known.Version == t.Version) return known.Gpu;
        known.Gpu?.Unload();
        var gpu = TextureUpload.FromRgba(ToRgbaTopFirst(t), t.Width, t.Height);
        if (t.WrapMode == TextureWrapMode.Repeat) Raylib.SetTextureWrap(gpu.Texture, TextureWrap.Repeat);
        _pixels[t] = (t.Version, gpu);
        return gpu;
    }

    /// <summary>
    /// Frees the SVG textures of files that no live art uses any more, and the textures of engine textures that are
    /// gone; one asked for again is made again (from the raster cache). Returns how many SVG textures went.
    /// </summary>
    public int Release(IReadOnlySet<string> live)
    {
        _done.Clear();
        foreach (var key in _svg.Keys)
            if (!live.Contains(key.Path)) _done.Add(key);
        foreach (var key in _done)
        {
            if (_svg.Remove(key, out var gpu) && !gpu.IsPlaceholder) gpu.Unload();
        }
        if (_staged is { } s && !live.Contains(s.Path))
        {
            s.Upload.Abandon();
            _staged = null;
        }
        Trim(svgToo: false);
        return _done.Count;
    }

    /// <summary>Frees textures whose engine texture is gone, and every SVG texture when asked.</summary>
    public void Trim(bool svgToo)
    {
        foreach (var (t, entry) in _pixels.ToArray())
        {
            if (t.IsAlive) continue;
            entry.Gpu.Unload();
            _pixels.Remove(t);
        }
        if (!svgToo) return;
        foreach (var gpu in _svg.Values)
            if (!gpu.IsPlaceholder) gpu.Unload();
        _svg.Clear();
    }

    public void Dispose()
    {
        foreach (var job in _jobs.Values) job.Abandon();
        _jobs.Clear();
        _staged?.Upload.Abandon();
        _staged = null;
        Trim(svgToo: true);
        foreach (var (_, entry) in _pixels) entry.Gpu.Unload();
        _pixels.Clear();
        _placeholder?.Unload();
        _white?.Unload();
        _dot?.Unload();
    }

    private static byte[] ToRgbaTopFirst(EngineTexture t)
    {
        var rgba = new byte[t.Width * t.Height * 4];
        var pixels = t.Pixels;
        for (var y = 0; y < t.Height; y++)
        {
            var row = (t.Height - 1 - y) * t.Width;
            for (var x = 0; x < t.Width; x++)
            {
                var c = pixels.Length > 0 ? pixels[y * t.Width + x] : Color.Clear;
                var o = (row + x) * 4;
                rgba[o] = ColorBytes.Byte(c.R);
                rgba[o + 1] = ColorBytes.Byte(c.G);
                rgba[o + 2] = ColorBytes.Byte(c.B);
                rgba[o + 3] = ColorBytes.Byte(c.A);
            }
        }
        return rgba;
    }

    private static GpuTexture MakePlaceholder()
    {
        var rgba = new byte[] { 255, 0, 255, 255 };
        var t = TextureUpload.FromRgba(rgba, 1, 1);
        return new GpuTexture(t.Texture, placeholder: true);
    }

    private static GpuTexture MakeSoftDot(int size)
    {
        var rgba = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                var a = MathUtil.Clamp01(1f - d);
                var o = (y * size + x) * 4;
                rgba[o] = rgba[o + 1] = rgba[o + 2] = 255;
                rgba[o + 3] = ColorBytes.Byte(a * a * (3 - 2 * a));
            }
        }
        return TextureUpload.FromRgba(rgba, size, size);
    }
}
