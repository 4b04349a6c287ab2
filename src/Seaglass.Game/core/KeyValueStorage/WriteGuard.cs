namespace Seaglass.Game.Core.KeyValueStorage;

using Seaglass.Engine;

/// <summary>
/// Handle of a change to a runtime store: releasing the newest one writes the store's file once; a superseded or
/// released guard writes nothing. A guard still outstanding when the game quits is released then.
/// </summary>
public sealed class WriteGuard : IDisposable
{
    public WriteGuard(KeyValueStore? store) => this.store = store;

    /// <summary>The store to write on release; null once released or superseded.</summary>
    public KeyValueStore? store { get; private set; }

    public bool IsOutstanding => store is not null;

    public void Dispose()
    {
        var target = store;
        store = null;
        if (EngineObject.Alive(target) && target!.IsMutable) target.WriteToDisk();
    }

    /// <summary>Forgets the store without writing.</summary>
    public void Invalidate() => store = null;
}
