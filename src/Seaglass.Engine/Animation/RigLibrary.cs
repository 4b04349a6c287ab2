namespace Seaglass.Engine;

/// <summary>
/// Rigs as resources: "rigs/fish" is "&lt;content root&gt;/rigs/fish.json", loaded through the engine's resource store
/// (so <c>Resources.Load&lt;Rig&gt;</c> works once the animation area is in use) with its path guard and cache.
/// A missing, refused or broken file gives one log line naming it.
/// </summary>
public static class RigLibrary
{
    /// <summary>The rig at that content path, or null when it is missing, refused or broken.</summary>
    public static Rig? Load(Engine engine, string path) => engine.Animation.LoadRig(path);

    /// <summary>Parses rig text; broken animations are logged (naming <paramref name="source"/>) and dropped.</summary>
    /// <exception cref="RigFormatException">The parts are broken; the message names the source.</exception>
    public static Rig Parse(string name, string json, string source)
    {
        try
        {
            var rig = RigParser.Parse(name, json, out var animationError);
            if (animationError is not null)
                Log.Warning($"rig file {source} has broken animations, showing its rest pose: {animationError}");
            return rig;
        }
        catch (RigFormatException e)
        {
            throw new RigFormatException($"rig file {source} is broken, showing nothing: {e.Message}");
        }
    }

    /// <summary>The resource loader for rigs: null when no file exists; throws when the file is broken.</summary>
    internal static Rig? LoadFromStore(ResourceStore store, string path)
    {
        var file = store.FindFile(path, [".json"]);
        return file is null ? null : Parse(Path.GetFileNameWithoutExtension(file), SafeFile.ReadText(file), file);
    }
}
