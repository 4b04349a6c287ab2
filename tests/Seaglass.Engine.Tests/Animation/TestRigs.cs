/*
 * Gives the animation tests a throwaway content folder, a headless engine reading from it, and a
 * rig with known keys and events. The constructor writes the rig as rigs/t and then creates the
 * engine; Add puts a player on it, Run moves time, and Dispose removes both engine and folder.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Animation;

/// <summary>A temporary content folder with the rigs the animation tests play, and an engine stepping 1/8 s frames.</summary>
public sealed class TestRigs : IDisposable
{
    /// <summary>
    /// The expected angles, positions and event times in the tests are worked out from these
    /// numbers, so a change here must be carried into them.
    /// </summary>
    public const string Rig = """
    {
      "parts": [
        { "name": "a", "sprite": "a", "rest": { "position": [1, 2] } },
        { "name": "b", "parent": "a", "collection": "c", "sprite": "b", "rest": { "position": [10, 0], "alpha": 0.5, "order": 3 } }
      ],
      "animations": [
        { "name": "once", "length": 1.0,
          "parts": {
            "a": { "rotation": [ { "time": 0, "value": 0 }, { "time": 1, "value": 100 } ],
                   "position": [ { "time": 0, "value": [0, 0] }, { "time": 1, "value": [10, 20] } ] },
            "b": { "alpha": [ { "time": 0, "value": 1, "curve": "step" }, { "time": 1, "value": 0 } ] } },
          "events": [ { "time": 0.5, "name": "Hit", "string": "x" } ] },
        { "name": "loop", "length": 1.0, "loop": true,
          "parts": { "a": { "rotation": [ { "time": 0, "value": 0 }, { "time": 1, "value": 100 } ] } },
          "events": [ { "time": 0.25, "name": "Tick", "int": 7 }, { "time": 0.75, "name": "Tock" } ] },
        { "name": "other", "length": 0.5,
          "parts": { "a": { "rotation": [ { "time": 0, "value": 200 } ] } } }
      ]
    }
    """;

    public TestRigs()
    {
        // The fresh GUID keeps tests that run at the same time out of each other's folders.
        Folder = Path.Combine(Path.GetTempPath(), "seaglass-rigs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Folder, "rigs"));
        Write("t", Rig);
        // A step of 0.125 is exact in binary, so summed frames land precisely on event times such
        // as 0.25 and 0.75.
        Engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Folder, FixedFrameSeconds = 0.125 });
    }

    public string Folder { get; }

    public Engine Engine { get; }

    public void Write(string name, string json) => File.WriteAllText(Path.Combine(Folder, "rigs", name + ".json"), json);

    /// <summary>A new object with the player on it, showing rig "rigs/t".</summary>
    public T Add<T>(string name = "fish") where T : RigPlayer, new()
    {
        var player = new GameObject(name).AddComponent<T>();
        player.RigPath = "rigs/t";
        return player;
    }

    public void Run(double seconds) => Engine.RunSeconds(seconds);

    public void Dispose()
    {
        // The engine goes first, as it works from the folder. An IOException while deleting is
        // ignored, so a leftover folder does not fail a test.
        Engine.Dispose();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
