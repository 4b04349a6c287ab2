namespace Seaglass.Engine;

using System.Text.RegularExpressions;

/// <summary>
/// Checks and normalises resource paths so that none can reach outside the content root. The art is vector, drawn
/// at the asset set's scale, so a "@1x" or "@2x" variant of a file or folder that has no copy of its own is the
/// plain one ("sprites/sub@2x/light" is "sprites/sub/light").
/// </summary>
public static partial class ResourcePath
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
        return full.StartsWith(prefix, StringComparison.Ordinal) ? PlainWhenNoVariant(fullRoot, full) : null;
    }

    /// <summary>The full path, or its plain form when it names a scale variant that has no file or folder of its own.</summary>
    internal static string PlainWhenNoVariant(string fullRoot, string full)
    {
        if (Present(full)) return full;
        var plain = fullRoot + ScaleVariant().Replace(full[fullRoot.Length..], "");
        return plain != full && Present(plain) ? plain : full;
    }

    // A file, a folder, or a file of that stem with any extension.
    internal static bool Present(string full)
    {
        if (File.Exists(full) || Directory.Exists(full)) return true;
        var dir = Path.GetDirectoryName(full);
        var stem = Path.GetFileName(full);
        return dir is not null && Directory.Exists(dir)
            && Directory.EnumerateFiles(dir, stem + ".*").Any(f => Path.GetFileNameWithoutExtension(f) == stem);
    }

    [GeneratedRegex(@"@[12]x(?=[./]|$)")]
    private static partial Regex ScaleVariant();
}
