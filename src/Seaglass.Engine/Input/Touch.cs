using System.Numerics;

namespace Seaglass.Engine;

/// <summary>One finger on the screen this frame; positions are screen pixels with the origin at the bottom left.</summary>
public readonly record struct Touch(
    int FingerId,
    TouchPhase Phase,
    Vector2 Position,
    Vector2 DeltaPosition,
    float DeltaTime,
    int TapCount);
