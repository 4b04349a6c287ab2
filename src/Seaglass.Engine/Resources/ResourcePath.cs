namespace Seaglass.Engine;

/// <summary>Checks and normalises resource paths so that none can reach outside the content root.</summary>
public static class ResourcePath
{
    /// <summary>The path as "a/b/c" relative to the root, or null when it is empty, rooted, escaping or malformed.</summary>
    public static string? Normalize(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        foreach (var ch in path)
        {
            // Backslashes, drive colons and control characters have no place in our content names.
            if (ch == '\\' || ch == ':' || char.IsControl(ch)) return null;
        }
        if (path[0] == '/' || path[0] == '~' || Path.IsPathRooted(path)) return null;
        var parts = new List<string>();
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == ".") continue;
            if (part == "..") return null;
            parts.Add(part);
        }
        return parts.Count == 0 ? null : string.Join('/', parts);
    }

    /// <summary>The full file-system path of a normalised path under the root, or null when it resolves outside it.</summary>
    public static string? Combine(string root, string normalized)
    {
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var full = Path.GetFullPath(Path.Combine(fullRoot, normalized));
        var prefix = fullRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
