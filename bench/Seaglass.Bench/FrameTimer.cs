using System.Diagnostics;

namespace Seaglass.Bench;

/// <summary>Times a frame step after a warm-up and reports milliseconds and bytes allocated per frame on this thread.</summary>
public static class FrameTimer
{
    public static void Measure(string label, Action frame, int frames = 600, int warmup = 60)
    {
        for (var i = 0; i < warmup; i++) frame();
        using var types = AllocationTypes.StartIfAsked();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var gen0 = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        types?.Begin();
        // A timestamp, not a Stopwatch object, so the timing itself allocates nothing between the two counts.
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        types?.Print();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(
            $"{label}: {frames} frames: {elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame, "
            + $"{bytes / (double)frames:0.##} bytes/frame ({bytes} in all), {GC.CollectionCount(0) - gen0} gen0 collections");
    }
}
