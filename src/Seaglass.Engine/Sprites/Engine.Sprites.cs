namespace Seaglass.Engine;

/// <summary>The engine's sprite collections and asset set, each made on first use.</summary>
public sealed partial class Engine
{
    private SpriteCollectionCache? _spriteCollections;
    private SpriteAssetSet? _spriteAssets;

    public SpriteCollectionCache SpriteCollections => _spriteCollections ??= new SpriteCollectionCache(this);

    public SpriteAssetSet SpriteAssets => _spriteAssets ??= new SpriteAssetSet();
}
