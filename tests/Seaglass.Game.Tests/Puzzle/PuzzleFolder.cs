namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Engine;

/// <summary>A content folder of puzzle files for one test and a headless engine on a screen of the given size.</summary>
internal sealed class PuzzleFolder : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "seaglass-puzzle-" + Guid.NewGuid().ToString("N"));

    public PuzzleFolder(int screenWidth = 2048, int screenHeight = 1536)
    {
        Directory.CreateDirectory(_root);
        Engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = _root, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
    }

    public Engine Engine { get; }

    /// <summary>Writes puzzles/&lt;id&gt;/config&lt;suffix&gt;.xml.</summary>
    public PuzzleFolder Write(string id, string xml, string suffix = "")
    {
        Directory.CreateDirectory(Path.Combine(_root, "puzzles", id));
        File.WriteAllText(Path.Combine(_root, "puzzles", id, "config" + suffix + ".xml"), xml);
        return this;
    }

    public IEnumerable<string> Errors => Engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text);

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    /// <summary>A whole puzzle file around the frames' XML.</summary>
    public static string File1(string frames, string puzzleAttributes = "", string resolutionExtra = "") =>
        $"<puzzle {puzzleAttributes}><resolution id=\"ipadhd\">{resolutionExtra}<frames>{frames}</frames></resolution></puzzle>";

    /// <summary>One frame with one group holding the given pieces' XML.</summary>
    public static string OneGroup(string pieces) => File1($"<frame id=\"f\"><group id=\"g\">{pieces}</group></frame>");
}
