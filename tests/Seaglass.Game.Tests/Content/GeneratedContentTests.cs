/*
 * Keeps generated content in step with the scripts that write it. One test runs the boat generator
 * into a temporary folder and compares each file it writes with the committed one. The other goes
 * the opposite way, reading the first line of each content file and checking that any generator it
 * names exists. The first needs python3 and is skipped without it; the second runs anywhere.
 */
using System.Diagnostics;

namespace Seaglass.Game.Tests.Content;

/// <summary>A fact that needs python3 on PATH: skipped, with the reason, where it is missing.</summary>
public sealed class PythonFactAttribute : FactAttribute
{
    public PythonFactAttribute()
    {
        // Setting Skip makes the runner report the test as skipped with this reason instead of
        // failing when the process cannot start.
        if (GeneratedContentTests.Python() is null) Skip = "python3 is not installed: the generators cannot be re-run";
    }
}

/// <summary>Every file a tool in tools/ writes is what the tool writes today, and says so in its first line.</summary>
public sealed class GeneratedContentTests
{
    private const string Marker = "Written by tools/";

    /// <summary>
    /// Returns the first python3 found in PATH order, or null when no folder has one or PATH is
    /// unset. It checks only that the file exists.
    /// </summary>
    public static string? Python()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "python3");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    [PythonFact]
    public void TheBoatGeneratorReproducesEveryCommittedFile()
    {
        var repo = Fixtures.ShippedContent.Repository;
        var output = Path.Combine(Path.GetTempPath(), "seaglass-gen-" + Guid.NewGuid().ToString("N"));
        try
        {
            Run(Path.Combine(repo, "tools", "boat_art.py"), output);
            var written = Directory.GetFiles(output, "*", SearchOption.AllDirectories);
            Assert.NotEmpty(written);
            // Differences are gathered rather than asserted one by one, so a single failure lists
            // all files to regenerate.
            var drifted = new List<string>();
            foreach (var file in written)
            {
                var relative = Path.GetRelativePath(output, file);
                var committed = Path.Combine(repo, relative);
                if (!File.Exists(committed) || File.ReadAllText(committed) != File.ReadAllText(file)) drifted.Add(relative);
                Assert.Contains(Marker, File.ReadLines(file).First());
            }
            Assert.True(drifted.Count == 0,
                "these files differ from what tools/boat_art.py writes (edit the script and run it, not the files): " + string.Join(", ", drifted));
        }
        finally
        {
            // A script that fails early may not have created the folder, and deleting a missing
            // folder would throw and hide the real failure.
            if (Directory.Exists(output)) Directory.Delete(output, true);
        }
    }

    [Fact]
    public void EveryFileThatClaimsAGeneratorNamesOneThatExists()
    {
        var repo = Fixtures.ShippedContent.Repository;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(repo, "content"), "*", SearchOption.AllDirectories))
        {
            // An empty file has no first line and counts as claiming nothing.
            var first = File.ReadLines(file).FirstOrDefault() ?? "";
            var at = first.IndexOf(Marker, StringComparison.Ordinal);
            if (at < 0) continue;
            // Cuts off the 11 characters of "Written by " and stops at the first colon or space,
            // so "Written by tools/boat_art.py: ..." yields "tools/boat_art.py", a path relative
            // to the repository.
            var tool = first[(at + "Written by ".Length)..].Split(':', ' ')[0];
            Assert.True(File.Exists(Path.Combine(repo, tool)), $"{Path.GetRelativePath(repo, file)} names a generator that is not there: {tool}");
        }
    }

    private static void Run(string script, string output)
    {
        var start = new ProcessStartInfo(Python()!) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(script);
        start.ArgumentList.Add(output);
        using var process = Process.Start(start)!;
        // Errors are read in the background while output is drained, because a child process
        // blocks once a pipe nobody reads is full, and waiting for it would then hang.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{Path.GetFileName(script)} failed: {errors.Result}");
    }
}
