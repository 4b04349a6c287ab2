namespace Seaglass.Game.Trays;

public partial class Bubble
{
    /// <summary>A bubble rises until it pops.</summary>
    public enum BubbleState
    {
        Rising = 0,
        Popping = 1,
    }
}
