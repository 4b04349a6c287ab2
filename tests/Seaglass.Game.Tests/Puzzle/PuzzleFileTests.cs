/*
 * Pins how XMLPuzzleService turns a puzzle's config XML into a PuzzleVO: attribute parsing and
 * defaults, which elements count, and which aspect variant is opened. The tests write files
 * through a PuzzleFolder and then load them by id; the service is handed no path and finds them
 * through the folder's headless engine, so the folder has to exist first and outlive the load. Bad
 * input does not throw: the load returns null and one error line appears in folder.Errors.
 */
namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Game.Puzzle;

public class PuzzleFileTests
{
    private static PuzzleVO? Read(PuzzleFolder folder, string xml)
    {
        folder.Write("p", xml);
        return new XMLPuzzleService().LoadPuzzleSync("p");
    }

    /// <summary>
    /// Assert.Single fails on zero or several pieces, so its callers also prove that nothing extra
    /// was read into the group.
    /// </summary>
    private static PuzzlePieceVO OnlyPiece(PuzzleVO puzzle) => Assert.Single(puzzle.Frames![0].Groups![0].Pieces!);

    /// <summary>
    /// A row is the attribute text, a getter and the expected value; rows with empty text fix the
    /// defaults. Numbers may have a sign, an exponent or a bare trailing point ("3e2" is 300, "+7."
    /// is 7), and booleans ignore case and surrounding blanks.
    /// </summary>
    public static TheoryData<string, Func<PuzzlePieceVO, object?>, object?> PieceAttributes => new()
    {
        { "", p => p.ID, null },
        { "id=\"sail\"", p => p.ID, "sail" },
        { "", p => p.X, 0f },
        { "x=\"-12.5\" y=\"3e2\"", p => (p.X, p.Y), (-12.5f, 300f) },
        { "width=\"40\" height=\"+7.\"", p => (p.Width, p.Height), (40f, 7f) },
        { "", p => p.Delay, 0.5f },
        { "delay=\"2\"", p => p.Delay, 2f },
        { "", p => (p.Pause, p.Silent), (false, false) },
        { "pause=\"TRUE\" silent=\" true \"", p => (p.Pause, p.Silent), (true, true) },
        { "pause=\"False\"", p => p.Pause, false },
        { "", p => p.Order, -1 },
        { "order=\"0\"", p => p.Order, 0 },
        { "", p => (p.DirectToBoard, p.SoundOverride, p.Removeable), (false, false, false) },
        { "direct-to-board=\"true\" soundoverride=\"true\" removable=\"true\"", p => (p.DirectToBoard, p.SoundOverride, p.Removeable), (true, true, true) },
        { "", p => p.ZOrder, 0 },
        { "zorder=\"-3\"", p => p.ZOrder, -3 },
    };

    [Theory]
    [MemberData(nameof(PieceAttributes))]
    public void PieceAttributesReadWithTheirDefaults(string attributes, Func<PuzzlePieceVO, object?> field, object? expected)
    {
        using var folder = new PuzzleFolder();
        var puzzle = Read(folder, PuzzleFolder.OneGroup($"<piece {attributes}/>"))!;
        Assert.Equal(expected, field(OnlyPiece(puzzle)));
    }

    [Fact]
    public void PuzzleBackgroundsForegroundsAndGroupsReadTheirOwnAttributes()
    {
        using var folder = new PuzzleFolder();
        var xml = PuzzleFolder.File1(
            "<frame id=\"f0\" ignore-replace=\"true\" delay=\"1\"><group id=\"g\" x=\"5\" silent=\"true\"><piece/></group></frame>",
            resolutionExtra: "<background id=\"sea\"/><background id=\"sky\" color=\"#FFF\" width=\"2048\"/><foreground id=\"waves\" y=\"-4\"/>");

        var puzzle = Read(folder, xml)!;

        Assert.Equal("p", puzzle.ID);
        Assert.Equal(new Color32(153, 153, 153, 255), puzzle.SlotColor);
        Assert.Same(Seaglass.Game.Input.Resolution.IPAD_HD, puzzle.Resolution);
        Assert.Equal(["sea", "sky"], puzzle.Backgrounds!.Select(b => b.ID));
        Assert.Equal(Color32.Black, puzzle.Backgrounds![0].color);
        Assert.Equal((new Color32(255, 255, 255, 255), 2048f, 0.5f), (puzzle.Backgrounds![1].color, puzzle.Backgrounds![1].Width, puzzle.Backgrounds![1].Delay));
        Assert.Equal(("waves", -4f), (puzzle.Foregrounds![0].ID, puzzle.Foregrounds![0].Y));
        var frame = puzzle.Frames![0];
        // Flags stay where they are written: the frame's ignore-replace does not reach the group,
        // nor the group's silent the frame.
        Assert.Equal((true, 1f, false), (frame.IgnoreReplace, frame.Delay, frame.Silent));
        var group = frame.Groups![0];
        Assert.Equal((false, 5f, true, 1), (group.IgnoreReplace, group.X, group.Silent, group.DepthInFrame));
    }

    [Fact]
    public void SlotColourAndAnyResolutionIdAreTaken()
    {
        using var folder = new PuzzleFolder();
        var puzzle = Read(folder, "<puzzle slot-color=\"rgba(1,2,3,4)\"><resolution id=\"nothing-known\"/></puzzle>")!;

        Assert.Equal(new Color32(1, 2, 3, 4), puzzle.SlotColor);
        // The id only has to be present: an unknown one gives the same IPAD_HD object as "ipadhd"
        // does.
        Assert.Same(Seaglass.Game.Input.Resolution.IPAD_HD, puzzle.Resolution);
        Assert.Empty(puzzle.Frames!);
        Assert.Empty(puzzle.Backgrounds!);
    }

    [Fact]
    public void PiecesOutsideFramesAndGroupsAreIgnored()
    {
        using var folder = new PuzzleFolder();
        var xml = "<puzzle><resolution id=\"ipadhd\"><piece id=\"stray\"/><frames><piece id=\"stray2\"/>"
            + "<frame id=\"f\"><group id=\"g\"><piece id=\"a\"/></group></frame></frames></resolution></puzzle>";

        var puzzle = Read(folder, xml)!;

        // Only "a" sits in a group inside a frame; the two strays are dropped without failing the
        // read.
        Assert.Equal(1, puzzle.TotalPieces);
        Assert.Empty(puzzle.Frames![0].Pieces!);
    }

    /// <summary>
    /// The text must fit the field's type: a comma is no decimal point, an integer takes no
    /// fraction, and NaN is refused although .NET can parse it as a float.
    /// </summary>
    [Theory]
    [InlineData("<piece order=\"two\"/>", "\"order\" = \"two\" is not an integer")]
    [InlineData("<piece pause=\"yes\"/>", "\"pause\" = \"yes\" is not true or false")]
    [InlineData("<piece x=\"1,5\"/>", "\"x\" = \"1,5\" is not a decimal number")]
    [InlineData("<piece id=\"a\" zorder=\"1.5\"/>", "<piece id=\"a\"> attribute \"zorder\"")]
    [InlineData("<piece delay=\"NaN\"/>", "\"delay\" = \"NaN\"")]
    public void AMalformedValueFailsTheWholeReadWithOneLine(string piece, string fault)
    {
        using var folder = new PuzzleFolder();

        // The valid piece comes first, so the null shows that one bad value discards even what was
        // read before it.
        Assert.Null(Read(folder, PuzzleFolder.OneGroup("<piece id=\"fine\"/>" + piece)));

        var line = Assert.Single(folder.Errors);
        Assert.Contains("puzzles/p/config", line);
        Assert.Contains(fault, line);
    }

    /// <summary>
    /// A channel of 300 is over the limit of 255, and a resolution without an id counts as none.
    /// The DOCTYPE row is reported with the same fault as the unclosed document.
    /// </summary>
    [Theory]
    [InlineData("<puzzle slot-color=\"rgb(1,2,300)\"><resolution id=\"x\"/></puzzle>", "\"slot-color\"")]
    [InlineData("<puzzle><resolution/></puzzle>", "no <resolution> element with an \"id\"")]
    [InlineData("<puzzle/>", "no <resolution> element")]
    [InlineData("<other/>", "no <puzzle> element")]
    [InlineData("<puzzle><resolution id=\"x\">", "malformed XML")]
    [InlineData("<!DOCTYPE puzzle [<!ENTITY e \"boom\">]><puzzle><resolution id=\"&e;\"/></puzzle>", "malformed XML")]
    public void ABrokenFileGivesNoPuzzleAndOneLineNamingFileAndFault(string xml, string fault)
    {
        using var folder = new PuzzleFolder();

        Assert.Null(Read(folder, xml));

        var line = Assert.Single(folder.Errors);
        Assert.Contains("puzzles/p/config", line);
        Assert.Contains(fault, line);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("")]
    [InlineData("../../etc")]
    public void AMissingFileGivesNoPuzzleAndOneLine(string id)
    {
        using var folder = new PuzzleFolder();

        Assert.Null(new XMLPuzzleService().LoadPuzzleSync(id));

        Assert.Contains("not found", Assert.Single(folder.Errors));
    }

    /// <summary>
    /// A variant needs both its file and a screen close to its ratio. 2436/1125 is 2.165, near
    /// enough to 19.5/9 = 2.167, but 1430/1000 = 1.43 is too far from 1.5, and 1280/800 = 1.6
    /// matches neither 1.5 nor 1.78, so both read the plain file.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, "~3by2 ~16by9", "plain")]
    [InlineData(1280, 800, "~3by2 ~16by9 ~19.5by9", "plain")]
    [InlineData(1500, 1000, "~16by9", "plain")]
    [InlineData(1500, 1000, "~3by2", "~3by2")]
    [InlineData(1280, 720, "~3by2 ~16by9", "~16by9")]
    [InlineData(1280, 720, "~19.5by9", "plain")]
    [InlineData(2436, 1125, "~16by9 ~19.5by9", "~19.5by9")]
    [InlineData(1430, 1000, "~3by2 ~16by9 ~19.5by9", "plain")]
    public void TheAspectVariantIsReadWhenItExistsElseThePlainFile(int width, int height, string variants, string expected)
    {
        using var folder = new PuzzleFolder(width, height);
        // The piece's id repeats the suffix of its file, so the id that comes back tells which
        // file was opened.
        folder.Write("p", PuzzleFolder.OneGroup("<piece id=\"plain\"/>"));
        foreach (var suffix in variants.Split(' '))
            folder.Write("p", PuzzleFolder.OneGroup($"<piece id=\"{suffix}\"/>"), suffix);

        var puzzle = new XMLPuzzleService().LoadPuzzleSync("p")!;

        Assert.Equal(expected, OnlyPiece(puzzle).ID);
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void EveryReadIsAFreshPuzzle()
    {
        using var folder = new PuzzleFolder();
        folder.Write("p", PuzzleFolder.OneGroup("<piece id=\"a\"/>"));
        var service = new XMLPuzzleService();

        Assert.NotSame(service.LoadPuzzleSync("p"), service.LoadPuzzleSync("p"));
    }
}
