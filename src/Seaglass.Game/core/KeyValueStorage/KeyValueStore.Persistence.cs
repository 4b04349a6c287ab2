namespace Seaglass.Game.Core.KeyValueStorage;

using Seaglass.Engine;

/// <summary>Opening, creating, loading and writing runtime stores; paths must stay inside the persistent data folder.</summary>
public sealed partial class KeyValueStore
{
    /// <summary>Folder of the store files under the persistent data folder.</summary>
    public const string StoresFolderName = "Persistent Stores";

    /// <summary>The runtime stores opened so far (this engine's), by full file path.</summary>
    public static Dictionary<string, KeyValueStore> persistendRuntimeStores => KeyValueStoreRegistry.Current.Stores;

    /// <summary>
    /// The store of that name in "Persistent Stores". A plain file name is used unchanged; a name that could leave
    /// the folder (separators, "..", invalid characters) is replaced by a hash of itself.
    /// </summary>
    public static KeyValueStore PersistendStoreNamed(string name) =>
        PersistendStoreFromPath(Path.Combine(StorePaths.StoresFolder(), StorePaths.FileNameFor(name)));

    /// <summary>The open store for the path, else the one loaded from its file, else a new empty store there.</summary>
    public static KeyValueStore PersistendStoreFromPath(string path)
    {
        var full = StorePaths.Confine(path);
        var stores = persistendRuntimeStores;
        if (stores.TryGetValue(full, out var open))
        {
            if (Alive(open) && open.IsMutable) return open;
            stores.Remove(full);
        }
        if (File.Exists(full))
        {
            try
            {
                var loaded = LoadFromPath(full);
                stores[full] = loaded;
                return loaded;
            }
            catch (Exception)
            {
                // LoadFromPath logged and moved the unreadable file aside; a new store takes its place.
            }
        }
        return CreateRuntimeStoreAtPath(full);
    }

    public static void FlushPersistendStoreFromPathIfNeeded(string path)
    {
        var full = StorePaths.Confine(path);
        if (persistendRuntimeStores.TryGetValue(full, out var open) && Alive(open) && open.IsMutable) open.WriteToDisk();
    }

    /// <summary>When the open store's file has gone, empties that same store object and writes a new empty file.</summary>
    public static void ReloadPersistendStoreFromPathIfNeeded(string path)
    {
        var full = StorePaths.Confine(path);
        var stores = persistendRuntimeStores;
        if (!stores.TryGetValue(full, out var old) || !Alive(old) || !old.IsMutable || File.Exists(full)) return;
        try
        {
            var fresh = CreateRuntimeStoreAtPath(full);
            stores[full] = old;
            old.items = fresh.items;
            old.runtimeStore!.items = fresh.items;
            foreach (var item in old.items) item.store = old;
        }
        catch (Exception e)
        {
            throw new InvalidOperationException("Could not reload persistend KeyValueStore.", e);
        }
    }

    public static KeyValueStore CreateRuntimeStoreAtPath(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentNullException(nameof(path));
        var full = StorePaths.Confine(path);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Create new store at path: {0}", full));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var store = CreateRuntimeStore(new RuntimeKeyValueStore { persistendPath = full });
        store.WriteToDisk();
        persistendRuntimeStores[full] = store;
        return store;
    }

    /// <summary>
    /// Reads and decrypts the file into a new runtime store. An unreadable file is logged in one line, moved aside as
    /// "stem (Corrupted).ext" (numbered when that name is taken, so no earlier copy is lost) and the failure thrown.
    /// </summary>
    /// <summary>A store file this size was not written by the game.</summary>
    public const int MaxStoreBytes = 16 * 1024 * 1024;

    public static KeyValueStore LoadFromPath(string path)
    {
        var full = StorePaths.Confine(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"Store not found at path: {full}", full);
        try
        {
            RuntimeKeyValueStore record;
            using (var file = new MemoryStream(SafeFile.ReadBytes(full, MaxStoreBytes), writable: false))
            {
                record = StoreFile.Read(file, KeyValueStoreRegistry.Current.Crypto)
                    ?? throw new InvalidDataException($"Failed to deserialize store at {full}");
            }
            record.persistendPath = full;
            return CreateRuntimeStore(record);
        }
        catch (Exception e)
        {
            var reason = $"Can't load store from path {full}, renaming file: {e.GetType().Name}: {e.Message}";
            string moved;
            try
            {
                moved = StorePaths.MoveAside(full);
            }
            catch (Exception moveFailure)
            {
                Log.Error($"{reason}; could not move it aside: {moveFailure.Message}");
                throw;
            }
            Log.Error($"{reason}; moved to {moved}");
            throw;
        }
    }

    public static KeyValueStore CreateRuntimeStore(RuntimeKeyValueStore record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var store = new KeyValueStore
        {
            runtimeStore = record,
            items = record.items,
            Name = Path.GetFileNameWithoutExtension(record.persistendPath),
        };
        foreach (var item in store.items) item.store = store;
        return store;
    }

    /// <summary>
    /// Encrypts the store's items into the path. The bytes go to a temporary file in the same folder that then
    /// replaces the old file, so a failed write leaves the previous file intact; the failure is thrown.
    /// </summary>
    public static void WriteStoreToPath(KeyValueStore store, string path)
    {
        ArgumentNullException.ThrowIfNull(store);
        var full = StorePaths.Confine(path);
        var record = new RuntimeKeyValueStore { items = store.runtimeStore?.items ?? store.items, persistendPath = full };
        var temp = StorePaths.TempFileFor(full);
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                StoreFile.Write(file, record, KeyValueStoreRegistry.Current.Crypto);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
