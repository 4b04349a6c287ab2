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
    public int PendingCount => _jobs.Count;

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

    /// <summary>Uploads drawings made ahead that are ready, for about the given time; returns how many.</summary>
    public int UploadReady(double budgetMilliseconds = UploadBudgetMilliseconds)
    {
        if (_jobs.Count == 0) return 0;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        _done.Clear();
        foreach (var (key, job) in _jobs)
            if (job.IsDone) _done.Add(key);
        var uploaded = 0;
        foreach (var key in _done)
        {
            Svg(key.Path, key.Scale);
            uploaded++;
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds) break;
        }
        return uploaded;
    }

    /// <summary>Waits until every drawing made ahead is ready and uploads them all.</summary>
    public void UploadAll()
    {
        while (_jobs.Count > 0) UploadReady(double.PositiveInfinity);
    }

    public GpuTexture Svg(string path, int scale)
    {
        scale = Math.Clamp(scale, 1, 4);
        if (_svg.TryGetValue((path, scale), out var known)) return known;
        string? fault;
        SKBitmap? bitmap;
        MipChain? mips = null;
        if (_jobs.Remove((path, scale), out var job)) bitmap = job.Wait(out fault, out mips);
        else bitmap = _disk.Load(path, scale, out fault);
        GpuTexture gpu;
        if (bitmap is null)
        {
            Log.Warning($"sprite file '{path}' could not be drawn ({fault}); showing a placeholder");
            gpu = Placeholder;
        }
        else
        {
            using (bitmap) gpu = TextureUpload.FromBitmap(bitmap, mipmaps: true, mips);
            RasterizedCount++;
        }
        _svg[(path, scale)] = gpu;
        return gpu;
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
