/*
 * Turns Hit, Tick and Tock calls into text lines holding the argument and the engine time, in call
 * order, so a test can compare a whole sequence.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Animation;

/// <summary>Records the clip events that reach it by name.</summary>
public sealed class EventSink : Behaviour
{
    public List<string> Calls { get; } = new();

    [Callable]
    public void Hit(object? arg) => Calls.Add($"Hit({arg}) at {Time.TimeSinceStart:0.###}");

    [Callable]
    public void Tick(object? arg) => Calls.Add($"Tick({arg}) at {Time.TimeSinceStart:0.###}");

    [Callable]
    public void Tock() => Calls.Add($"Tock at {Time.TimeSinceStart:0.###}");
}
