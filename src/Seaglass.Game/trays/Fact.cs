namespace Seaglass.Game.Trays;

/// <summary>One fact of the facts file; only <see cref="Used"/> changes, when a child opens its bubble.</summary>
public sealed class Fact
{
    public bool Used;
    public FactsZone Zone;
    public string Text = "";
    public string ImageID = "";

    /// <summary>World x of the bubble; 0 places it at random in the zone.</summary>
    public int XPos;

    /// <summary>World y of the bubble; 0 places it at random in the zone.</summary>
    public int YPos;

    /// <summary>The picture sprite's and the voice-over's name.</summary>
    public string ClipName => "fact_" + ImageID;
}
