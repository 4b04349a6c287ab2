namespace Seaglass.Game.Payoffs;

/// <summary>Events of the colour-pattern game on the board dispatcher.</summary>
public enum DumboPayoffEvent
{
    CHECK_ANSWER = 0,
    DUMBO_PRESSED = 1,
}
