namespace Seaglass.Engine;

/// <summary>Registers every area's asset loader on a new store, so each type loads before its area is first used.</summary>
internal static class ResourceLoaders
{
    public static ResourceStore WithAreaLoaders(ResourceStore store, Engine engine)
    {
        SoundRecipes.RegisterLoader(store);
        store.RegisterLoader(path => RigLibrary.LoadFromStore(store, path));
        SpriteCollection.RegisterLoaders(store, engine);
        return store;
    }
}
