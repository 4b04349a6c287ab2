namespace Seaglass.Game.Tests.Puzzle;

using System.Text.RegularExpressions;
using Seaglass.Engine;
using Seaglass.Game.Puzzle;

public partial class PuzzleContentTests
{
    public static TheoryData<string, string> Files
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (id, suffix) in ShippedFiles()) data.Add(id, suffix);
            return data;
        }
    }

    private static IEnumerable<(string, string)> ShippedFiles() =>
        Directory.GetFiles(Path.Combine(Fixtures.ShippedContent.Root, "puzzles"), "config*.xml", SearchOption.AllDirectories)
            .Select(f => (Path.GetFileName(Path.GetDirectoryName(f))!, Path.GetFileNameWithoutExtension(f)["config".Length..]))
            .OrderBy(f => f);

    [Fact]
    public void EveryPuzzleOfTheGameShipsADescription()
    {
        var ids = ShippedFiles().Select(f => f.Item1).Distinct();
        Assert.Equal(["boat", "herring", "octopus", "orca", "reef", "submarine"], ids);
        Assert.All(ShippedFiles(), f => Assert.Contains(f.Item2, new[] { "", "~3by2", "~16by9", "~19.5by9" }));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryShippedFileReadsAndEveryReferenceIsWellFormed(string id, string suffix)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        var document = XmlPathReader.Load($"puzzles/{id}/config{suffix}");
        Assert.NotNull(document);
        var puzzle = new XMLPuzzleService().LoadPuzzleSync(id);
        Assert.NotNull(puzzle);
        Assert.DoesNotContain(engine.Logger.Lines, l => l.Level >= LogLevel.Error);
        var assets = Walk(ReadVariant(id, suffix)).ToList();

        Assert.All(assets, a => Assert.Matches(ResourceName(), a.ID ?? ""));
        // Ids repeat as the cue table spells them: across frames (group "reef 1 group" and piece "anemone4" in two frames
        // of the reef, sharing the piece's artwork) and, for pieces, across groups of one frame (the boat's "crane" in
        // "lifeboatfun group" and in "boat complete group"). Within a frame, groups name holders; within a group,
        // pieces name slots and placed pieces.
        foreach (var frame in ReadVariant(id, suffix).Frames!)
        {
            var groups = Groups(frame).Prepend(frame).ToList();
            Assert.Equal(groups.Count, groups.Select(g => g.GetType().Name + g.ID).Distinct().Count());
            Assert.All(groups, g => Assert.Equal(g.Pieces!.Count, g.Pieces!.Select(p => p.ID).Distinct().Count()));
        }
        Assert.All(ReadVariant(id, suffix).Frames!, frame =>
        {
            Assert.NotEmpty(frame.Groups!);
            foreach (var group in Groups(frame))
            {
                var orders = group.Pieces!.Where(p => p.Order != -1).Select(p => p.Order).ToList();
                Assert.Equal(orders.Count, orders.Distinct().Count());
                Assert.All(orders, o => Assert.InRange(o, 0, group.Pieces!.Count - 1));
            }
        });
        var played = Records.PlayOut(ReadVariant(id, suffix));
        Assert.Equal(puzzle.TotalPieces, played.Count(p => !p.DirectToBoard));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryVariantHasThePlainFilesPieces(string id, string suffix)
    {
        var plain = Walk(ReadVariant(id, "")).Select(a => a.ID).Order();
        Assert.Equal(plain, Walk(ReadVariant(id, suffix)).Select(a => a.ID).Order());
    }

    // Reads one file through the service by pointing its base path at a folder holding just that variant.
    private static PuzzleVO ReadVariant(string id, string suffix)
    {
        var root = Path.Combine(Path.GetTempPath(), "seaglass-variant-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "puzzles", id));
        File.Copy(Path.Combine(Fixtures.ShippedContent.Root, "puzzles", id, $"config{suffix}.xml"), Path.Combine(root, "puzzles", id, "config.xml"));
        try
        {
            using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = root });
            return new XMLPuzzleService().LoadPuzzleSync(id)!;
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static IEnumerable<PuzzleGroupVO> Groups(PuzzleGroupVO group) =>
        group.Groups!.SelectMany(g => Groups(g).Prepend(g));

    private static IEnumerable<PuzzleAssetVO> Walk(PuzzleVO puzzle) =>
        puzzle.Backgrounds!.Cast<PuzzleAssetVO>().Concat(puzzle.Foregrounds!)
            .Concat(puzzle.Frames!.SelectMany(f => Groups(f).Prepend(f).SelectMany(g => g.Pieces!.Cast<PuzzleAssetVO>().Prepend(g))));

    // Ids name artwork resources and sound cues as they stand (blanks, capitals, dots, file-name endings); they are one
    // segment of a resource path, so they hold no slash, backslash, colon or control character and are not "." or "..".
    [GeneratedRegex(@"^(?!\.{1,2}$)[^/\\:\p{Cc}]+$")]
    private static partial Regex ResourceName();
}
