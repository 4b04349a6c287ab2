namespace Seaglass.Engine;

/// <summary>
/// Loads rigs from "&lt;content root&gt;/&lt;path&gt;.json", once per engine. A missing or broken file gives one log line
/// naming it; paths that climb out of the content root or are rooted are refused.
/// </summary>
public static class RigLibrary
{
    /// <summary>The rig at that content path ("rigs/fish"), or null when it is missing, refused or unreadable.</summary>
    public static Rig? Load(Engine engine, string path) => engine.Animation.LoadRig(path);

    internal static Rig? LoadFromDisk(string contentRoot, string path)
    {
        var file = ResolvePath(contentRoot, path);
        if (file is null)
        {
            Log.Warning($"rig '{path}' refused: the path must stay inside the content folder");
            return null;
        }
        if (!File.Exists(file))
        {
            Log.Warning($"rig '{path}' not found ({file})");
            return null;
        }
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"rig '{path}' could not be read ({file}): {e.Message}");
            return null;
        }
        return Parse(Path.GetFileNameWithoutExtension(file), text, file);
    }

    /// <summary>Parses rig text; failures are logged once, naming <paramref name="source"/>.</summary>
    public static Rig? Parse(string name, string json, string source)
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
            Log.Warning($"rig file {source} is broken, showing nothing: {e.Message}");
            return null;
        }
    }

    /// <summary>The file for a content path, or null when the path is rooted or leaves the content folder.</summary>
    internal static string? ResolvePath(string contentRoot, string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains('\0')) return null;
        if (path.Split('/').Any(s => s == "..")) return null;
        var root = Path.GetFullPath(contentRoot);
        var relative = path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? path : path + ".json";
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
