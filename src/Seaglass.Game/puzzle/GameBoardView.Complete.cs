namespace Seaglass.Game.Puzzle;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;
using Seaglass.Game.Sound;

public partial class GameBoardView
{
    public void PieceOnBoard()
    {
        var placed = CompletePiece();
        var current = puzzle!.CurrentPiece;
        if (current is { Removeable: true } && placed is not null)
        {
            // The piece as it now stands in the picture: its artwork when that replaced the flat image.
            _removables[placed] = new GameBoardEventData
            {
                puzzleId = puzzle.ID, frameId = puzzle.CurrentFrame?.ID, groupId = puzzle.CurrentFrame?.CurrentGroup?.ID, pieceId = current.ID,
            };
            _removablePositions[placed] = placed.Transform.Position;
        }
        if (puzzle.PuzzleFinished())
        {
            CompleteGroup(false);
            CompletePuzzle(true);
            NextPiece();
            return;
        }
        if (AnnounceCompletions(current))
        {
            // One feedback pause for a piece that ends its group, its frame or both, then the next piece.
            if (!skipTweens) DestroyCurrentPiece();
            if (current is { LastInFrame: true }) DoFrameFeedback();
            else DoGroupFeedback();
        }
        else if (skipTweens) NextPiece();
        else
        {
            DestroyCurrentPiece();
            StartRoutine(NextPieceDelay());
        }
    }

    public void PieceOnBoardImmediate()
    {
        CompletePiece();
        if (AnnounceCompletions(puzzle?.CurrentPiece))
            DelayCompleteFeedback(puzzle?.CurrentPiece is { LastInFrame: true } ? CompleteFrameFeedback : CompleteGroupFeedback);
        else NextPiece();
    }

    /// <summary>
    /// Sends FRAME_COMPLETE, then GROUP_COMPLETE, for what the placed piece ends, and puts the group's artwork in place;
    /// true when it ended either, so one feedback pause and the next piece follow. After PUZZLE_COMPLETE nothing more
    /// is announced and the remaining direct-to-board pieces follow at once.
    /// </summary>
    private bool AnnounceCompletions(PuzzlePieceVO? piece)
    {
        if (_puzzleCompleted) return false;
        var frameDone = piece is { LastInFrame: true };
        var groupDone = piece is { LastInGroup: true };
        if (frameDone) SendFrameComplete();
        if (groupDone) SendGroupComplete();
        return frameDone || groupDone;
    }

    /// <summary>The flat image is bounced and, when the piece has artwork, replaced by it; the object now in the picture.</summary>
    public GameObject? CompletePiece()
    {
        ArrRemoveTheSteeringWheelHack();
        var frame = puzzle?.CurrentFrame;
        var group = frame?.CurrentGroup;
        var piece = frame?.CurrentPiece;
        if (piece is null || piece.DirectToBoard) return null;
        var path = frame!.ID + PiecesSuffix + (group is not null ? "/" + group.ID + PiecesSuffix : "");
        GameObject? placed = null;
        if (Transform.Find(path) is { } holder && holder.Find(piece.ID ?? "") is { } flat)
        {
            placed = flat.GameObject;
            var view = flat.GetComponent<PuzzlePieceView>();
            view?.DropBounce();
            KeepAboveSlots(placed);
            if (GetAssetPrefab(piece, holder.GameObject, true) is { } art)
            {
                Log.Info("# Found asset for '" + piece.ID + "' - Destroying pieceHolder");
                // The slot goes with the flat image, which no longer counts as the current piece once it is gone.
                if (view is not null) RetirePartnerSlot(view);
                Destroy(flat.GameObject);
                placed = art;
            }
            else Log.Info("# No asset for '" + piece.ID + "' found");
        }
        if (placed is not null) StartRoutine(SilenceCoveredHitBoxes(placed));
        if (!piece.Silent)
            Send(GameBoardEvent.PIECE_COMPLETE, new GameBoardEventData { puzzleId = puzzle!.ID, frameId = frame.ID, groupId = group?.ID, pieceId = piece.ID });
        return placed;
    }

    // Slots opened later stand nearer than the one this piece took; a placed piece moves from the slots' depths to
    // the pieces' (the same distance nearer), in front of every slot and behind the piece waiting in the tray.
    private void KeepAboveSlots(GameObject placed)
    {
        var at = placed.Transform.Position;
        if (at.Z > DEFAULT_PIECE_Z) at.Z -= DEFAULT_SLOT_Z - DEFAULT_PIECE_Z;
        placed.Transform.Position = at;
        _placedZ = at.Z;
    }

    public void DestroyCurrentPiece()
    {
        var view = Alive(currentPiece) ? currentPiece!.GetComponent<PuzzlePieceView>() : null;
        if (view is not null) RetirePartnerSlot(view);
        if (Alive(currentPiece) && currentPiece!.GetComponent<Draggable>() is { } draggable)
        {
            draggable.dispatcher.RemoveListener(InputEvent.DOWN, OnPieceDown);
            draggable.dispatcher.RemoveListener(InputEvent.RELEASE, OnPieceRelease);
            draggable.Enabled = false;
        }
        // A placed piece takes no more contacts.
        if (Alive(currentPiece) && currentPiece!.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        currentPiece = null;
    }

    private void RetirePartnerSlot(PuzzlePieceView view)
    {
        foreach (var slot in currentSlots.Where(s => s == view.partnerSlot).ToList())
        {
            Log.Info("deleting match: " + slot.Name + " and " + view.partnerSlot?.Name + " pieceView: " + view.Name);
            if (slot.Name == "rock midgroundSlot" && GameObject.Find("rock midground")?.GetComponent<BoxCollider>() is { } rock) rock.Enabled = false;
            DestroySpecificSlot(slot);
            currentSlots.Remove(slot);
        }
    }

    public IEnumerator NextPieceDelay()
    {
        yield return new WaitForSeconds(puzzle?.CurrentPiece?.Delay ?? 0.5f);
        NextPiece();
    }

    public void CompleteFrame(bool doFeedback)
    {
        SendFrameComplete();
        if (doFeedback) DoFrameFeedback();
        else DelayCompleteFeedback(CompleteFrameFeedback);
    }

    private void SendFrameComplete()
    {
        Send(GameBoardEvent.FRAME_COMPLETE, new GameBoardEventData
        {
            puzzleId = puzzle?.ID, groupId = puzzle?.CurrentFrame?.ID, ignoreSound = puzzle?.CurrentPiece?.SoundOverride ?? false,
        });
        Log.Info("CompleteFrame");
    }

    public void CompleteGroup(bool doFeedback)
    {
        if (!SendGroupComplete()) DelayCompleteFeedback(CompleteGroupFeedback);
        else if (doFeedback) DoGroupFeedback();
    }

    /// <summary>Puts the group's artwork in place and sends GROUP_COMPLETE unless the group is silent; true when sent.</summary>
    private bool SendGroupComplete()
    {
        Log.Info("start completegroup");
        var frame = puzzle?.CurrentFrame;
        var group = frame?.CurrentGroup;
        var sent = false;
        if (group?.ID is not null)
        {
            if (!group.IgnoreReplace) ReplaceGroupPieces(frame!, group);
            if (!group.Silent && !_puzzleCompleted)
            {
                Send(GameBoardEvent.GROUP_COMPLETE, new GameBoardEventData
                {
                    puzzleId = puzzle!.ID, frameId = frame!.ID, groupId = group.ID, ignoreSound = puzzle.CurrentPiece?.SoundOverride ?? false,
                });
                sent = true;
            }
        }
        Log.Info("CompleteGroup");
        return sent;
    }

    /// <summary>
    /// Puts the group's own artwork in place of its placed pieces, when the group has a holder of pieces and artwork to
    /// show: a group without any keeps its pieces. Removable pieces stay in the picture, since they leave it later.
    /// </summary>
    private void ReplaceGroupPieces(PuzzleFrameVO frame, PuzzleGroupVO group)
    {
        if (Transform.Find(frame.ID + PiecesSuffix) is not { } frameHolder) return;
        if (frameHolder.Find(group.ID + PiecesSuffix) is not { } groupHolder) return;
        if (!HasGroupArtwork(group))
        {
            Log.Info("# No artwork for group '" + group.ID + "'; its pieces stay");
            return;
        }
        var art = GetAsset(group, frameHolder.GameObject, true);
        if (art.GetComponentInChildren<SkeletonAnimation>() is null && art.GetComponent<Renderer>() is { } renderer)
        {
            var m = PieceMaterial.Blend(renderer);
            m.SetFloat(PieceMaterial.UseOverride, 1f);
            m.SetColor(PieceMaterial.OverrideColor, new Color(1f, 1f, 1f, 0f));
            // Our sprite program adds the glow colour by its alpha: a finished group is drawn as drawn, without a wash.
            m.SetColor(PieceMaterial.GlowColor, new Color(1f, 1f, 1f, 0f));
            art.AddComponent<PuzzleGroupView>().glowDing();
        }
        KeepAboveSlots(art);
        foreach (var removable in _removables.Keys.Where(r => Alive(r) && r.Transform.IsChildOf(groupHolder)).ToList())
            removable.Transform.SetParent(frameHolder, true);
        // The piece just placed goes with its group's holder; its slot goes with it.
        if (Alive(currentPiece) && currentPiece!.Transform.IsChildOf(groupHolder) && currentPiece.GetComponent<PuzzlePieceView>() is { } view)
            RetirePartnerSlot(view);
        Destroy(groupHolder.GameObject);
        foreach (var sub in group.Groups ?? [])
            if (frameHolder.Find(sub.ID ?? "") is { } subArt) Destroy(subArt.GameObject);
        StartRoutine(SilenceCoveredHitBoxes(art));
    }

    // Measured once the new art stands at its final size, after the drop bounce and the end of the frame's removals.
    private IEnumerator SilenceCoveredHitBoxes(GameObject art)
    {
        yield return new WaitForSeconds(PuzzlePieceView.DropBounceSeconds + 0.05f);
        CoveredHitBoxes.Silence(Transform, art);
    }

    private bool HasGroupArtwork(PuzzleGroupVO group) =>
        group.ID is { } id && (groupSpriteCollection?.Contains(id) == true
            || Engine.Current.Templates.Find(RESOURCES_PUZZLES_PATH + puzzle?.ID + "/" + RESOURCES_GROUPS_DIR + id) is not null
            || (_preloadedPiecesAndGroups && GameObject.Find(id)?.CompareTag(PreloadItemTag) == true));

    public void CompletePuzzle(bool doFeedback)
    {
        _puzzleCompleted = true;
        pieceBg0?.SetActive(false);
        TrayHome();
        Send(GameBoardEvent.PUZZLE_COMPLETE, new GameBoardEventData { puzzleId = puzzle?.ID });
        Send(GameBoardEvent.PAYOUT_INIT, new GameBoardEventData { puzzleId = puzzle?.ID });
        if (doFeedback) DoPuzzleFeedback();
        else DelayCompleteFeedback(CompletePuzzleFeedback);
        Log.Info("CompletePuzzle");
    }

    public void DelayCompleteFeedback(Action action) => StartRoutine(AfterFeedbackTime(action));

    private static IEnumerator AfterFeedbackTime(Action action)
    {
        yield return new WaitForSeconds(0.3f);
        action();
    }

    public void DoFrameFeedback()
    {
        if (!skipTweens) Log.Info("frame feedback");
        DelayCompleteFeedback(CompleteFrameFeedback);
    }

    public void DoGroupFeedback()
    {
        if (!skipTweens) Log.Info("dogroupfeedback");
        DelayCompleteFeedback(CompleteGroupFeedback);
    }

    public void CompleteFrameFeedback()
    {
        Log.Info("frame feedback complete");
        NextPiece();
    }

    public void CompleteGroupFeedback()
    {
        Log.Info("group feedback complete");
        NextPiece();
    }

    public void DoPuzzleFeedback()
    {
        if (skipTweens || particleOne?.GetComponent<testParticleActivate>() is not { } burst)
        {
            DelayCompleteFeedback(CompletePuzzleFeedback);
            return;
        }
        if (boardFGCamera is not null)
        {
            var c = boardFGCamera.Transform.Position;
            // Our cameras stand at the centre of their view.
            particleOne!.Transform.Position = new Vector3(c.X, c.Y, DEFAULT_FX);
        }
        burst._onComplete = CompletePuzzleFeedback;
        burst.StartMe();
        if (_ceaseAllActivities) Log.Error("<Error> Played sound after puzzle ended. 'DoPuzzleFeedback'");
        new SoundEventData("sparkles").Play();
    }

    public void CompletePuzzleFeedback()
    {
        Log.Info("puzzle feedback complete");
        MoveRemovablePieces(true, null);
        if (_ceaseAllActivities) Log.Error("<Error> Sending 'PAYOUT_START' after puzzle ended.");
        Send(GameBoardEvent.PAYOUT_START, new GameBoardEventData { puzzleId = puzzle?.ID });
        NextPiece();
    }

    public void ArrRemoveTheSteeringWheelHack()
    {
        if (!Alive(currentPiece)) return;
        Log.Info("currentPiece = " + currentPiece!.Name);
        if (currentPiece.Name == "captain" && GameObject.Find("steering wheel")?.GetComponent<Renderer>() is { } wheel) wheel.Enabled = false;
    }
}
