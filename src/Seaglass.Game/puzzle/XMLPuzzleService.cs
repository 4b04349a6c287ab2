namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;

/// <summary>
/// Reads "puzzles/&lt;id&gt;/config" (the variant of the screen's aspect class when there is one) into a fresh
/// <see cref="PuzzleVO"/> at every call. A missing or broken file gives one error line naming file and fault, and no puzzle.
/// </summary>
public partial class XMLPuzzleService : IPuzzleService
{
    public string puzzlesBasePath = "puzzles/";

    [Inject]
    public IEventDispatcher? dispatcher { get; set; }

    /// <summary>The resource suffix of the screen's aspect class; empty for 4:3 and the classes without variants.</summary>
    public string platformSuffix
    {
        get
        {
            if (AspectRatioUtils.Is3By2) return "~3by2";
            if (AspectRatioUtils.Is4By3) return "";
            if (AspectRatioUtils.Is16By9) return "~16by9";
            if (AspectRatioUtils.IsIPhoneX) return "~19.5by9";
            return "";
        }
    }

    public void loadPuzzle(string? puzzleId)
    {
        var puzzle = LoadPuzzleSync(puzzleId);
        if (puzzle is null) dispatcher?.Dispatch(AsyncEvent.FAIL, puzzleId);
        else dispatcher?.Dispatch(AsyncEvent.SUCCESS, puzzle);
    }

    public PuzzleVO? LoadPuzzleSync(string? puzzleId)
    {
        var path = ResourceFor(puzzleId);
        if (path is null) return null;
        var document = XmlPathReader.Load(path);
        if (document is null) return null;
        try
        {
            var puzzle = createPuzzle(document);
            puzzle.ID = puzzleId;
            puzzle.LayoutSuffix = path[(puzzlesBasePath + puzzleId + "/config").Length..];
            return puzzle;
        }
        catch (PuzzleReadException e)
        {
            Log.Error($"# Puzzle file '{path}': {e.Message}; the puzzle is not loaded");
            return null;
        }
    }

    /// <summary>The resource the id reads from, or null (logged) when neither it nor its aspect variant exists.</summary>
    public string? ResourceFor(string? puzzleId)
    {
        var plain = puzzlesBasePath + puzzleId + "/config";
        var suffix = platformSuffix;
        if (suffix.Length > 0 && Resources.Exists(plain + suffix)) return plain + suffix;
        if (!string.IsNullOrEmpty(puzzleId) && Resources.Exists(plain)) return plain;
        Log.Error($"# Puzzle file '{plain}': not found; the puzzle is not loaded");
        return null;
    }
}
