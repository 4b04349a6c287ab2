/*
 * Compares the shipped catalogue with what the repository's sources and puzzle folders need,
 * working on the files alone without starting the game. One test collects ids from the C# sources
 * with a regular expression, the other derives them from puzzle folder names. Both subtract the
 * catalogue's ids and expect nothing to be left.
 */
namespace Seaglass.Game.Tests.Sound;

using System.Text.RegularExpressions;
using System.Xml.Linq;

/// <summary>Every sound id the game's code names as a literal, and every puzzle's intro voice-over, is in the catalogue.</summary>
public partial class SoundSourceScanTests
{
    /// <summary>
    /// Ids compare by exact case, and sound elements without an id are dropped.
    /// </summary>
    private static HashSet<string> Catalogue(string root) =>
        XDocument.Load(Path.Combine(root, "content", "sounds-config.xml")).Root!.Elements("sound")
            .Select(e => (string?)e.Attribute("id")).OfType<string>().ToHashSet(StringComparer.Ordinal);

    [Fact]
    public void EveryLiteralSoundIdInTheGamesCodeIsCatalogued()
    {
        var root = Fixtures.ShippedContent.Repository;
        var catalogue = Catalogue(root);
        var used = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Seaglass.Game"), "*.cs", SearchOption.AllDirectories))
        {
            // Sources under obj are build output, not the game's own code.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            // A single literal fills group a; a conditional fills b and c, so the ids of both
            // branches are collected.
            foreach (Match m in Request().Matches(File.ReadAllText(file)))
                foreach (var g in new[] { m.Groups["a"], m.Groups["b"], m.Groups["c"] })
                    if (g.Success) used.Add(g.Value);
        }
        // One known id on each side proves that the files were really read: an empty used set
        // would pass the last check.
        Assert.Contains("sharkbite", catalogue);
        Assert.Contains("bluewhale01", used);
        Assert.Equal(Array.Empty<string>(), used.Except(catalogue).ToArray());
    }

    [Fact]
    public void EveryPuzzleHasItsIntroVoiceOver()
    {
        var root = Fixtures.ShippedContent.Repository;
        var catalogue = Catalogue(root);
        // A folder counts as a puzzle only if it has a config.xml; the folder boat then needs the
        // id boatintro.
        var puzzles = Directory.GetDirectories(Path.Combine(root, "content", "puzzles"))
            .Where(d => File.Exists(Path.Combine(d, "config.xml"))).Select(Path.GetFileName).OfType<string>().ToList();
        Assert.NotEmpty(puzzles);
        Assert.Equal(Array.Empty<string>(), puzzles.Select(p => p + "intro").Except(catalogue).ToArray());
    }

    // The first argument of a request: one literal, or a choice between two literals.
    [GeneratedRegex("""(?:new\s+SoundEventData|SoundEventData\.Play)\(\s*(?:"(?<a>[^"]+)"|[^,()"]*\?\s*"(?<b>[^"]+)"\s*:\s*"(?<c>[^"]+)")\s*[,)]""")]
    private static partial Regex Request();
}
