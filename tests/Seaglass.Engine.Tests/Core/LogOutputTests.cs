/*
 * Runs an engine whose log writer fails on every write and checks that play, the log kept in
 * memory and the saved preferences are unaffected. FullDisk plays the failing writer and counts
 * the attempts.
 */
namespace Seaglass.Engine.Tests.Core;

using Seaglass.Engine.Tests.Services;

public class LogOutputTests
{
    /// <summary>A writer on a full disk.</summary>
    private sealed class FullDisk : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// Counts only failed WriteLine calls with a string; the character overload throws without
        /// counting.
        /// </summary>
        public int Tries { get; private set; }

        public override void Write(char value) => throw new IOException("No space left on device");

        public override void WriteLine(string? value)
        {
            Tries++;
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void ALogThatCannotBeWrittenIsDroppedAndTheGameGoesOnToItsQuitSave()
    {
        using var data = new TempFolder();
        var full = new FullDisk();
        using (var engine = Engine.CreateHeadless(new EngineOptions { DataDir = data.Path, LogLevel = LogLevel.Debug, LogWriter = full }))
        {
            Log.Warning("first");
            Log.Error("second");
            Prefs.SetInt("boat", 1);
            engine.RunFrames(3);
            engine.Quit();
            Assert.True(engine.Logger.Contains("second"));
        }
        // At least two attempts show that the first failure did not put a stop to writing.
        Assert.True(full.Tries >= 2);
        // A new store reads the value back from the folder after the engine is disposed, so it
        // must have reached the disk.
        Assert.Equal(1, new PreferenceStore(data.Path).GetInt("boat"));
    }
}
