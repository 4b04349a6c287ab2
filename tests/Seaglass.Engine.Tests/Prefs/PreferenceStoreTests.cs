/*
 * Exercises the preference store both directly, on a PreferenceStore opened over a folder, and
 * through the static Prefs, which reads and writes the store of the engine just created. Setters
 * change memory, Save writes prefs.json, and a later store on the same folder reads it back, so
 * the persistence tests open another store to see what reached the disk. Tests that use the static
 * Prefs must create an engine first. The rest covers damaged input: a bad value or section is
 * dropped alone, while a file whose root cannot be used is moved aside.
 */
namespace Seaglass.Engine.Tests.Services;

public class PreferenceStoreTests
{
    /// <summary>
    /// Covers the three value types with awkward cases: a leading comma and non-ASCII letters in
    /// text, the lowest int, and NaN and negative infinity, which JSON has no number literal for.
    /// AssertFilled expects exactly these entries, so change the two together.
    /// </summary>
    private static void Fill(PreferenceStore store)
    {
        store.SetString("PlayMusic", "True");
        store.SetString("fishcollection", ",3,7 ünï");
        store.SetInt("boat", 2);
        store.SetInt("negative", int.MinValue);
        store.SetFloat("ShipX", 0.3f);
        store.SetFloat("odd", float.NaN);
        store.SetFloat("far", float.NegativeInfinity);
    }

    private static void AssertFilled(PreferenceStore store)
    {
        Assert.Equal("True", store.GetString("PlayMusic"));
        Assert.Equal(",3,7 ünï", store.GetString("fishcollection"));
        Assert.Equal(2, store.GetInt("boat"));
        Assert.Equal(int.MinValue, store.GetInt("negative"));
        Assert.Equal(0.3f, store.GetFloat("ShipX"));
        // NaN compares unequal to itself with ==, so it is checked with IsNaN, while the infinity
        // can be compared directly.
        Assert.True(float.IsNaN(store.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("far"));
    }

    [Fact]
    public void MemoryStoreRoundTripsAndWrongTypesGiveTheDefault()
    {
        using var engine = Engine.CreateHeadless();
        Fill(engine.Prefs);
        AssertFilled(engine.Prefs);
        Assert.True(Prefs.Save());
        // A read of the wrong type returns the caller's default and converts nothing: "boat" holds
        // the int 2, yet GetFloat gives 7f and not 2f.
        Assert.Equal(-1, Prefs.GetInt("PlayMusic", -1));
        Assert.Equal(7f, Prefs.GetFloat("boat", 7f));
        Assert.Equal("none", Prefs.GetString("ShipX", "none"));
        Assert.Equal("", Prefs.GetString("absent"));
        // A key holds one value of one type. Writing an int over the text "True" replaces it, so
        // the text read two lines on falls back to "x".
        Prefs.SetInt("PlayMusic", 1);
        Assert.Equal(1, Prefs.GetInt("PlayMusic"));
        Assert.Equal("x", Prefs.GetString("PlayMusic", "x"));
    }

    [Fact]
    public void HasDeleteAndDeleteAll()
    {
        using var engine = Engine.CreateHeadless();
        Prefs.SetInt("started", 1);
        Prefs.SetString("SaveZelvo", "False");
        Assert.True(Prefs.HasKey("started"));
        Prefs.DeleteKey("started");
        Assert.False(Prefs.HasKey("started"));
        Assert.Equal(5, Prefs.GetInt("started", 5));
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("SaveZelvo"));
    }

    [Fact]
    public void FileStoreRoundTripsAcrossEngines()
    {
        using var data = new TempFolder();
        // The first engine saves and is disposed before the second opens the same folder, so the
        // values have to cross through the file.
        using (var first = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path }))
        {
            Fill(first.Prefs);
            Assert.True(first.Prefs.Save());
        }
        using var second = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });
        AssertFilled(second.Prefs);
        // Listing the whole folder also shows that a successful save leaves nothing beside
        // prefs.json.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(data.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void DeletionsReachTheFileAndNothingIsWrittenBeforeSave()
    {
        using var data = new TempFolder();
        var store = new PreferenceStore(data.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Setters touch memory only; the file first appears at Save.
        Assert.False(File.Exists(store.FilePath));
        store.Save();
        // The second Save has to drop "a" from a file that already contains it. Merging the new
        // state into the old file would bring the key back on reread.
        store.DeleteKey("a");
        store.Save();
        var reread = new PreferenceStore(data.Path);
        Assert.False(reread.HasKey("a"));
        Assert.Equal(2, reread.GetInt("b"));
    }

    [Fact]
    public void QuittingFlushes()
    {
        using var data = new TempFolder();
        using (var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path }))
        {
            // Save is not called here. The file is read after the engine has quit and been
            // disposed, so the value must be written somewhere on that path.
            Prefs.SetString("GDPR_InfoShown", "yes");
            engine.RunFrame();
            engine.Quit();
        }
        Assert.Equal("yes", new PreferenceStore(data.Path).GetString("GDPR_InfoShown"));
    }

    [Fact]
    public void FailedWriteKeepsTheOldFileAndLeavesNoTemporaryFile()
    {
        using var data = new TempFolder();
        using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });
        var store = engine.Prefs;
        store.SetInt("boat", 1);
        store.Save();
        var before = File.ReadAllText(store.FilePath!);

        store.SetInt("boat", 2);
        // The hook runs once the temporary file exists and before it takes the place of
        // prefs.json. Throwing here fails the save at its last step, when a half-done replacement
        // would do the most harm. The temporary file must sit in the same folder, because a rename
        // across volumes is not a single step.
        store.BeforeReplace = temp =>
        {
            Assert.True(File.Exists(temp));
            Assert.Equal(data.Path, Path.GetDirectoryName(temp));
            throw new IOException("disk full");
        };
        // Save turns the exception into a false result and a log line, so callers have to look at
        // the return value to notice a failure.
        Assert.False(store.Save());
        Assert.Equal(before, File.ReadAllText(store.FilePath!));
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(data.Path).Select(Path.GetFileName));
        Assert.True(engine.Logger.Contains("disk full"));

        // The failed save did not lose the value in memory: with the hook cleared, the same store
        // writes 2 without another SetInt.
        store.BeforeReplace = null;
        Assert.True(store.Save());
        Assert.Equal(2, new PreferenceStore(data.Path).GetInt("boat"));
    }

    /// <summary>
    /// Two rows do not parse at all; the other two are valid JSON, but their root is an array or
    /// null where an object is needed. All four are treated alike.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void CorruptFileIsMovedAsideAndDefaultsUsed(string text)
    {
        using var data = new TempFolder();
        data.Write("prefs.json", text);
        using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });
        Assert.Equal(9, Prefs.GetInt("boat", 9));
        Assert.False(Prefs.HasKey("a"));
        // The pattern finds exactly one moved file, and its name must carry 14 digits between the
        // hyphen and the extension.
        var aside = Assert.Single(Directory.GetFiles(data.Path, "prefs.corrupt-*.json"));
        Assert.Matches(@"prefs\.corrupt-\d{14}\.json$", aside);
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.False(File.Exists(Path.Combine(data.Path, "prefs.json")));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("moved it to", StringComparison.Ordinal));

        // The move freed the name prefs.json, so this save creates a new file there and the one
        // set aside keeps its original text.
        Prefs.SetInt("boat", 3);
        Prefs.Save();
        Assert.Equal(3, new PreferenceStore(data.Path).GetInt("boat"));
        Assert.Equal(text, File.ReadAllText(aside));
    }

    /// <summary>
    /// In the number rows, 2147483648 is one more than int.MaxValue, 2.5 has a fraction an int
    /// cannot hold, and 1e300 is far beyond the largest float, about 3.4e38. The "orca" row repeats
    /// a key that is already present, and the first value, 1, is the one kept.
    /// </summary>
    [Theory]
    [InlineData("ints", "\"boat\": null", "boat", "skipped")]
    [InlineData("ints", "\"boat\": 2147483648", "boat", "skipped")]
    [InlineData("ints", "\"boat\": 2.5", "boat", "skipped")]
    [InlineData("ints", "\"boat\": [1]", "boat", "skipped")]
    [InlineData("ints", "\"orca\": 0", "orca", "repeated")]
    [InlineData("strings", "\"a\": null", "a", "skipped")]
    [InlineData("strings", "\"a\": {\"b\": 1}", "a", "skipped")]
    [InlineData("floats", "\"ShipX\": 1e300", "ShipX", "skipped")]
    [InlineData("floats", "\"ShipX\": true", "ShipX", "skipped")]
    public void AnUnreadableValueIsSkippedWithOneLineAndTheRestIsKept(string section, string bad, string key, string said)
    {
        // Appends the bad entry to the section under test and leaves the others as they are. For
        // "ints" with a null boat it gives "orca": 1, "boat": null, so the good entry comes first.
        string Members(string name, string good) => name == section ? $"{good}, {bad}" : good;
        using var data = new TempFolder();
        // With two dollar signs, only double braces are interpolation holes, and single braces
        // stay as JSON.
        data.Write("prefs.json", $$"""
            { "strings": { {{Members("strings", "\"SaveZelvo\": \"True\", \"fishcollection\": \",turtle\"")}} },
              "ints": { {{Members("ints", "\"orca\": 1")}} },
              "floats": { {{Members("floats", "\"SubX\": 2.5")}} } }
            """.Replace("{ , ", "{ ").Replace(", }", " }"));
        using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });

        Assert.Equal("True", Prefs.GetString("SaveZelvo"));
        Assert.Equal(",turtle", Prefs.GetString("fishcollection"));
        Assert.Equal(1, Prefs.GetInt("orca"));
        Assert.Equal(2.5f, Prefs.GetFloat("SubX"));
        // A bad value does not condemn the file, so nothing is moved aside.
        Assert.Empty(Directory.GetFiles(data.Path, "prefs.corrupt-*"));
        // Exactly one line at warning level or above may appear in the whole log, and it has to
        // name both the key and the reason.
        var line = Assert.Single(engine.Logger.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Contains($"\"{key}\"", line.Text);
        Assert.Contains(said, line.Text);
    }

    [Fact]
    public void ASectionThatIsNotAnObjectIsSkippedAndTheOthersKept()
    {
        using var data = new TempFolder();
        // The number 3 where an object belongs costs only the "floats" section. There is no "ints"
        // section either, and "strings" still loads.
        data.Write("prefs.json", """{ "strings": { "SaveZelvo": "True" }, "floats": 3 }""");
        using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });

        Assert.Equal("True", Prefs.GetString("SaveZelvo"));
        Assert.Empty(Directory.GetFiles(data.Path, "prefs.corrupt-*"));
        Assert.Single(engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("\"floats\""));
    }

    /// <summary>
    /// Unlike null or an object, these mismatched values have a plain text form and are kept as
    /// strings, with a warning. JSON true becomes "True", with the capital that .NET gives a bool,
    /// and a quoted "1" under "ints" stays text and is not parsed to an int.
    /// </summary>
    [Theory]
    [InlineData("\"strings\": {\"SaveZelvo\": true}", "SaveZelvo", "True")]
    [InlineData("\"strings\": {\"SaveZelvo\": false}", "SaveZelvo", "False")]
    [InlineData("\"strings\": {\"ShowFacts\": 1}", "ShowFacts", "1")]
    [InlineData("\"ints\": {\"boat\": \"1\"}", "boat", "1")]
    public void AValueAReaderAcceptsAsTextIsKeptAsText(string stored, string key, string text)
    {
        using var data = new TempFolder();
        data.Write("prefs.json", $"{{ {stored} }}");
        using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });

        Assert.Equal(text, Prefs.GetString(key));
        Assert.Single(engine.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"\"{key}\""));
    }

    [Fact]
    public async Task APrefsFileThatIsAFifoIsMovedAsideWithoutBlocking()
    {
        // Without mkfifo to rely on, the test returns early on other systems and passes without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempFolder();
        var fifo = Path.Combine(data.Path, "prefs.json");
        await System.Diagnostics.Process.Start("mkfifo", fifo)!.WaitForExitAsync();
        // Opening a pipe for reading normally waits until a writer comes, and none will. The
        // constructor therefore runs on a task raced against ten seconds, so a blocking open fails
        // the test and does not hang the run.
        var open = Task.Run(() => new PreferenceStore(data.Path));
        Assert.Same(open, await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Single(Directory.GetFiles(data.Path, "prefs.corrupt-*"));
    }

    [Fact]
    public void MissingFolderIsCreatedOnSave()
    {
        using var data = new TempFolder();
        // Two levels are missing. The constructor accepts that, and Save creates both.
        var nested = Path.Combine(data.Path, "a", "b");
        var store = new PreferenceStore(nested);
        store.SetString("k", "v");
        Assert.True(store.Save());
        Assert.Equal("v", new PreferenceStore(nested).GetString("k"));
    }
}
