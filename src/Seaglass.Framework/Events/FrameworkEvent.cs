namespace Seaglass.Framework;

/// <summary>The immutable event object a dispatcher builds for a dispatched value and its data.</summary>
public sealed class FrameworkEvent(object type, object? data = null) : IEvent
{
    public object type { get; } = type ?? throw new ArgumentNullException(nameof(type));

    public object? data { get; } = data;

    public override string ToString() => data is null ? $"{type}" : $"{type} ({data})";
}
