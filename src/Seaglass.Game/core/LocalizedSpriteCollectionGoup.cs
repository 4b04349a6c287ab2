namespace Seaglass.Game.Core;

/// <summary>A shared set of per-language sprite collections that several localized sprites can point at.</summary>
public sealed class LocalizedSpriteCollectionGoup
{
    public const string assetName = "LocalizationData";
    public const string assetExtension = ".asset";

    public List<LocalizedCollection> LocalizedCollections = new();
}
