namespace Seaglass.Engine;

/// <summary>One engine's choice of asset set: "1x" rasterises sprites at scale 1, "2x" at scale 2; world sizes stay the same.</summary>
public sealed class SpriteAssetSet
{
    private string _platform = "1x";

    /// <summary>"1x" or "2x"; any other name is refused with a log line.</summary>
    public string Platform
    {
        get => _platform;
        set
        {
            if (value is not ("1x" or "2x"))
            {
                Log.Warning($"sprite asset set '{value}' is unknown; keeping '{_platform}'");
                return;
            }
            _platform = value;
        }
    }

    /// <summary>The factor the backend rasterises SVGs by: 1 or 2.</summary>
    public int Scale
    {
        get => _platform == "2x" ? 2 : 1;
        set => Platform = value >= 2 ? "2x" : "1x";
    }
}
