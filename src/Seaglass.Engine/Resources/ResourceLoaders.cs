namespace Seaglass.Engine;

/// <summary>Registers every area's asset loader on a new store, so each type loads before its area is first used.</summary>
internal static class ResourceLoaders
{
    public static ResourceStore WithAreaLoaders(ResourceStore store)
    {
        SoundRecipes.RegisterLoader(store);
        store.RegisterLoader(path => RigLibrary.LoadFromStore(store, path));
        SpriteCollection.RegisterLoaders(store);
        return store;
    }
}
