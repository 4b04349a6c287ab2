namespace Seaglass.Game.Payoffs;

/// <summary>The jellyfish paint events; both are bound to <see cref="PaintCommand"/> and nothing in the game sends them.</summary>
public enum SubmarinePayoffEvent
{
    PAINT = 0,
    RESET = 1,
}
