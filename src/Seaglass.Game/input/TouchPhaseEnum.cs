namespace Seaglass.Game.Input;

/// <summary>The phases of the touch that <see cref="TouchManager"/> emulates from the mouse.</summary>
public enum TouchPhaseEnum
{
    BEGAN = 0,
    MOVED = 1,
    STATIONARY = 2,
    ENDED = 3,
    CANCELED = 4,
}
