namespace Seaglass.Engine;

/// <summary>Where a finger is in its life: it began, moved, stayed, lifted or was cancelled this frame.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
