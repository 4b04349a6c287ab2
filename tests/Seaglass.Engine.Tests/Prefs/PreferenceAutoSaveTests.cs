namespace Seaglass.Engine.Tests.Services;

public class PreferenceAutoSaveTests
{
    [Fact]
    public void AChangeReachesTheFileWithinASecondWithoutSaveOrQuit()
    {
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
        engine.RunSeconds(3.6);
        Assert.True(writes >= 3, $"{writes} attempts");
        Assert.Equal(1, new PreferenceStore(data.Path).GetInt("boat"));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("disk full", StringComparison.Ordinal));

        engine.Prefs.BeforeReplace = null;
        engine.RunSeconds(1.1);
        Assert.Equal(2, new PreferenceStore(data.Path).GetInt("boat"));
    }
}
