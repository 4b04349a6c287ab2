namespace Seaglass.Game.Input;

/// <summary>A sprite asset set's name with the device scale it stands for.</summary>
public sealed class HiDPISpriteScaling
{
    public HiDPISpriteScaling()
    {
    }

    public HiDPISpriteScaling(string? spritePlatform, float scalingFactor)
    {
        this.spritePlatform = spritePlatform;
        this.scalingFactor = scalingFactor;
    }

    public string? spritePlatform { get; set; }

    public float scalingFactor { get; set; }
}
