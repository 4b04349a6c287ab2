using SkiaSharp;

namespace Seaglass.Desktop.Graphics;

/// <summary>
/// One drawing made off the frame's thread: whichever thread runs it first makes it, so the frame's thread, needing it
/// before a worker took it up, makes it itself instead of waiting in the queue.
/// </summary>
internal sealed class RasterJob
{
    private readonly RasterCache _cache;
    private readonly string _path;
    private readonly int _scale;
    private readonly ManualResetEventSlim _done = new(false);
    private int _claimed;
    private SKBitmap? _bitmap;
    private string? _fault;
    private MipChain? _mips;

    public RasterJob(RasterCache cache, string path, int scale)
    {
        _cache = cache;
        _path = path;
        _scale = scale;
    }

    public bool IsDone => _done.IsSet;

    /// <summary>Frames that passed it over for want of upload time (the frame's thread only).</summary>
    public int PassedOver { get; set; }

    /// <summary>Once done, the bytes its upload copies: every mipmap level.</summary>
    public long Bytes => _mips?.Data.LongLength ?? 0;

    public void Run()
    {
        if (Interlocked.Exchange(ref _claimed, 1) != 0) return;
        try
        {
            _bitmap = _cache.Load(_path, _scale, out _fault);
            if (_bitmap is { ColorType: SkiaSharp.SKColorType.Rgba8888 } b) _mips = MipChain.Build(b.GetPixelSpan(), b.Width, b.Height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _fault = e.Message;
        }
        finally
        {
            _done.Set();
        }
    }

    /// <summary>Keeps a job not yet taken up from running; waits for one under way and frees its bitmap.</summary>
    public void Abandon()
    {
        if (Interlocked.Exchange(ref _claimed, 1) == 0) _done.Set();
        Wait(out _)?.Dispose();
    }

    /// <summary>The bitmap (the caller owns it), or null with the reason.</summary>
    public SKBitmap? Wait(out string? fault) => Wait(out fault, out _);

    /// <summary>The bitmap and its mipmap levels, made on the thread that ran the job.</summary>
    public SKBitmap? Wait(out string? fault, out MipChain? mips)
    {
        Run();
        _done.Wait();
        _done.Dispose();
        fault = _fault;
        mips = _mips;
        return _bitmap;
    }
}
