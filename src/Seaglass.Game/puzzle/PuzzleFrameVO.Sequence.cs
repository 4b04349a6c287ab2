namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;

// The hand-out of a frame: drawing from the depth levels and keeping the open slots.
public partial class PuzzleFrameVO
{
    /// <summary>The piece to offer next, or null when the frame has none to offer.</summary>
    public override PuzzlePieceVO? NextPiece()
    {
        PuzzleGroupVO? given = null;
        var draw = _currentDepthGroups is null;
        if (!draw && _currentSlots!.Count > 0)
        {
            _currentSlots.RemoveAt(0);
            _currentSlotPieces!.RemoveAt(0);
            draw = _currentDepthGroups!.Count == 0;
        }
        if (draw)
        {
            var group = GetNextPiecesGroup();
            var piece = group == this ? CurrentPiece : group.CurrentPiece;
            if (piece is null)
            {
                Log.Warning("# BUG! Group was selected, but has no CurrentPiece!");
                return null;
            }
            if (piece.DirectToBoard)
            {
                if (group != this) CurrentGroup = group;
                if (!HasGroups) piece.SetFrameInfo(ID, piece.FirstInGroup, piece.LastInGroup);
                return piece;
            }
            given = group;
        }
        else
        {
            Log.Debug("# BUG! - nextPieceGroup is NULL!");
        }
        PackSlots(given);
        return OfferOldestSlot();
    }

    /// <summary>The group that supplied the next drawn piece; the frame itself once no group of any depth is left.</summary>
    public PuzzleGroupVO GetNextPiecesGroup()
    {
        if (MoveToNextDepthGroupIfNeededAndSelectNextPieceFromThere() is not null) return _currentDepthGroup!;
        // The frame's own pieces: it offers them itself, so no earlier group stays current.
        CurrentGroup = null;
        _currentPiece = GetNextPiece();
        return this;
    }

    /// <summary>Draws the next piece from the depth being played, moving past levels with nothing left; null when no group of any depth is left.</summary>
    public PuzzlePieceVO? MoveToNextDepthGroupIfNeededAndSelectNextPieceFromThere()
    {
        var firstInFrame = _currentDepthGroups is null;
        _currentDepthGroups ??= [];
        _currentDepthGroups.RemoveAll(g => g.PiecesLeft() <= 0);
        while (_currentDepthGroups.Count == 0 && _groupDepthKeysIndex + 1 < (_depthGroupsKeys?.Count ?? 0))
        {
            _groupDepthKeysIndex++;
            _currentDepthGroups = _depthGroupsMap![_depthGroupsKeys![_groupDepthKeysIndex]];
            _currentDepthGroups.RemoveAll(g => g.PiecesLeft() <= 0);
        }
        if (_currentDepthGroups.Count == 0)
        {
            if (HasGroups) Log.Warning("_currentDepthGroups is EMPTY! - Puzzle may get stuck now...");
            return null;
        }
        _currentDepthGroupIndex = PuzzleRandom.Below(_currentDepthGroups.Count);
        _currentDepthGroup = _currentDepthGroups[_currentDepthGroupIndex];
        var piece = _currentDepthGroup.NextPiece()!;
        if (piece.LastInGroup) _currentDepthGroups.Remove(_currentDepthGroup);
        piece.SetFrameInfo(ID, firstInFrame, _currentDepthGroups.Count == 0 && NothingLeftFromHereOn());
        return piece;
    }

    /// <summary>Tops the open slots up; a group that has just supplied a drawn piece always gets a slot for it.</summary>
    public void PackSlots(PuzzleGroupVO? group)
    {
        if (_currentDepthGroups is null) return;
        var most = _currentDepthGroups.Select(g => g.UnorderedPiecesLeftCount).DefaultIfEmpty(0).Max();
        var wanted = Math.Min(Math.Max(_currentDepthGroups.Count, Math.Max(most, 0)), MaxSlots);
        int open;
        if (wanted > 0) open = wanted - _currentSlots!.Count;
        else open = (_pieces?.Count ?? 0) == 0 && group is not null && group.CurrentPiece is null ? 0 : 1;
        if (group is not null && open < 1) open = 1;
        for (var i = 0; i < open; i++) AddSlot(i == 0 && group is not null ? group : GetNextPiecesGroup());
    }

    public void AddSlot(PuzzleGroupVO group)
    {
        var piece = group.CurrentPiece;
        if (piece is null) return;
        _currentSlots!.Add(new PuzzleSlotVO { Group = group.Clone() });
        _currentSlotPieces!.Add(piece);
    }

    private PuzzlePieceVO? OfferOldestSlot()
    {
        if (_currentSlots is not { Count: > 0 } || _currentSlots[0].Piece is not { } piece) return null;
        if (!HasGroups) piece.SetFrameInfo(ID, piece.FirstInGroup, piece.LastInGroup);
        CurrentGroup = _currentSlots[0].Group;
        return piece;
    }

    // The level just emptied ends the frame unless a later (shallower) level still holds pieces to hand out.
    private bool NothingLeftFromHereOn()
    {
        if (_groupDepthKeysIndex >= _depthGroupsKeys!.Count - 1) return true;
        Log.Debug("# BUG! - It's no the last group, so lets go on!");
        for (var i = _groupDepthKeysIndex; i < _depthGroupsKeys.Count; i++)
        {
            foreach (var g in _depthGroupsMap![_depthGroupsKeys[i]])
                if (g.CurrentPieceIndex < (g.Pieces?.Count ?? 0) - 1) return false;
        }
        return true;
    }
}
