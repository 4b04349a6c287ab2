namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;

/// <summary>
/// A group of pieces, possibly holding further groups. Assigning <see cref="Pieces"/> fixes the playing order: pieces
/// with an order keep their place, the free ones (order -1) are shuffled into the places left; then the group hands
/// them out one at a time.
/// </summary>
public class PuzzleGroupVO : PuzzleAssetVO
{
    public bool IgnoreReplace;

    /// <summary>1 for a group directly in a frame, one more per level below; set when the frame's groups are assigned.</summary>
    public int DepthInFrame;

    protected List<PuzzleGroupVO>? _groups;
    protected List<PuzzlePieceVO>? _pieces;
    protected int _unorderedPiecesLeftCount;
    protected PuzzlePieceVO? _currentPiece;
    protected int _currentPieceIndex = -1;
    protected int _unorderedPiecesTotalCount;

    // Index of the next piece to hand out; it runs apart from _currentPieceIndex, which a clone copies from its source.
    private int _handOut;

    public virtual List<PuzzleGroupVO>? Groups
    {
        get => _groups;
        set => _groups = value;
    }

    /// <summary>The pieces in playing order; assigning a list orders it anew and restarts the hand-out.</summary>
    public virtual List<PuzzlePieceVO>? Pieces
    {
        get => _pieces;
        set => _pieces = value is null ? null : Arrange(value);
    }

    public virtual int UnorderedPiecesLeftCount => _unorderedPiecesLeftCount;

    public virtual PuzzlePieceVO? CurrentPiece => _currentPiece;

    public virtual int CurrentPieceIndex => _currentPieceIndex;

    public int PiecesLeft() => (_pieces?.Count ?? 0) - 1 - _currentPieceIndex;

    /// <summary>The next piece in playing order, or null at the end (then nothing changes).</summary>
    public PuzzlePieceVO? GetNextPiece()
    {
        if (_pieces is null || _handOut >= _pieces.Count) return null;
        var piece = _pieces[_handOut++];
        _currentPieceIndex++;
        if (piece.Order == -1) _unorderedPiecesLeftCount--;
        return piece;
    }

    /// <summary>As <see cref="GetNextPiece"/>, and keeps the result (null included) as the current piece.</summary>
    public virtual PuzzlePieceVO? NextPiece() => _currentPiece = GetNextPiece();

    /// <summary>Pieces that count towards completion, here and in every child group.</summary>
    public int CountGamePieces() =>
        (_pieces?.Count(p => !p.DirectToBoard) ?? 0) + (_groups?.Sum(g => g.CountGamePieces()) ?? 0);

    /// <summary>Rewinds the hand-out, here and in every child group.</summary>
    public virtual void Reset()
    {
        _handOut = 0;
        _unorderedPiecesLeftCount = _unorderedPiecesTotalCount;
        _currentPiece = null;
        _currentPieceIndex = -1;
        if (_groups is null) return;
        foreach (var group in _groups) group.Reset();
    }

    public override PuzzleGroupVO CreateInstance() => new();

    /// <summary>A deep copy whose current piece and index equal the source's; its own piece order is drawn anew.</summary>
    public override PuzzleGroupVO Clone()
    {
        var clone = (PuzzleGroupVO)base.Clone();
        clone.IgnoreReplace = IgnoreReplace;
        clone.DepthInFrame = DepthInFrame;
        clone.Groups = _groups?.Select(g => g.Clone()).ToList() ?? [];
        clone.Pieces = _pieces?.Select(p => p.Clone()).ToList() ?? [];
        clone._currentPiece = _currentPiece?.Clone();
        clone._currentPieceIndex = _currentPieceIndex;
        Log.Warning("# PuzzleAssetVO - Clone() - BUG!");
        return clone;
    }

    private List<PuzzlePieceVO> Arrange(List<PuzzlePieceVO> given)
    {
        _unorderedPiecesTotalCount = given.Count(p => p.Order == -1);
        _unorderedPiecesLeftCount = _unorderedPiecesTotalCount;
        var ordered = given.Where(p => p.Order != -1).OrderBy(p => p, SortOnPieceOrder.Instance).ToList();
        var places = new PuzzlePieceVO?[given.Count];
        var free = new List<int>();
        var placed = new HashSet<PuzzlePieceVO>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < places.Length; i++)
        {
            places[i] = ordered.LastOrDefault(p => p.Order == i);
            if (places[i] is { } piece) placed.Add(piece);
            else free.Add(i);
        }
        PuzzleRandom.Shuffle(free);
        foreach (var piece in given.Where(p => p.Order == -1))
        {
            places[free[0]] = piece;
            free.RemoveAt(0);
        }
        PlaceStrays(ordered.Where(p => !placed.Contains(p)).ToList(), places, free);
        _handOut = 0;
        _currentPieceIndex = -1;
        var result = places.Select(p => p!).ToList();
        for (var i = 0; i < result.Count; i++) result[i].SetGroupInfo(ID, i == 0, i == result.Count - 1);
        return result;
    }

    // A repeated or out-of-range order would leave a hole in the sequence and lose the piece; it plays in a place left over instead.
    private void PlaceStrays(List<PuzzlePieceVO> strays, PuzzlePieceVO?[] places, List<int> free)
    {
        if (strays.Count == 0) return;
        Log.Warning($"# Group '{ID}': piece orders must be distinct and from 0 to {places.Length - 1}; "
            + string.Join(", ", strays.Select(p => $"'{p.ID}' ({p.Order})")) + " placed in the places left");
        free.Sort();
        for (var i = 0; i < strays.Count; i++) places[free[i]] = strays[i];
    }
}
