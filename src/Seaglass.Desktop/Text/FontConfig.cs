using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Seaglass.Desktop.Text;

/// <summary>Asks fontconfig's <c>fc-match</c> which file holds the system's sans-serif face for a language.</summary>
public static class FontConfig
{
    // Asked once per language and run: each answer is a process start.
    private static readonly ConcurrentDictionary<string, Lazy<FontMatch?>> s_known = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The match, or null when fc-match is absent, fails or names no readable file.</summary>
    public static FontMatch? Match(string language) => Known(language).Value;

    /// <summary>Starts asking for the languages' faces on worker threads, so the first text of each does not wait.</summary>
    public static void Prefetch(IEnumerable<string> languages)
    {
        foreach (var language in languages)
            ThreadPool.QueueUserWorkItem(static lazy => _ = lazy.Value, Known(language), preferLocal: false);
    }

    private static Lazy<FontMatch?> Known(string language) => s_known.GetOrAdd(language, static l => new Lazy<FontMatch?>(() => Ask(l)));

    private static FontMatch? Ask(string language)
    {
        var info = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}|%{index}");
        info.ArgumentList.Add($"sans-serif:lang={language}");
        try
        {
            using var process = Process.Start(info);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? Parse(output) : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>Reads "file|index"; a missing or bad index is 0, a file that does not exist is no match.</summary>
    public static FontMatch? Parse(string output)
    {
        var line = output.Trim();
        var bar = line.LastIndexOf('|');
        var file = bar >= 0 ? line[..bar] : line;
        var index = bar >= 0 && int.TryParse(line[(bar + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : 0;
        return file.Length > 0 && File.Exists(file) ? new FontMatch(file, index) : null;
    }
}
