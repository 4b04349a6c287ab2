/*
 * Checks the key-value stores: opening by name, saving through write guards, recovering from
 * damaged files, and the limits on names, paths and value types. Each test works inside its own
 * StoreTestRun, which supplies the engine and the folders. A change made with SetField or Remove
 * lives in memory and returns a guard; disposing the newest guard writes the file, and guards left
 * open are written when the store is destroyed or the game quits. Tests read the file with
 * LoadFromPath to see what is on disk, apart from the live store in memory.
 */
namespace Seaglass.Game.Tests.KeyValue;

using Seaglass.Engine;
using Seaglass.Game.Core.KeyValueStorage;

public class KeyValueStoreTests
{
    /// <summary>
    /// The numbers differ from the members' positions, so a round trip that saved a position
    /// instead of the value would be noticed.
    /// </summary>
    private enum Mood
    {
        Calm = 3,
        Stormy = 7,
    }

    [Fact]
    public void Opening_a_name_twice_answers_one_store_and_a_destroyed_store_is_loaded_again_from_its_file()
    {
        using var run = new StoreTestRun();
        // Opening a new name creates its file straight away, before any item exists, and a second
        // call returns the same live object.
        var first = KeyValueStore.PersistendStoreNamed("progress");
        Assert.True(File.Exists(run.PathOf("progress")));
        Assert.True(run.Engine.Logger.Contains("Create new store at path: " + run.PathOf("progress")));
        Assert.Same(first, KeyValueStore.PersistendStoreNamed("progress"));
        Assert.Equal("progress", first.Name);
        Assert.Empty(first.Items);

        first["fish"].SetField("count", 4).Dispose();
        // DestroyStore acts at once, without a frame. Opening the name again then builds a
        // different object from the file, and its items point back to that new store.
        first.DestroyStore();
        Assert.False(first.IsAlive);
        Assert.False(first.IsMutable);

        var again = KeyValueStore.PersistendStoreNamed("progress");
        Assert.NotSame(first, again);
        Assert.Equal(4, again["fish"].GetField<int>("count"));
        Assert.Same(again, again["fish"].store);
    }

    [Fact]
    public void A_store_destroyed_like_any_other_object_writes_its_unreleased_changes_at_the_end_of_the_frame()
    {
        using var run = new StoreTestRun();
        var store = KeyValueStore.PersistendStoreNamed("progress");
        // The guard is dropped without Dispose, so nothing has been saved yet. Destroy is
        // deferred: the file is still empty right after the call, and the change is written when
        // the frame ends.
        _ = store["fish"].SetField("count", 9);

        EngineObject.Destroy(store);
        Assert.Empty(KeyValueStore.LoadFromPath(run.PathOf("progress")).Items);
        run.Engine.RunFrame();

        Assert.False(store.IsMutable);
        Assert.Equal(9, KeyValueStore.PersistendStoreNamed("progress")["fish"].GetField<int>("count"));
    }

    [Fact]
    public void Every_value_type_a_runtime_store_holds_survives_a_round_trip_through_its_file()
    {
        using var run = new StoreTestRun();
        var store = KeyValueStore.PersistendStoreNamed("values");
        var item = store["all"];
        // The empty using block disposes the guard immediately, so each of these lines saves the
        // store once.
        using (item.SetField("i", -42)) { }
        using (item.SetField("f", 3.25f)) { }
        using (item.SetField("nan", float.NaN)) { }
        using (item.SetField("b", true)) { }
        using (item.SetField("s", "grüße \"quoted\"")) { }
        using (item.SetField("mood", Mood.Stormy)) { }
        using (item.SetField("ia", new[] { 1, 2, 3 })) { }
        using (item.SetField("fa", new[] { 0.5f, -1f })) { }
        using (item.SetField("ba", new[] { true, false })) { }
        using (item.SetField("sa", new[] { "a", "" })) { }
        using (item.SetField("ca", new[] { new Color(0.1f, 0.2f, 0.3f, 0.4f) })) { }
        // SetField refuses a single Color, though it accepts an array of them, so this field is
        // added to the list directly. No guard comes from that, hence the explicit WriteToDisk.
        item.fields.Add(new Field { name = "c", type = typeof(Color).FullName!, value = new FieldValue { colorValue = new Color(0.25f, 0.5f, 0.75f, 0.125f) } });
        store.WriteToDisk();

        var loaded = KeyValueStore.LoadFromPath(store.PersistendPath())["all"];
        Assert.Equal(-42, loaded.GetField<int>("i"));
        Assert.Equal(3.25f, loaded.GetField<float>("f"));
        Assert.True(float.IsNaN(loaded.GetField<float>("nan")));
        Assert.True(loaded.GetField<bool>("b"));
        Assert.Equal("grüße \"quoted\"", loaded.GetField<string>("s"));
        Assert.Equal(Mood.Stormy, loaded.GetField<Mood>("mood"));
        Assert.Equal(new[] { 1, 2, 3 }, loaded.GetField<int[]>("ia"));
        Assert.Equal(new[] { 0.5f, -1f }, loaded.GetField<float[]>("fa"));
        Assert.Equal(new[] { true, false }, loaded.GetField<bool[]>("ba"));
        Assert.Equal(new[] { "a", "" }, loaded.GetField<string[]>("sa"));
        Assert.Equal(new[] { new Color(0.1f, 0.2f, 0.3f, 0.4f) }, loaded.GetField<Color[]>("ca"));
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 0.125f), loaded.GetField<Color>("c"));
        Assert.Equal(item.ID, loaded.ID);
        Assert.True(loaded.fieldsExpandedInEditor);
    }

    [Fact]
    public void Setting_a_field_with_another_type_fails_naming_the_stored_type_and_changes_nothing()
    {
        using var run = new StoreTestRun();
        var item = KeyValueStore.PersistendStoreNamed("typed")["x"];
        item.SetField("speed", 1.5f).Dispose();

        // Field types are fixed by the first write and numbers are not converted: an int is
        // refused for a stored float, and the value 1.5 stays.
        var e = Assert.Throws<InvalidCastException>(() => item.SetField("speed", 2));
        Assert.Equal("Requested type parameter does not match stored type `System.Single`", e.Message);
        Assert.Equal(1.5f, item.GetField<float>("speed"));
        Assert.Single(item.fields);
        Assert.Throws<InvalidCastException>(() => item.GetField<int>("speed"));
        // The overload with a fallback returns it both for a missing field and for one of another
        // type, where the overload without one throws.
        Assert.Equal(9, item.GetField("speed", 9));
        Assert.Equal(8, item.GetField("missing", 8));
        Assert.Throws<KeyNotFoundException>(() => item.GetField<int>("missing"));
    }

    /// <summary>
    /// The nulls and the empty array carry no engine object, so these rows show that the declared
    /// type decides and not the value. The last two rows use types that have no slot in a field
    /// value.
    /// </summary>
    public static TheoryData<Func<Item, WriteGuard>, string> RefusedValues => new()
    {
        { i => i.SetField("s", (Sprite?)null), "Seaglass.Engine objects can't be assigned to a runtime KeyValueStore." },
        { i => i.SetField("g", new GameObject[0]), "Seaglass.Engine objects can't be assigned to a runtime KeyValueStore." },
        { i => i.SetField("k", (KeyValueStore?)null), "Seaglass.Engine objects can't be assigned to a runtime KeyValueStore." },
        { i => i.SetField("c", Color.White), "Generic parameter not available as a `FieldValue`" },
        { i => i.SetField("d", 1.0), "Generic parameter not available as a `FieldValue`" },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void Values_a_runtime_store_cannot_hold_are_refused_and_add_no_field(Func<Item, WriteGuard> set, string message)
    {
        using var run = new StoreTestRun();
        var item = KeyValueStore.PersistendStoreNamed("refused")["x"];
        var e = Assert.Throws<NotSupportedException>(() => set(item));
        Assert.Equal(message, e.Message);
        // The refusal comes before the field is created, so a failed call leaves no empty entry
        // behind.
        Assert.Empty(item.fields);
    }

    [Fact]
    public void Only_the_newest_guard_of_a_burst_of_changes_writes_the_file()
    {
        using var run = new StoreTestRun();
        var store = KeyValueStore.PersistendStoreNamed("burst");
        var path = store.PersistendPath();
        var item = store["x"];
        var first = item.SetField("a", 1);
        var second = item.SetField("b", 2);
        // Taking a second guard makes the first one obsolete. Disposing the first leaves the file
        // empty, and disposing the second saves the changes.
        Assert.False(first.IsOutstanding);

        first.Dispose();
        Assert.Empty(KeyValueStore.LoadFromPath(path).Items);
        second.Dispose();
        Assert.Equal(2, KeyValueStore.LoadFromPath(path)["x"].GetField<int>("b"));

        // With the file deleted, a repeated Dispose that wrote again would bring it back, so its
        // absence shows that a guard writes only once.
        File.Delete(path);
        second.Dispose();
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void An_unreleased_guard_is_written_when_the_game_quits()
    {
        using var run = new StoreTestRun();
        var store = KeyValueStore.PersistendStoreNamed("quit");
        _ = store["x"].SetField("kept", "yes");
        // No Dispose was called on the guard; quitting is what saves the change.
        run.Engine.Quit();
        Assert.Equal("yes", KeyValueStore.LoadFromPath(store.PersistendPath())["x"].GetField<string>("kept"));
    }

    /// <summary>
    /// The marker goes in front of the extension if there is one, so stem.dat becomes stem
    /// (Corrupted).dat.
    /// </summary>
    [Theory]
    [InlineData("garbage", "garbage (Corrupted)")]
    [InlineData("stem.dat", "stem (Corrupted).dat")]
    public void A_garbage_file_is_moved_aside_in_one_log_line_and_the_name_opens_as_a_new_empty_store(string name, string aside)
    {
        using var run = new StoreTestRun();
        Directory.CreateDirectory(run.StoresDir);
        File.WriteAllBytes(run.PathOf(name), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16]);

        var store = KeyValueStore.PersistendStoreNamed(name);

        Assert.Empty(store.Items);
        Assert.True(store.IsMutable);
        // The damaged bytes are kept unchanged under the new name, while the old path already
        // holds a new, readable file.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16], File.ReadAllBytes(run.PathOf(aside)));
        Assert.Empty(KeyValueStore.LoadFromPath(run.PathOf(name)).Items);
        Assert.Single(run.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Can't load store from path " + run.PathOf(name) + ", renaming file"));
    }

    [Fact]
    public void A_second_corrupt_file_is_kept_beside_the_first_instead_of_being_overwritten()
    {
        using var run = new StoreTestRun();
        Directory.CreateDirectory(run.StoresDir);
        // A file from an earlier failure already has the plain marker, so the next one gets a
        // number and both contents survive.
        File.WriteAllText(run.PathOf("s (Corrupted)"), "older");
        File.WriteAllText(run.PathOf("s"), "newer");

        Assert.Empty(KeyValueStore.PersistendStoreNamed("s").Items);
        Assert.Equal("older", File.ReadAllText(run.PathOf("s (Corrupted)")));
        Assert.Equal("newer", File.ReadAllText(run.PathOf("s (Corrupted 2)")));
    }

    [Fact]
    public void A_file_written_with_another_password_reads_as_corrupt()
    {
        using var run = new StoreTestRun();
        var store = KeyValueStore.PersistendStoreNamed("locked");
        store["x"].SetField("v", 1).Dispose();
        var path = store.PersistendPath();

        // The password is shared static state and is changed only after the file was written.
        // LoadFromPath then throws instead of opening an empty store, but it still moves the file
        // aside.
        KeyValueStore.AESCryptoParameters.password = "another password here";
        Assert.ThrowsAny<Exception>(() => KeyValueStore.LoadFromPath(path));
        Assert.True(File.Exists(path + " (Corrupted)"));
    }

    /// <summary>
    /// The rows cover a parent step, a separator, a bare double dot and an absolute path. Such
    /// names are replaced by a file name starting with store- directly in the stores folder, and
    /// the same name leads to the same store each time.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    public void Names_that_could_leave_the_stores_folder_are_hashed_into_it(string name)
    {
        using var run = new StoreTestRun();
        var store = KeyValueStore.PersistendStoreNamed(name);
        var path = store.PersistendPath();
        Assert.Equal(run.StoresDir, Path.GetDirectoryName(path));
        Assert.StartsWith("store-", Path.GetFileName(path));
        Assert.Same(store, KeyValueStore.PersistendStoreNamed(name));
    }

    [Fact]
    public void Paths_outside_the_data_folder_are_refused()
    {
        using var run = new StoreTestRun();
        var outside = Path.Combine(Path.GetTempPath(), "seaglass-outside-" + Guid.NewGuid().ToString("N"));
        // Assert.Throws accepts only the exact exception type, so a path outside the folder and an
        // empty path are told apart. The second path starts in the data folder but climbs out of
        // it, and the file check shows that refusal comes before anything is created.
        Assert.Throws<ArgumentException>(() => KeyValueStore.PersistendStoreFromPath(outside));
        Assert.Throws<ArgumentException>(() => KeyValueStore.CreateRuntimeStoreAtPath(Path.Combine(run.DataDir, "..", "x")));
        Assert.False(File.Exists(outside));
        Assert.Throws<ArgumentNullException>(() => KeyValueStore.CreateRuntimeStoreAtPath(""));
    }

    [Fact]
    public void A_store_whose_file_vanished_is_emptied_in_place_and_gets_a_new_file()
    {
        using var run = new StoreTestRun();
        var store = KeyValueStore.PersistendStoreNamed("reload");
        store["x"].SetField("v", 1).Dispose();
        var path = store.PersistendPath();

        // While the file exists this call leaves the store as it is, so the item remains.
        KeyValueStore.ReloadPersistendStoreFromPathIfNeeded(path);
        Assert.Single(store.Items);

        File.Delete(path);
        // With the file gone, the same object is emptied and given a new file, so references held
        // elsewhere stay usable and later changes are saved as usual.
        KeyValueStore.ReloadPersistendStoreFromPathIfNeeded(path);
        Assert.Empty(store.Items);
        Assert.True(File.Exists(path));
        Assert.Same(store, KeyValueStore.PersistendStoreNamed("reload"));
        store["y"].SetField("w", 2).Dispose();
        Assert.Equal(2, KeyValueStore.LoadFromPath(path)["y"].GetField<int>("w"));
    }

    [Fact]
    public void A_data_asset_store_is_read_only()
    {
        using var run = new StoreTestRun();
        // A store built with new is not a runtime store. Its items are put into the list directly,
        // since lookups do not create them and changes are refused.
        var asset = new KeyValueStore { Name = "asset" };
        asset.items.Add(new Item { name = "known", store = asset });

        Assert.Same(asset.items[0], asset["known"]);
        // On a runtime store this lookup would create the item; here the indexer throws with the
        // key in its message, and TryGetItem returns false.
        var missing = Assert.Throws<KeyNotFoundException>(() => asset["missing"]);
        Assert.Contains("missing", missing.Message);
        Assert.False(asset.TryGetItem("missing", out _));
        Assert.Equal(Item.NotRuntimeModifyMessage, Assert.Throws<InvalidOperationException>(() => asset.Remove(asset.items[0])).Message);
        Assert.Equal(Item.NotRuntimeModifyMessage, Assert.Throws<InvalidOperationException>(() => asset["known"].SetField("v", 1)).Message);
        Assert.Equal(KeyValueStore.NotRuntimeWriteMessage, Assert.Throws<InvalidOperationException>(asset.WriteToDisk).Message);
        Assert.Equal(KeyValueStore.NotRuntimePathMessage, Assert.Throws<InvalidOperationException>(() => asset.PersistendPath()).Message);
    }

    [Fact]
    public void Looking_up_a_missing_key_creates_the_item_without_writing_and_remove_writes_on_release()
    {
        using var run = new StoreTestRun();
        var store = KeyValueStore.PersistendStoreNamed("lookup");
        // TryGetItem returns true for a key that was missing, because a runtime store creates the
        // item on the spot. That alone does not touch the file.
        Assert.True(store.TryGetItem("new", out var item));
        Assert.Same(store, item!.store);
        Assert.Empty(KeyValueStore.LoadFromPath(store.PersistendPath()).Items);

        // Puts the item on disk first; otherwise the file would be empty anyway and the last
        // assertion could not show that Remove was saved.
        store.WriteToDisk();
        store.Remove(item).Dispose();
        Assert.Empty(KeyValueStore.LoadFromPath(store.PersistendPath()).Items);
    }
}
