namespace Seaglass.Desktop.Tests;

using SkiaSharp;
using Seaglass.Desktop.Graphics;
using Seaglass.Engine;
using Seaglass.Game.Puzzle;

/// <summary>
/// A finished group's drawing replaces its placed pieces, so it must show them: drawn where the pieces lie, the right
/// way up, it covers most of what they cover, in every description variant. Checked for the puzzles whose pictures
/// the screens test plays.
/// </summary>
public sealed class GroupArtTests
{
    private const float Scale = 0.25f;
    private const byte Opaque = 64;

    [Theory]
    [MemberData(nameof(PuzzleScreensTests.Puzzles), MemberType = typeof(PuzzleScreensTests))]
    public void EveryGroupDrawingShowsItsPiecesWhereTheyLie(string puzzleId)
    {
        var content = DesktopProcess.ContentRoot;
        var faults = new List<string>();
        // Screens that read the plain file and the 3:2, 16:9 and 19.5:9 variants.
        foreach (var (width, height) in new[] { (1024, 768), (1500, 1000), (1920, 1080), (2340, 1080) })
        {
            using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = content, ScreenWidth = width, ScreenHeight = height });
            var puzzle = new XMLPuzzleService().LoadPuzzleSync(puzzleId)!;
            faults.AddRange(Check(content, puzzle).Select(f => $"config{puzzle.LayoutSuffix}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static IEnumerable<string> Check(string content, PuzzleVO puzzle)
    {
        var puzzleId = puzzle.ID!;
        var templates = PuzzleArtFile.Read(puzzleId);
        foreach (var frame in puzzle.Frames!)
        {
            var scale = frame.Width / 2048f;
            foreach (var group in Groups(frame))
            {
                // Only a group's flat drawing is checked: a group that keeps its pieces uses none, and a template of
                // its own is drawn instead of it.
                if (group.IgnoreReplace || templates.ContainsKey("groups/" + group.ID)) continue;
                var art = Path.Combine(content, "puzzles", puzzleId, $"{puzzleId}_ipadhd_groups", group.ID + ".svg");
                var pieces = Pieces(group).ToList();
                if (!File.Exists(art) || pieces.Count == 0) continue;
                var drawn = new Mask();
                drawn.Draw(art, group.X, group.Y, scale);
                var placed = new Mask();
                foreach (var piece in pieces)
                    placed.Draw(Path.Combine(content, "puzzles", puzzleId, $"{puzzleId}_ipadhd_{frame.ID}", piece.ID + ".svg"), piece.X, piece.Y, scale);
                var shown = placed.Count == 0 ? 1f : (float)placed.Overlap(drawn) / placed.Count;
                if (shown < 0.75f) yield return $"group '{group.ID}' of {frame.ID} shows {shown:P0} of its pieces where they lie";
            }
        }
    }

    private static IEnumerable<PuzzleGroupVO> Groups(PuzzleGroupVO group) => group.Groups!.SelectMany(g => Groups(g).Prepend(g));

    // The pieces a group's artwork stands for: its own and those of the groups inside it, but not of an inner group
    // that keeps its pieces: the board leaves those in place (they may be props that answer taps).
    private static IEnumerable<PuzzlePieceVO> Pieces(PuzzleGroupVO group) =>
        group.Pieces!.Where(p => !p.DirectToBoard).Concat(group.Groups!.Where(g => !g.IgnoreReplace).SelectMany(Pieces));

    /// <summary>Opaque cells of drawings placed by their centres in the description's units (y down).</summary>
    private sealed class Mask
    {
        private readonly HashSet<(int, int)> _cells = new();

        public int Count => _cells.Count;

        public int Overlap(Mask other) => _cells.Count(other._cells.Contains);

        public void Draw(string svg, float x, float y, float scale)
        {
            if (!File.Exists(svg)) return;
            using var bitmap = SvgRasterizer.Rasterize(svg, Scale * scale, out _);
            if (bitmap is null) return;
            var left = (int)MathF.Round(x * Scale - bitmap.Width / 2f);
            var top = (int)MathF.Round(y * Scale - bitmap.Height / 2f);
            for (var j = 0; j < bitmap.Height; j++)
                for (var i = 0; i < bitmap.Width; i++)
                    if (bitmap.GetPixel(i, j).Alpha >= Opaque) _cells.Add((left + i, top + j));
        }
    }
}
