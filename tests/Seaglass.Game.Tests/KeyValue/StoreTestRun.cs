/*
 * Gives a key-value storage test its own engine over a uniquely named temp folder, so runs never
 * share stores, and takes both away on disposal.
 */
namespace Seaglass.Game.Tests.KeyValue;

using Seaglass.Engine;
using Seaglass.Game.Core.KeyValueStorage;

/// <summary>A headless engine with its own data folder, removed again at the end.</summary>
internal sealed class StoreTestRun : IDisposable
{
    public StoreTestRun()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "seaglass-kv-" + Guid.NewGuid().ToString("N"));
        Engine = Engine.CreateHeadless(new EngineOptions { DataDir = DataDir, LogLevel = LogLevel.Info, LogWriter = TextWriter.Null });
    }

    public Engine Engine { get; }

    public string DataDir { get; }

    public string StoresDir => Path.Combine(DataDir, KeyValueStore.StoresFolderName);

    public string PathOf(string name) => Path.Combine(StoresDir, name);

    public void Dispose()
    {
        // The engine goes first so it no longer uses the folder being deleted; an IOException,
        // including a folder that was not created, is ignored.
        Engine.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
