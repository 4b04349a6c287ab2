namespace Seaglass.Game.Puzzle;

/// <summary>One open slot: a copy of the group that supplied its piece, taken when the piece was drawn.</summary>
public class PuzzleSlotVO
{
    public PuzzleGroupVO? Group;

    public PuzzlePieceVO? Piece => Group?.CurrentPiece;

    public int PieceIndexInGroup => Group?.CurrentPieceIndex ?? -1;
}
