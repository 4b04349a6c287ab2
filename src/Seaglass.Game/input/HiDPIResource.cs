namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>The sprites of one packing tag: the sprite folder at "HiDPI/HiDPI_" followed by the tag's name.</summary>
public sealed class HiDPIResource
{
    private HiDPIResource(IReadOnlyList<Sprite?> sprites)
    {
        Sprites = sprites;
    }

    public IReadOnlyList<Sprite?> Sprites { get; }

    /// <summary>The resource of that tag, or null when there is no such sprite folder.</summary>
    public static HiDPIResource? Load(string tagName)
    {
        var collection = Resources.Load<SpriteCollection>(HiDPIRegistry.prefix + tagName);
        return collection is null ? null : new HiDPIResource(collection.Sprites);
    }
}
