namespace Seaglass.Game.Input;

/// <summary>One packing tag of the registry (its name carries the scale suffix, as in Icons@2x) and the sprite names it holds.</summary>
public sealed class HiDPIResourceHandle
{
    public string Name { get; set; } = "";

    public string AssetGUID { get; set; } = "";

    public string[] Contents { get; set; } = [];
}
