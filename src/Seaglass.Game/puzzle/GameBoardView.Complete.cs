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
        CompletePiece();
        var view = Alive(currentPiece) ? currentPiece!.GetComponent<PuzzlePieceView>() : null;
        var current = puzzle!.CurrentPiece;
        if (view?.data is { Removeable: true })
        {
            _removables[currentPiece!] = new GameBoardEventData
            {
                puzzleId = puzzle.ID, frameId = puzzle.CurrentFrame?.ID, groupId = puzzle.CurrentFrame?.CurrentGroup?.ID, pieceId = current?.ID,
            };
            _removablePositions[currentPiece!] = currentPiece!.Transform.Position;
        }
        if (puzzle.PuzzleFinished())
        {
            CompleteGroup(false);
            CompletePuzzle(true);
            NextPiece();
            return;
        }
        var frameDone = current is { LastInFrame: true };
        if (frameDone) CompleteFrame(true);
        if (current is { LastInGroup: true })
        {
            if (!frameDone) CompleteGroup(true);
            if (!skipTweens) DestroyCurrentPiece();
        }
        else if (!frameDone)
        {
            if (skipTweens) NextPiece();
            else
            {
                DestroyCurrentPiece();
                StartRoutine(NextPieceDelay());
            }
        }
        else if (!skipTweens)
        {
            DestroyCurrentPiece();
        }
    }

    public void PieceOnBoardImmediate()
    {
        CompletePiece();
        var current = puzzle?.CurrentPiece;
        var frameDone = current is { LastInFrame: true };
        if (frameDone) CompleteFrame(false);
        if (current is { LastInGroup: true })
        {
            CompleteGroup(false);
            return;
        }
        if (!frameDone) NextPiece();
    }

    public void CompletePiece()
    {
        ArrRemoveTheSteeringWheelHack();
        var frame = puzzle?.CurrentFrame;
        var group = frame?.CurrentGroup;
        var piece = frame?.CurrentPiece;
        if (piece is null || piece.DirectToBoard) return;
        var path = frame!.ID + PiecesSuffix + (group is not null ? "/" + group.ID + PiecesSuffix : "");
        if (Transform.Find(path) is { } holder && holder.Find(piece.ID ?? "") is { } flat)
        {
            flat.GetComponent<PuzzlePieceView>()?.DropBounce();
            if (GetAssetPrefab(piece, holder.GameObject, true) is not null)
            {
                Log.Info("# Found asset for '" + piece.ID + "' - Destroying pieceHolder");
                Destroy(flat.GameObject);
            }
            else Log.Info("# No asset for '" + piece.ID + "' found");
        }
        if (!piece.Silent)
            Send(GameBoardEvent.PIECE_COMPLETE, new GameBoardEventData { puzzleId = puzzle!.ID, frameId = frame.ID, groupId = group?.ID, pieceId = piece.ID });
    }

    public void DestroyCurrentPiece()
    {
        var view = Alive(currentPiece) ? currentPiece!.GetComponent<PuzzlePieceView>() : null;
        if (currentSlots.Count > 0 && view is not null)
        {
            foreach (var slot in currentSlots.Where(s => s == view.partnerSlot).ToList())
            {
                Log.Info("deleting match: " + slot.Name + " and " + view.partnerSlot?.Name + " pieceView: " + view.Name);
                if (slot.Name == "rock midgroundSlot" && GameObject.Find("rock midground")?.GetComponent<BoxCollider>() is { } rock) rock.Enabled = false;
                DestroySpecificSlot(slot);
                currentSlots.Remove(slot);
            }
        }
        if (Alive(currentPiece) && currentPiece!.GetComponent<Draggable>() is { } draggable)
        {
            draggable.dispatcher.RemoveListener(InputEvent.DOWN, OnPieceDown);
            draggable.dispatcher.RemoveListener(InputEvent.RELEASE, OnPieceRelease);
            draggable.Enabled = false;
            // A placed piece no longer catches touches, so the picture's props under it still answer taps.
            if (currentPiece.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        }
        currentPiece = null;
    }

    public IEnumerator NextPieceDelay()
    {
        yield return new WaitForSeconds(puzzle?.CurrentPiece?.Delay ?? 0.5f);
        NextPiece();
    }

    public void CompleteFrame(bool doFeedback)
    {
        Send(GameBoardEvent.FRAME_COMPLETE, new GameBoardEventData
        {
            puzzleId = puzzle?.ID, groupId = puzzle?.CurrentFrame?.ID, ignoreSound = puzzle?.CurrentPiece?.SoundOverride ?? false,
        });
        if (doFeedback) DoFrameFeedback();
        else DelayCompleteFeedback(CompleteFrameFeedback);
        Log.Info("CompleteFrame");
    }

    public void CompleteGroup(bool doFeedback)
    {
        Log.Info("start completegroup");
        var frame = puzzle?.CurrentFrame;
        var group = frame?.CurrentGroup;
        if (group?.ID is not null)
        {
            if (!group.IgnoreReplace) ReplaceGroupPieces(frame!, group);
            if (!group.Silent)
            {
                Send(GameBoardEvent.GROUP_COMPLETE, new GameBoardEventData
                {
                    puzzleId = puzzle!.ID, frameId = frame!.ID, groupId = group.ID, ignoreSound = puzzle.CurrentPiece?.SoundOverride ?? false,
                });
                if (doFeedback) DoGroupFeedback();
                Log.Info("CompleteGroup");
                return;
            }
        }
        DelayCompleteFeedback(CompleteGroupFeedback);
        Log.Info("CompleteGroup");
    }

    /// <summary>Puts the group's own artwork in place of its placed pieces, when the group has a holder of pieces.</summary>
    private void ReplaceGroupPieces(PuzzleFrameVO frame, PuzzleGroupVO group)
    {
        if (Transform.Find(frame.ID + PiecesSuffix) is not { } frameHolder) return;
        if (frameHolder.Find(group.ID + PiecesSuffix) is not { } groupHolder) return;
        var art = GetAsset(group, frameHolder.GameObject, true);
        if (art.GetComponentInChildren<SkeletonAnimation>() is null && art.GetComponent<Renderer>() is { } renderer)
        {
            var m = PieceMaterial.Blend(renderer);
            m.SetFloat(PieceMaterial.UseOverride, 1f);
            m.SetColor(PieceMaterial.OverrideColor, new Color(1f, 1f, 1f, 0f));
            m.SetColor(PieceMaterial.GlowColor, new Color(1f, 1f, 1f, 1f));
            art.AddComponent<PuzzleGroupView>().glowDing();
        }
        Destroy(groupHolder.GameObject);
        foreach (var sub in group.Groups ?? [])
            if (frameHolder.Find(sub.ID ?? "") is { } subArt) Destroy(subArt.GameObject);
    }

    public void CompletePuzzle(bool doFeedback)
    {
        pieceBg0?.SetActive(false);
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
