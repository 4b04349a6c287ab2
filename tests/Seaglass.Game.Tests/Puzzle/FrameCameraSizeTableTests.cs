/*
 * Calls the size function of each screen class for many puzzle and frame combinations and keeps
 * the results that differ from the fallback. Those must match the rows of Table, so a changed,
 * missing or additional size shows up as a difference.
 */
namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Fixtures;

/// <summary>The board camera's size per screen class, puzzle and frame is its table, row by row and both ways.</summary>
public class FrameCameraSizeTableTests
{
    /// <summary>
    /// Marks the fallback, so it must differ from the sizes in Table: a row holding this value
    /// would be filtered out of the actual results and reported as missing.
    /// </summary>
    private const float HalfHeight = 12345f;

    /// <summary>Screen class, then per puzzle the sizes of its frames 0, 1, ...; any frame or puzzle not listed gets half the frame height.</summary>
    private static readonly (string Screen, FrameCameraSizeFunc Size, (string Puzzle, float[] Sizes)[] Rows)[] Table =
    [
        ("16:9", FrameCameraSizes.screen16by9Size, [("orca", [213, 721]), ("reef", [679, 1490]), ("herring", [60, 137, 705]), ("submarine", [650]), ("boat", [594, 640, 1151])]),
        ("3:2", FrameCameraSizes.screen3by2Size, [("orca", [248, 724]), ("reef", [703, 1462]), ("herring", [60, 139, 711]), ("submarine", [673]), ("boat", [662, 727, 1316])]),
        ("19.5:9", FrameCameraSizes.screeniPhoneXSize, [("orca", [248, 724]), ("reef", [680, 1600]), ("herring", [60, 139, 711]), ("submarine", [673]), ("boat", [662, 727, 1316])]),
        ("1.4 to 1.46", FrameCameraSizes.screeniPad11XSize, [("orca", [280, 721]), ("reef", [679, 1490]), ("herring", [60, 137, 705]), ("submarine", [740]), ("boat", [680, 720, 1250])]),
        ("4:3", FrameCameraSizes.screen4by3Size, []),
    ];

    /// <summary>
    /// Joins the shipped puzzle folders, the ids in Table and an unknown id, so a size given to an
    /// unlisted puzzle is found too. Distinct keeps an id present in both sources from yielding its
    /// rows twice.
    /// </summary>
    private static IEnumerable<string> PuzzleIds() =>
        Directory.GetDirectories(Path.Combine(ShippedContent.Root, "puzzles")).Select(Path.GetFileName).OfType<string>()
            .Concat(Table.SelectMany(t => t.Rows.Select(r => r.Puzzle))).Append("no-such-puzzle").Distinct();

    [Fact]
    public void EverySizeTheBoardChoosesIsARowOfTheTableAndEveryRowIsChosen()
    {
        // The array index is the frame number: 721 under orca for 16:9 becomes "16:9 orca frame
        // 1".
        var expected = Table.SelectMany(t => t.Rows.SelectMany(r => r.Sizes.Select((size, i) => ($"{t.Screen} {r.Puzzle} frame {i}", $"{size}"))));
        var frame = new PuzzleFrameVO();
        // Range(-1, 6) tries frames -1 to 4, one below the first and two beyond the longest row,
        // which ends at frame 2. A row with more than five sizes would need a wider range.
        var actual = Table.SelectMany(t => PuzzleIds().SelectMany(id => Enumerable.Range(-1, 6).Select(i =>
                (Key: $"{t.Screen} {id} frame {i}", Size: t.Size(HalfHeight, frame, new PuzzleVO { ID = id }, i)))))
            .Where(r => r.Size != HalfHeight).Select(r => (r.Key, $"{r.Size}"));
        TableAssert.Equal("board camera sizes", expected, actual);
    }
}
