/*
 * Counts the runtime's allocation samples per type name between Begin and Print. The events are
 * switched on as soon as the runtime's event source shows up, but they are dropped until Begin
 * raises the flag, so work done before it is not tallied. Print lowers the flag first, then lists
 * the fifteen types with the most samples.
 */
using System.Diagnostics.Tracing;

namespace Seaglass.Bench;

/// <summary>Tallies the runtime's allocation samples (one per ~100 KB) by type, to find what a frame allocates.</summary>
public sealed class AllocationTypes : EventListener
{
    private readonly Dictionary<string, int> _samples = new(StringComparer.Ordinal);
    private bool _on;

    /// <summary>Listening only when SEAGLASS_ALLOC_TYPES is set; null otherwise.</summary>
    public static AllocationTypes? StartIfAsked() =>
        Environment.GetEnvironmentVariable("SEAGLASS_ALLOC_TYPES") is null ? null : new AllocationTypes();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        var i = e.PayloadNames!.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        // The runtime may raise this callback on a thread other than Print's, so both take the
        // lock.
        lock (_samples) _samples[name] = _samples.GetValueOrDefault(name) + 1;
    }

    public void Begin() => _on = true;

    public void Print()
    {
        _on = false;
        lock (_samples)
            foreach (var (name, n) in _samples.OrderByDescending(p => p.Value).Take(15)) Console.WriteLine($"  {n,5} x ~100 KB  {name}");
    }
}
