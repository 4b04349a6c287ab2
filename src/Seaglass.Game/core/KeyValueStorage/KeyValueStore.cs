namespace Seaglass.Game.Core.KeyValueStorage;

using Seaglass.Engine;

/// <summary>
/// Named items of named, typed fields. A data asset is read-only; a runtime store is backed by an encrypted file
/// under the persistent data folder, changed field by field and written when the newest write guard is released.
/// Failures are thrown to the caller.
/// </summary>
public sealed partial class KeyValueStore : DataAsset
{
    public const string NotRuntimeWriteMessage = "Store is not a runtime store, only runtime stores can be written to disk.";
    public const string NotRuntimePathMessage = "Store is not a runtime store, only runtime stores have a persistend path.";

    public List<Item> items = new();

    /// <summary>Other stores, an editing aid; nothing reads it at run time.</summary>
    public List<KeyValueStore> templates = new();

    /// <summary>Set for a runtime store, null for a data asset.</summary>
    public RuntimeKeyValueStore? runtimeStore;

    /// <summary>The outstanding handles of changes; at most one is not superseded.</summary>
    public List<WriteGuard> writeGuards = new();

    public bool IsMutable => runtimeStore is not null;

    public IReadOnlyList<Item> Items => items.AsReadOnly();

    /// <summary>The first item of that name; a runtime store creates a missing one (without writing), a data asset throws.</summary>
    public Item this[string key]
    {
        get
        {
            var found = items.Find(i => i.name == key);
            if (found is not null) return found;
            if (!IsMutable) throw new KeyNotFoundException($"The item '{key}' was not found in store '{Name}'.");
            var created = new Item { name = key, store = this };
            items.Add(created);
            return created;
        }
    }

    public bool TryGetItem(string key, out Item? item)
    {
        try
        {
            item = this[key];
        }
        catch (KeyNotFoundException)
        {
            item = null;
        }
        return item is not null;
    }

    public WriteGuard Remove(Item item)
    {
        if (!IsMutable) throw new InvalidOperationException(Item.NotRuntimeModifyMessage);
        items.Remove(item);
        return WriteGuard();
    }

    /// <summary>Supersedes every outstanding guard and answers a new one, the only outstanding guard.</summary>
    public WriteGuard WriteGuard()
    {
        foreach (var old in writeGuards) old.Invalidate();
        writeGuards.Clear();
        var guard = new WriteGuard(this);
        writeGuards.Add(guard);
        return guard;
    }

    public void WriteToDisk()
    {
        if (runtimeStore is null) throw new InvalidOperationException(NotRuntimeWriteMessage);
        WriteStoreToPath(this, runtimeStore.persistendPath);
    }

    public string PersistendPath() =>
        runtimeStore?.persistendPath ?? throw new InvalidOperationException(NotRuntimePathMessage);

    /// <summary>
    /// Destroys the store: a runtime store writes its file one last time and forgets its runtime record, even when the
    /// write fails (the failure is then thrown); its registry entry is dropped at the next opening of its path.
    /// </summary>
    public void DestroyStore()
    {
        try
        {
            if (runtimeStore is not null && IsAlive) WriteToDisk();
        }
        finally
        {
            Forget();
            DestroyImmediate(this);
        }
    }

    /// <summary>Destroyed any other way, a runtime store still writes its file one last time; a failed write is logged.</summary>
    protected override void OnAssetDestroyed()
    {
        try
        {
            if (runtimeStore is not null) WriteToDisk();
        }
        finally
        {
            Forget();
        }
    }

    private void Forget()
    {
        runtimeStore = null;
        foreach (var guard in writeGuards) guard.Invalidate();
        writeGuards.Clear();
    }

    internal bool HasOutstandingGuard => writeGuards.Exists(g => g.IsOutstanding);
}
