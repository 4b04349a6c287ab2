namespace Seaglass.Game.Payoffs;

/// <summary>Events of the reef defence on the board dispatcher.</summary>
public enum ReefPayoffEvent
{
    SCARED_SHARK = 0,
    REMOVE_SHARK = 1,
    RESET = 2,
}
