using System.Numerics;

namespace Seaglass.Game.Input;

/// <summary>One recognised gesture, the argument of the "OnGesture" message; start and direction are screen pixels.</summary>
public readonly struct Gesture
{
    public readonly GestureType type;
    public readonly Vector2 start;
    public readonly Vector2 direction;

    public Gesture(GestureType type, Vector2 start, Vector2 direction)
    {
        this.type = type;
        this.start = start;
        this.direction = direction;
    }

    public override string ToString() => $"{type} {start} {direction}";
}
