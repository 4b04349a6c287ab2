namespace Seaglass.Game.Input;

/// <summary>The gestures <see cref="TouchGestures"/> recognises, as flags so a mask can select several.</summary>
[Flags]
public enum GestureType
{
    Swipe = 1,
    DoubleSwipe = 2,
    TrippleSwipe = 4,
    Pinch = 8,
    Tap = 16,
}
