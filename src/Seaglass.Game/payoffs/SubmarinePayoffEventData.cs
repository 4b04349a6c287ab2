namespace Seaglass.Game.Payoffs;

/// <summary>The record of <see cref="SubmarinePayoffEvent"/>: the jellyfish that paints and the trail's start width (150 when not positive).</summary>
public class SubmarinePayoffEventData
{
    public const float DefaultPaintWidth = 150f;

    public IPaintingJelly? jellyView;

    public float paintWidth;

    public SubmarinePayoffEventData(IPaintingJelly? jellyView, float paintWidth = 0f)
    {
        this.jellyView = jellyView;
        this.paintWidth = paintWidth;
    }

    /// <summary>The width the trail starts with.</summary>
    public float StartWidth => paintWidth > 0f ? paintWidth : DefaultPaintWidth;
}
