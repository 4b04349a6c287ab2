/*
 * Compares two pieces by order alone and counts a null piece as order 0, so null sorts after order
 * -1.
 */
namespace Seaglass.Game.Puzzle;

/// <summary>Orders pieces by <see cref="PuzzlePieceVO.Order"/>, ascending.</summary>
public sealed class SortOnPieceOrder : IComparer<PuzzlePieceVO>
{
    public static readonly SortOnPieceOrder Instance = new();

    public int Compare(PuzzlePieceVO? a, PuzzlePieceVO? b)
    {
        var x = a?.Order ?? 0;
        var y = b?.Order ?? 0;
        return x > y ? 1 : x < y ? -1 : 0;
    }
}
