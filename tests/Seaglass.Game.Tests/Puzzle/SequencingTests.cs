/*
 * Tests the order in which a puzzle hands out its pieces and the state it keeps meanwhile. Records
 * builds the trees; NextPiece then walks frames in turn and, within a frame, the deeper groups
 * before the shallower ones, while slots, counters and first/last marks follow along. Free pieces
 * are placed at random, so those tests compare sorted ids or sets and assert exact positions only
 * for ordered pieces. Warnings are read from the log of the headless engine that the test creates
 * first.
 */
namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using static Records;

public class SequencingTests
{
    private static List<string?> Ids(IEnumerable<PuzzlePieceVO> pieces) => pieces.Select(p => p.ID).ToList();

    [Fact]
    public void OrderedPiecesKeepTheirPlaceAndFreeOnesFillTheRestInRandomOrder()
    {
        using var engine = Engine.CreateHeadless();
        // Orders 0 and 2 claim those positions whatever the listing order, which leaves 1 and 3
        // for "a" and "b".
        var group = Group("g", [Piece("a"), Piece("two", 2), Piece("b"), Piece("zero", 0)]);
        var seen = new HashSet<string>();

        foreach (var g in Enumerable.Range(0, 30).Select(_ => group.Clone()).Prepend(group))
        {
            var order = Ids(g.Pieces!);
            Assert.Equal(("zero", "two"), (order[0], order[2]));
            Assert.Equal(["a", "b"], new[] { order[1], order[3] }.Order());
            seen.Add(order[1]!);
        }

        // Both fillings must turn up among the 31 groups. With even, independent draws, seeing
        // only one has a chance of 2 × (1/2)^31, about one in a billion, so the test is stable in
        // practice.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void FullyOrderedGroupsPlayInOrderInEveryCloneAndMarkFirstAndLast()
    {
        using var engine = Engine.CreateHeadless();
        var group = Group("g", [Piece("c", 2), Piece("a", 0), Piece("b", 1)]);

        foreach (var g in new[] { group, group.Clone(), group.Clone() })
            Assert.Equal(["a", "b", "c"], Ids(g.Pieces!));

        Assert.Equal([(true, false), (false, false), (false, true)], group.Pieces!.Select(p => (p.FirstInGroup, p.LastInGroup)));
        Assert.All(group.Pieces!, p => Assert.Equal("g", p.GroupID));
    }

    [Fact]
    public void RepeatedOrOutOfRangeOrdersLoseNoPiece()
    {
        using var engine = Engine.CreateHeadless();
        // Position 0 is claimed twice, and 7 lies outside the 0 to 2 of a three-piece group. The
        // pieces must all survive, but where they land is left open.
        var group = Group("g", [Piece("a", 0), Piece("b", 0), Piece("c", 7)]);

        Assert.Equal(["a", "b", "c"], Ids(group.Pieces!).Order());
        Assert.True(engine.Logger.Contains("piece orders must be distinct"));
    }

    [Fact]
    public void DeeperGroupsPlayFirstAndOnlyTheFirstPieceIsFirstInFrame()
    {
        using var engine = Engine.CreateHeadless();
        // Five pieces lie at depth 2 (two in A1, one in A2, two in B1) and must come before "a"
        // and "b" at depth 1, across both top groups.
        var a = Group("A", [Piece("a")], Free("A1-", 2), Free("A2-", 1));
        var b = Group("B", [Piece("b")], Free("B1-", 2));
        var puzzle = Puzzle(Frame("f", [a, b]));

        var offered = PlayOut(puzzle);

        Assert.Equal(7, offered.Count);
        // Turning "2-" into "1-" lets one check cover the ids from A1, A2 and B1; "a" and "b"
        // contain neither.
        Assert.All(offered.Take(5), p => Assert.Contains("1-", p.ID!.Replace("2-", "1-")));
        Assert.Equal(["a", "b"], Ids(offered.Skip(5)).Order());
        Assert.Equal([true, false, false, false, false, false, false], offered.Select(p => p.FirstInFrame));
        // FindIndex gives the first match, so 6 also proves that no earlier piece is marked last.
        Assert.Equal(6, offered.FindIndex(p => p.LastInFrame));
        Assert.Equal([2, 2, 2, 1, 1], new[] { a, b }.SelectMany(g => g.Groups!.Prepend(g)).Select(g => g.DepthInFrame).Order().Reverse());
    }

    [Fact]
    public void FourSlotsOpenAtOnceAndAreToppedUpAsTheGroupRunsOut()
    {
        using var engine = Engine.CreateHeadless();
        var frame = Frame("f", [Free("g", 5)]);
        var puzzle = Puzzle(frame);
        var slots = new List<int>();
        var offered = new List<PuzzlePieceVO>();

        for (var i = 0; i < 5; i++)
        {
            offered.Add(puzzle.NextPiece()!);
            slots.Add(frame.CurrentSlots!.Count);
            // The slot at the front belongs to the piece just offered, but it holds a separate
            // object with the same id.
            Assert.Equal(offered[^1].ID, frame.CurrentSlots[0].ID);
            Assert.NotSame(offered[^1], frame.CurrentSlots[0]);
        }

        // The first call opens four slots and the next three calls each drop one, giving 4, 3, 2,
        // 1. The fifth call finds one piece left in the group and opens a single slot for it,
        // hence the second 1.
        Assert.Equal([4, 3, 2, 1, 1], slots);
        Assert.Equal(5, offered.Select(p => p.ID).Distinct().Count());
        Assert.Equal([false, false, false, false, true], offered.Select(p => p.LastInFrame));
        Assert.True(puzzle.PuzzleFinished());
    }

    [Fact]
    public void ADirectToBoardPieceIsOfferedWithoutASlotAndNotCounted()
    {
        using var engine = Engine.CreateHeadless();
        var frame = Frame("f", [Group("g", [Piece("dtb", 0, directToBoard: true), Piece("x", 1)])]);
        var puzzle = Puzzle(frame);

        var first = puzzle.NextPiece()!;

        // The piece still takes the first-in-frame mark, though it opens no slot and both counts
        // below cover only "x".
        Assert.Equal(("dtb", true), (first.ID, first.FirstInFrame));
        Assert.Empty(frame.CurrentSlots!);
        Assert.Equal((1, 1), (puzzle.TotalPieces, puzzle.RemainingPieces));
        Assert.Equal(["x"], Ids(PlayOut(puzzle)));
        Assert.True(puzzle.PuzzleFinished());
    }

    [Fact]
    public void OnlyGroupPiecesThatAreNotDirectToBoardCount()
    {
        using var engine = Engine.CreateHeadless();
        // Frame f0 counts a, c and the three of h, which is 5; f1 counts d, e and f, which is 3.
        // The direct-to-board pieces and the frames' own pieces stay out of the total of 8.
        var f0 = Frame("f0", [Group("g", [Piece("a"), Piece("b", directToBoard: true), Piece("c")], Free("h", 3))], Piece("own0"), Piece("own1"));
        var f1 = Frame("f1", [Group("k", [Piece("d"), Piece("e"), Piece("f"), Piece("g", directToBoard: true)])], Piece("own2"));

        var puzzle = Puzzle(f0, f1);

        Assert.Equal((8, 8), (puzzle.TotalPieces, puzzle.RemainingPieces));
    }

    [Fact]
    public void FramesAreAnnouncedBeforeEachMoveAndOnceAfterTheLast()
    {
        using var engine = Engine.CreateHeadless();
        var board = new EventDispatcher();
        // The puzzle announces frames through the board scene's dispatcher, so this has to be set
        // before the first NextPiece.
        GameScene.BOARD.contextDispatcher = board;
        var heard = new List<object?>();
        board.AddListener(PuzzleVO.WillLoadNextFrame, e => heard.Add(e.data));
        var puzzle = Puzzle(Frame("f0", [Free("a", 2)]), Frame("f1", [Free("b", 1)]));
        var finished = new List<bool>();

        var offered = new List<PuzzlePieceVO?>();
        for (var i = 0; i < 4; i++)
        {
            offered.Add(puzzle.NextPiece());
            finished.Add(puzzle.PuzzleFinished());
        }

        // The event carries the index of the frame being left: -1 on the first call, 0 on the
        // third and 1 on the fourth, which finds no further frame.
        Assert.Equal([-1, 0, 1], heard);
        Assert.Equal(["f0", "f0", "f1", null], offered.Select(p => p?.FrameID));
        Assert.Equal([false, false, true, true], finished);
        // Running past the end clears the current frame but leaves the index on the last one.
        Assert.Equal((null, 1), (puzzle.CurrentFrame, puzzle.CurrentFrameIndex));
        Assert.True(engine.Logger.Contains("# BUG! - We have no next piece!"));
    }

    [Fact]
    public void AFrameWithoutGroupsOffersItsOwnPiecesInOrder()
    {
        using var engine = Engine.CreateHeadless();
        var puzzle = Puzzle(Frame("solo", [], Piece("a", 0), Piece("b", 1)), Frame("f1", [Free("g", 1)]));

        var offered = PlayOut(puzzle);

        Assert.Equal(["a", "b", "g0"], Ids(offered));
        // "b" closes the first frame, and "g0" is alone in the second, so it is both first and
        // last there.
        Assert.Equal([true, false, true], offered.Select(p => p.FirstInFrame));
        Assert.Equal([false, true, true], offered.Select(p => p.LastInFrame));
        Assert.True(puzzle.PuzzleFinished());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LevelsWithoutPiecesArePassedOver(bool emptyLevelIsDeeper)
    {
        using var engine = Engine.CreateHeadless();
        // Pieces sit either in the outer or in the inner group, so an empty level is met once
        // before and once after the one that has them.
        var group = emptyLevelIsDeeper
            ? Group("outer", [Piece("a"), Piece("b")], Group("inner", []))
            : Group("outer", [], Group("inner", [Piece("a"), Piece("b")]));
        var puzzle = Puzzle(Frame("f", [group]));

        var offered = PlayOut(puzzle);

        Assert.Equal(["a", "b"], Ids(offered).Order());
        Assert.True(offered[^1].LastInFrame);
        Assert.True(puzzle.PuzzleFinished());
    }

    [Fact]
    public void ACloneCopiesTheCurrentPieceAndWarnsOncePerGroup()
    {
        using var engine = Engine.CreateHeadless();
        var group = Group("g", [Piece("a", 0), Piece("b", 1)], Free("c", 1), Free("d", 1));
        group.NextPiece();

        var clone = group.Clone();

        // One warning for the group and one for each of its two children.
        Assert.Equal((1 + 2), engine.Logger.Lines.Count(l => l.Text == "# PuzzleAssetVO - Clone() - BUG!"));
        Assert.Equal(("a", 0), (clone.CurrentPiece!.ID, clone.CurrentPieceIndex));
        Assert.NotSame(group.CurrentPiece, clone.CurrentPiece);
        Assert.Equal(2, clone.Groups!.Count);
        // A new instance starts with a delay of 0, so the 0.5 on the clone below must have been
        // copied.
        Assert.Equal(0f, new PuzzlePieceVO().CreateInstance().Delay);
        Assert.Equal(0.5f, ((PuzzlePieceVO)group.Pieces![0].Clone()).Delay);
    }

    [Fact]
    public void ResetRewindsTheCountersAndTheGroups()
    {
        using var engine = Engine.CreateHeadless();
        var group = Free("g", 3);
        group.NextPiece();
        group.NextPiece();

        group.Reset();

        // Two of the three pieces were taken; the reset brings back the full counts and the index
        // of -1 that means nothing has been offered.
        Assert.Equal((null, -1, 3, 3), (group.CurrentPiece, group.CurrentPieceIndex, group.PiecesLeft(), group.UnorderedPiecesLeftCount));
        var puzzle = Puzzle(Frame("f", [Free("h", 2)]));
        puzzle.NextPiece();
        puzzle.Reset();
        Assert.Equal((-1, 2, null), (puzzle.CurrentFrameIndex, puzzle.RemainingPieces, puzzle.CurrentFrame));
    }
}
