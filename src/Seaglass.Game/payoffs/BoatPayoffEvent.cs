namespace Seaglass.Game.Payoffs;

/// <summary>Events of the boat race (1 to 6, board dispatcher) and of the aquarium boat (7 to 10, main dispatcher).</summary>
public enum BoatPayoffEvent
{
    RAIN = 0,
    START = 1,
    VELOCITY_CHANGED = 2,
    BUBBLE_POPPED = 3,
    BUBBLE_MISSED = 4,
    CRASHED = 5,
    END = 6,
    CLICK = 7,
    UP = 8,
    SMOKEOVERWATER = 9,
    SMOKEUNDERWATER = 10,
}
