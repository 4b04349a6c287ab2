namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// A puzzle read from its file: backgrounds, foregrounds and frames, played once, frame after frame. Before it moves
/// to another frame it sends "WillLoadNextFrame" on the board dispatcher with the index of the frame it leaves.
/// </summary>
public class PuzzleVO
{
    public const string WillLoadNextFrame = "WillLoadNextFrame";

    public string? ID;
    public Color32 SlotColor;

    /// <summary>Pieces that count towards completion: those in groups, not direct-to-board.</summary>
    public int TotalPieces;

    /// <summary>Of the counted pieces, those not yet handed out.</summary>
    public int RemainingPieces;
    public List<PuzzleBackgroundVO>? Backgrounds;
    public List<PuzzleForegroundVO>? Foregrounds;
    public PuzzleFrameVO? CurrentFrame;
    public int CurrentFrameIndex = -1;

    /// <summary>The aspect suffix of the file it was read from ("" for the plain file); its camera sizes follow it.</summary>
    public string LayoutSuffix = "";

    private List<PuzzleFrameVO>? _frames;
    private int _nextFrame;

    /// <summary>Always the named resolution "ipadhd"; assigning has no effect.</summary>
    public Resolution? Resolution
    {
        get => Resolution.IPAD_HD;
        set { }
    }

    /// <summary>Assigning starts the frame iteration afresh and counts the pieces.</summary>
    public List<PuzzleFrameVO>? Frames
    {
        get => _frames;
        set
        {
            _frames = value;
            _nextFrame = 0;
            CurrentFrameIndex = -1;
            TotalPieces = BruteCountPieces();
        }
    }

    public PuzzlePieceVO? CurrentPiece => CurrentFrame?.CurrentPiece;

    public PuzzleGroupVO? CurrentGroup => CurrentFrame?.CurrentGroup;

    public int CurrentPieceIndex => CurrentFrame?.CurrentPieceIndex ?? -1;

    public List<PuzzlePieceVO>? CurrentSlots => CurrentFrame?.CurrentSlots;

    public bool PuzzleFinished() => RemainingPieces == 0;

    /// <summary>Counts the pieces and starts <see cref="RemainingPieces"/> from the count.</summary>
    public int BruteCountPieces()
    {
        var count = 0;
        foreach (var frame in _frames ?? [])
        {
            // A frame without groups plays its own pieces, so they count there.
            if (frame.Groups is not { Count: > 0 }) count += frame.Pieces?.Count(p => !p.DirectToBoard) ?? 0;
            else count += frame.Groups.Sum(g => g.CountGamePieces());
        }
        RemainingPieces = count;
        return count;
    }

    /// <summary>The piece to offer next, moving on to the next frame after a frame's last piece; null at the end.</summary>
    public PuzzlePieceVO? NextPiece()
    {
        if (CurrentFrameIndex == -1) CurrentFrame = GetNextFrame();
        else if (CurrentFrame?.CurrentPiece is { LastInFrame: true }) CurrentFrame = GetNextFrame();
        if (CurrentFrame?.NextPiece() is { } piece)
        {
            if (!piece.DirectToBoard) RemainingPieces--;
            return piece;
        }
        Log.Warning("# BUG! - We have no next piece!");
        Log.Warning("# CurrentFrameIndex = " + CurrentFrameIndex);
        Log.Warning("# CurrentFrame = " + (CurrentFrame?.ToString() ?? ""));
        return null;
    }

    public PuzzleFrameVO? GetNextFrame()
    {
        GameScene.BOARD.contextDispatcher?.Dispatch(WillLoadNextFrame, CurrentFrameIndex);
        if (_frames is null || _nextFrame >= _frames.Count) return null;
        CurrentFrameIndex++;
        return _frames[_nextFrame++];
    }

    /// <summary>Rewinds the frames and every frame's hand-out; groups used up in play stay used up.</summary>
    public void Reset()
    {
        _nextFrame = 0;
        CurrentFrame = null;
        CurrentFrameIndex = -1;
        RemainingPieces = TotalPieces;
        foreach (var frame in _frames ?? []) frame.Reset();
    }

    public override string ToString() =>
        $"{GetType().Name} id: {ID}, frames: [{string.Join(", ", _frames?.Select(f => f.ToString()) ?? [])}]";
}
