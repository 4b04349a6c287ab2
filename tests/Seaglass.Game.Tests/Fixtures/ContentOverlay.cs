namespace Seaglass.Game.Tests.Fixtures;

using System.Text;

/// <summary>
/// The shipped content folder with extra puzzle folders beside the shipped ones: every shipped entry is linked, not
/// copied, so a test plays a small fixture puzzle with the real scenes, sounds and templates.
/// </summary>
internal sealed class ContentOverlay : IDisposable
{
    public ContentOverlay()
    {
        Root = Path.Combine(Path.GetTempPath(), "seaglass-overlay-" + Guid.NewGuid().ToString("N"));
        var shipped = Fixtures.ShippedContent.Root;
        Directory.CreateDirectory(Path.Combine(Root, "puzzles"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            if (name == "puzzles") continue;
            Link(Path.Combine(Root, name), entry);
        }
        foreach (var puzzle in Directory.EnumerateFileSystemEntries(Path.Combine(shipped, "puzzles")))
            Link(Path.Combine(Root, "puzzles", Path.GetFileName(puzzle)), puzzle);
    }

    public string Root { get; }

    /// <summary>Writes a file of a fixture puzzle, creating its folders: <c>Write("odd", "config.xml", xml)</c>.</summary>
    public ContentOverlay Write(string puzzleId, string relativePath, string text)
    {
        var folder = new DirectoryInfo(Path.Combine(Root, "puzzles", puzzleId));
        if (folder.LinkTarget is not null) throw new InvalidOperationException($"'{puzzleId}' is a shipped puzzle; write fixtures under another id");
        var file = Path.Combine(folder.FullName, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    /// <summary>Takes one shipped file out of the overlay (its linked folders become real ones whose entries are linked).</summary>
    public ContentOverlay Without(string relativePath)
    {
        var parts = relativePath.Split('/');
        var at = Root;
        foreach (var part in parts[..^1])
        {
            at = Path.Combine(at, part);
            var folder = new DirectoryInfo(at);
            if (folder.LinkTarget is not { } target) continue;
            var shipped = Path.GetFullPath(target, Path.GetDirectoryName(at)!);
            folder.Delete();
            Directory.CreateDirectory(at);
            foreach (var entry in Directory.EnumerateFileSystemEntries(shipped)) Link(Path.Combine(at, Path.GetFileName(entry)), entry);
        }
        File.Delete(Path.Combine(at, parts[^1]));
        return this;
    }

    /// <summary>
    /// Puts a file of its own in place of a shipped one, or beside them, outside the puzzles (<c>Replace("Settings/links.json", "null")</c>):
    /// each linked folder on the way becomes a real folder of links, so the shipped folder itself is never written.
    /// </summary>
    public ContentOverlay Replace(string relativePath, string text) => Replace(relativePath, Encoding.UTF8.GetBytes(text));

    public ContentOverlay Replace(string relativePath, byte[] bytes)
    {
        var at = Root;
        foreach (var part in Path.GetDirectoryName(relativePath)!.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            at = Path.Combine(at, part);
            var folder = new DirectoryInfo(at);
            if (folder.LinkTarget is not { } target) continue;
            var shipped = Path.GetFullPath(target, Path.GetDirectoryName(at)!);
            folder.Delete();
            Directory.CreateDirectory(at);
            foreach (var entry in Directory.EnumerateFileSystemEntries(shipped)) Link(Path.Combine(at, Path.GetFileName(entry)), entry);
        }
        var file = Path.Combine(Root, relativePath);
        if (File.Exists(file)) File.Delete(file);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return this;
    }

    /// <summary>
    /// Writes a fixture puzzle's description and a drawing for every piece (in its frame's collection) and every
    /// group (in the groups collection) it names, except the groups listed as having no artwork.
    /// </summary>
    public ContentOverlay WritePuzzle(string puzzleId, string config, params string[] groupsWithoutArt)
    {
        Write(puzzleId, "config.xml", config);
        var document = System.Xml.Linq.XDocument.Parse(config);
        foreach (var frame in document.Descendants("frame"))
        {
            foreach (var piece in frame.Descendants("piece"))
                Write(puzzleId, $"{puzzleId}_ipadhd_{frame.Attribute("id")!.Value}/{piece.Attribute("id")!.Value}.svg", Svg(200, 160, "#7cc45a"));
            foreach (var group in frame.Descendants("group").Select(g => g.Attribute("id")!.Value).Except(groupsWithoutArt))
                Write(puzzleId, $"{puzzleId}_ipadhd_groups/{group}.svg", Svg(400, 300, "#ffd23f"));
        }
        return this;
    }

    /// <summary>A small SVG sprite of the given size, drawn as a filled rounded box.</summary>
    public static string Svg(int width, int height, string fill = "#ff8a1f") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">" +
        $"<rect x=\"2\" y=\"2\" width=\"{width - 4}\" height=\"{height - 4}\" rx=\"8\" fill=\"{fill}\" stroke=\"#2b3a55\" stroke-width=\"3\"/></svg>";

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }

    private static void Link(string at, string target)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(at, target);
        else File.CreateSymbolicLink(at, target);
    }
}
