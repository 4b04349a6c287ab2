/*
 * Checks the cue table against the puzzle files: a key the table holds for a puzzle must be among
 * the keys that puzzle can send. One test covers the shipped files of the puzzles in CueContract;
 * the other runs a small hand-written puzzle through the same Producible and TableKeysOf calls to
 * show what counts as a match. The comparison runs one way, so a sendable key that the table lacks
 * is not reported.
 */
namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Engine;
using Seaglass.Game.Puzzle;

public partial class PuzzleContentTests
{
    /// <summary>
    /// The shipped puzzles whose files carry the cue table's ids, one line each: every key the table holds for such a
    /// puzzle must be one its files (every variant) let the board send.
    /// </summary>
    public static readonly string[] CueContract =
    [
        "boat",
        "herring",
        "orca",
        "octopus",
        "reef",
        "submarine",
    ];

    [Fact]
    public void EveryCueKeyOfAPuzzleOnTheContractCanBeSentByEachOfItsFiles()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        var cues = BoardCueKeys.Table();
        foreach (var (id, suffix) in ShippedFiles().Where(f => CueContract.Contains(f.Item1)))
        {
            var produced = BoardCueKeys.Producible(ReadVariant(id, suffix), cues);
            // A variant is judged alone, so a key that only another variant can send still counts
            // as missing here.
            var missing = BoardCueKeys.TableKeysOf(cues, id).Where(k => !produced.Contains(k)).Order(StringComparer.Ordinal).ToList();
            Assert.True(missing.Count == 0, $"config{suffix} of '{id}' cannot send {missing.Count} cue keys:\n" + string.Join("\n", missing.Select(k => $"\"{k}\"")));
        }
    }

    [Fact]
    public void CueKeysAreBuiltFromTheIdsByteForByteSoAMissingTrailingBlankIsFound()
    {
        using var folder = new PuzzleFolder();
        folder.Write("orca", PuzzleFolder.File1("""
            <frame id="frame0"><group id="orca top fin"><piece id="top fin"/></group></frame>
            <frame id="frame1"><group id="mammal group"><piece id="dolphin "/><piece id="seal"/><piece id="humpback" silent="true"/></group></frame>
            """));
        var cues = BoardCueKeys.Table();
        var produced = BoardCueKeys.Producible(new XMLPuzzleService().LoadPuzzleSync("orca")!, cues);
        var missing = BoardCueKeys.TableKeysOf(cues, "orca").Where(k => !produced.Contains(k)).ToList();

        // A key is the event name and the puzzle, frame, group and piece ids run together without
        // separators, so the blank in "dolphin " ends the key.
        Assert.Contains("PIECE_COMPLETEorcaframe1mammal groupdolphin ", produced);
        Assert.Contains("PIECE_COMPLETEorcaframe0orca top fintop fin", produced);
        Assert.Contains("GROUP_COMPLETEorcaframe0orca top fin", produced);
        Assert.Contains("FRAME_COMPLETEorcaframe0", produced);
        Assert.DoesNotContain("FRAME_COMPLETEorcaframe1", produced);
        Assert.DoesNotContain("PIECE_COMPLETEorcaframe1mammal grouphumpback", produced);
        // The file says "seal" where the table has "seal ", and humpback is silent, so neither
        // table key can be sent.
        Assert.Contains("PIECE_COMPLETEorcaframe1mammal groupseal ", missing);
        Assert.Contains("PIECE_COMPLETEorcaframe1mammal grouphumpback", missing);
        Assert.DoesNotContain("PIECE_COMPLETEorcaframe1mammal groupdolphin ", missing);
    }
}
