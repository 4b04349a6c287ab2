/*
 * Builds puzzle trees in code, so that sequencing can be tested without XML files, and plays them
 * through. Piece, Group, Frame and Puzzle nest from the inside out; PlayOut then draws the pieces.
 */
namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Game.Puzzle;

/// <summary>Puzzle records built as the reader builds them: child groups, then pieces, then the frame's groups, then the frames.</summary>
internal static class Records
{
    /// <summary>
    /// An order of -1 marks a free piece. Delay is set because a bare PuzzlePieceVO starts at 0,
    /// not at 0.5.
    /// </summary>
    public static PuzzlePieceVO Piece(string id, int order = -1, bool directToBoard = false) =>
        new() { ID = id, Order = order, DirectToBoard = directToBoard, Delay = 0.5f };

    public static PuzzleGroupVO Group(string id, IEnumerable<PuzzlePieceVO> pieces, params PuzzleGroupVO[] children)
    {
        var group = new PuzzleGroupVO { ID = id, Groups = children.ToList() };
        group.Pieces = pieces.OrderBy(p => p, SortOnPieceOrder.Instance).ToList();
        return group;
    }

    public static PuzzleGroupVO Free(string id, int count) => Group(id, Enumerable.Range(0, count).Select(i => Piece($"{id}{i}")));

    /// <summary>
    /// Unlike a group's pieces, the frame's own are not sorted here and keep the order given.
    /// </summary>
    public static PuzzleFrameVO Frame(string id, IEnumerable<PuzzleGroupVO> groups, params PuzzlePieceVO[] own)
    {
        var frame = new PuzzleFrameVO { ID = id, Groups = groups.ToList() };
        frame.Pieces = own.ToList();
        return frame;
    }

    public static PuzzleVO Puzzle(params PuzzleFrameVO[] frames) => new() { ID = "p", Frames = frames.ToList() };

    /// <summary>Every piece the puzzle offers until it offers none.</summary>
    public static List<PuzzlePieceVO> PlayOut(PuzzleVO puzzle, int limit = 100)
    {
        // The limit ends the loop if a puzzle never runs out. Otherwise the last call gets null.
        var offered = new List<PuzzlePieceVO>();
        while (offered.Count < limit && puzzle.NextPiece() is { } piece) offered.Add(piece);
        return offered;
    }
}
