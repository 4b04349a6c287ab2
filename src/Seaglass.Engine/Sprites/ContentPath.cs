namespace Seaglass.Engine;

/// <summary>Turns a content-relative path into a full path, refusing any that could leave the content root.</summary>
internal static class ContentPath
{
    /// <summary>The full path, or null when the path is empty, rooted, holds "..", a backslash or a drive colon, or resolves outside the root.</summary>
    public static string? Resolve(string root, string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        foreach (var ch in path)
            if (ch == '\\' || ch == ':' || char.IsControl(ch)) return null;
        if (path[0] == '/' || path[0] == '~' || Path.IsPathRooted(path)) return null;
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Any(p => p == "..")) return null;
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var full = Path.GetFullPath(Path.Combine(fullRoot, string.Join(Path.DirectorySeparatorChar, parts.Where(p => p != "."))));
        return full.StartsWith(fullRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? ResourcePath.PlainWhenNoVariant(fullRoot, full) : null;
    }
}
