namespace Seaglass.Game.Trays;

/// <summary>The life of a fact bubble: drifting small, growing on a tap, shown big, and the two ways out.</summary>
public enum FactsBubbleState
{
    FadeIn = 0,
    Showing = 1,
    FadeOut = 2,
    Grow = 3,
    ShowingBig = 4,
    Popping = 5,
}
