namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;

/// <summary>Finds which of several sprite collections holds a sprite name; a name in two collections is refused.</summary>
public class SpriteSheetCombine
{
    private Dictionary<string, SpriteCollection> baseList = new(StringComparer.Ordinal);

    public Dictionary<string, SpriteCollection> dictionary => baseList;

    public void init() => baseList = new Dictionary<string, SpriteCollection>(StringComparer.Ordinal);

    public void Add(SpriteCollection collection)
    {
        foreach (var sprite in collection.Sprites) baseList.Add(sprite.Name, collection);
    }

    public SpriteCollection? GetSpriteCollection(string name) => baseList.GetValueOrDefault(name);
}
