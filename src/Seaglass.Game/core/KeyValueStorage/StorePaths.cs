namespace Seaglass.Game.Core.KeyValueStorage;

using System.Security.Cryptography;
using System.Text;
using Seaglass.Engine;

/// <summary>Where store files live: every path is resolved and kept inside the persistent data folder.</summary>
internal static class StorePaths
{
    private const string CorruptedSuffix = " (Corrupted)";

    public static string DataRoot()
    {
        var dir = Engine.Current.Options.DataDir;
        if (string.IsNullOrEmpty(dir))
            throw new InvalidOperationException("Key-value stores need a persistent data folder (EngineOptions.DataDir).");
        return Path.GetFullPath(dir);
    }

    public static string StoresFolder() => Path.Combine(DataRoot(), KeyValueStore.StoresFolderName);

    /// <summary>The full path; a relative path counts from the data folder, and a path outside it is refused.</summary>
    public static string Confine(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var root = DataRoot();
        var full = Path.GetFullPath(path, root);
        var inside = full.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        if (!inside) throw new ArgumentException($"Store path must stay inside the persistent data folder: {path}", nameof(path));
        return full;
    }

    /// <summary>The name itself when it is a plain file name, else "store-" and a hash of it.</summary>
    public static string FileNameFor(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IsPlainFileName(name)) return name;
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(name));
        return "store-" + Convert.ToHexStringLower(hash.AsSpan(0, 16));
    }

    /// <summary>Moves the file to "stem (Corrupted).ext" beside it, numbering the name when taken; answers the new path.</summary>
    public static string MoveAside(string full)
    {
        var dir = Path.GetDirectoryName(full)!;
        var stem = Path.GetFileNameWithoutExtension(full);
        var ext = Path.GetExtension(full);
        var target = Path.Combine(dir, stem + CorruptedSuffix + ext);
        for (var n = 2; File.Exists(target); n++) target = Path.Combine(dir, $"{stem} (Corrupted {n}){ext}");
        File.Move(full, target);
        return target;
    }

    public static string TempFileFor(string full) =>
        Path.Combine(Path.GetDirectoryName(full)!, "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N") + ".tmp");

    private static bool IsPlainFileName(string name) =>
        name is not "." and not ".."
        && name.Trim() == name
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && !name.Any(char.IsControl);
}
