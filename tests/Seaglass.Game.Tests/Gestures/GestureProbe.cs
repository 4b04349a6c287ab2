namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>A receiver that records every gesture it is sent.</summary>
public sealed class GestureProbe : Behaviour
{
    public List<Gesture> Received { get; } = new();

    [Callable]
    public void OnGesture(Gesture gesture) => Received.Add(gesture);
}
