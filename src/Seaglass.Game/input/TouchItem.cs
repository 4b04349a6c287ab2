using System.Numerics;

namespace Seaglass.Game.Input;

/// <summary>One emulated touch: its screen position, its step since the last frame and its phase.</summary>
public struct TouchItem
{
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhaseEnum phase;

    public TouchItem(Vector2 position, Vector2 deltaPosition, TouchPhaseEnum phase)
    {
        this.position = position;
        this.deltaPosition = deltaPosition;
        this.phase = phase;
    }
}
