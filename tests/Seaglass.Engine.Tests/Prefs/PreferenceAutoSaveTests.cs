/*
 * Checks that changed preferences reach the disk by themselves, survive failing writes and can be
 * written without holding up frames. Tests change values through the static Prefs or the engine's
 * store, let time pass or save, then open a second store on the same folder to see what the file
 * really holds. The BeforeReplace hook runs before the new file takes the old one's place, so
 * throwing or blocking there imitates a bad or slow disk.
 */
namespace Seaglass.Engine.Tests.Services;

public class PreferenceAutoSaveTests
{
    [Fact]
    public void AChangeReachesTheFileWithinASecondWithoutSaveOrQuit()
    {
        // Declared before the engine, so it is disposed after it and the folder outlasts the
        // engine's shutdown.
        using var data = new TempFolder();
        using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });
        engine.RunFrame();
        Prefs.SetString("SaveZelvo", "True");
        Prefs.SetInt("boat", 1);
        engine.RunSeconds(1.0);

        var reread = new PreferenceStore(data.Path);
        Assert.Equal("True", reread.GetString("SaveZelvo"));
        Assert.Equal(1, reread.GetInt("boat"));
        Assert.False(engine.Prefs.HasPendingChanges);
    }

    [Fact]
    public void AFailingWriteKeepsTheOldFileLogsOnceAndRetriesUntilItSucceeds()
    {
        using var data = new TempFolder();
        using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });
        Prefs.SetInt("boat", 1);
        engine.RunSeconds(1.0);
        var writes = 0;
        engine.Prefs.BeforeReplace = _ =>
        {
            writes++;
            throw new IOException("disk full");
        };

        Prefs.SetInt("boat", 2);
        // Long enough for at least three attempts, so a failed save is tried again without a new
        // change.
        engine.RunSeconds(3.6);
        Assert.True(writes >= 3, $"{writes} attempts");
        Assert.Equal(1, new PreferenceStore(data.Path).GetInt("boat"));
        // Several attempts failed, but the log must hold one line only, not one for each retry.
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("disk full", StringComparison.Ordinal));

        engine.Prefs.BeforeReplace = null;
        engine.RunSeconds(1.1);
        Assert.Equal(2, new PreferenceStore(data.Path).GetInt("boat"));
    }

    [Fact]
    public void WritingInTheBackgroundAFrameNeverWaitsForTheDiskAndQuitWritesTheNewest()
    {
        using var data = new TempFolder();
        using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });
        engine.Prefs.WritesInBackground = true;
        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var replaced = false;
        engine.Prefs.BeforeReplace = _ =>
        {
            writing.Set();
            // The time limit keeps a failed test from hanging the run for good.
            release.Wait(TimeSpan.FromSeconds(10));
            replaced = true;
        };
        Prefs.SetInt("boat", 1);
        engine.RunSeconds(1.0);
        Assert.True(writing.Wait(TimeSpan.FromSeconds(10)), "the save never started");
        // Had the frames done the write themselves, they would have sat in the hook until its wait
        // ended, and the flag would be set.
        Assert.False(Volatile.Read(ref replaced), "the frames waited for the write");

        // The first write is already inside the old hook and stays blocked there; clearing it
        // affects later writes only.
        engine.Prefs.BeforeReplace = null;
        for (var i = 2; i <= 40; i++)
        {
            Prefs.SetInt("boat", i);
            Prefs.Save();
        }
        // Set without a save, so the value 41 can reach the file only through Quit, which must
        // also wait for the write still under way.
        Prefs.SetInt("boat", 41);
        release.Set();
        engine.Quit();
        Assert.Equal(41, new PreferenceStore(data.Path).GetInt("boat"));
        Assert.False(engine.Prefs.HasPendingChanges);
        // No temporary file may be left beside the finished one.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(data.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AFailedBackgroundWriteStaysPendingIsLoggedOnceAndALaterSaveWrites()
    {
        using var data = new TempFolder();
        using var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path });
        var store = engine.Prefs;
        store.WritesInBackground = true;
        store.SetInt("boat", 1);
        // Puts 1 in the file before the hook starts to throw; it is the old value that the failing
        // writes must leave in place.
        store.Save();
        store.BeforeReplace = _ => throw new IOException("disk full");

        store.SetInt("boat", 2);
        for (var i = 0; i < 3; i++)
        {
            store.SaveInBackground();
            // The result of a background write is known only once it has finished, so the flags
            // are read after waiting.
            store.WaitForWrites();
            Assert.True(store.SaveFailing);
            Assert.True(store.HasPendingChanges);
        }
        Assert.Equal(1, new PreferenceStore(data.Path).GetInt("boat"));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("disk full", StringComparison.Ordinal));

        store.BeforeReplace = null;
        // Nothing is set again: the 2 left pending by the failures is what gets written.
        store.SaveInBackground();
        store.WaitForWrites();
        Assert.False(store.SaveFailing);
        Assert.Equal(2, new PreferenceStore(data.Path).GetInt("boat"));
    }
}
