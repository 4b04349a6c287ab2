namespace Seaglass.Engine;

/// <summary>A canvas rectangle filled with a sprite (named by collection and sprite name, drawn tinted by the colour) or, without one, with the colour alone.</summary>
public sealed class Image : Graphic
{
    /// <summary>Resource path of the sprite collection, e.g. "sprites/ui".</summary>
    public string? SpriteCollection { get; set; }

    public string? SpriteName { get; set; }

    /// <summary>Fit the sprite inside the rect keeping its proportions, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A sprite made from a texture (a downloaded picture), drawn in place of the named one while set.</summary>
    public Sprite? Sprite { get; set; }

    public bool HasSprite => !string.IsNullOrEmpty(SpriteName);

    public void SetSprite(string? collection, string? name)
    {
        SpriteCollection = collection;
        SpriteName = name;
    }
}
