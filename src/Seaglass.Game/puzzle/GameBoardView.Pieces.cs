/*
 * Offers puzzle pieces one at a time and handles dragging them into slots. CreatePiece builds the
 * object, pairs it with a slot and makes it current, while a DirectToBoard piece skips the
 * dragging. OnPieceDown brings the piece to board scale, OnSlotEnter and OnSlotExit keep
 * currentTouchingSlot, and OnPieceRelease places the piece or sends it back to the tray. Hints
 * come from a timer or from repeated misses, both through ShowSlotHint. The input handlers act on
 * currentPiece, not on the event's sender.
 */
namespace Seaglass.Game.Puzzle;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

public partial class GameBoardView
{
    public const string ShowHintRoutine = "showHint";
    public const string HintTemplate = "puzzles/hint";
    private const float HintLead = 10f;

    public void CreatePiece(PuzzlePieceVO? piece)
    {
        if (piece is null || puzzle is null) return;
        var frame = puzzle.CurrentFrame;
        // Holders are found by name and made when missing, so pieces of one frame, and of one
        // group inside it, share a parent.
        var holder = Transform.Find(frame?.ID + PiecesSuffix)?.GameObject ?? Holder(frame?.ID + PiecesSuffix, Transform);
        if (frame?.CurrentGroup is { } group)
            holder = holder.Transform.Find(group.ID + PiecesSuffix)?.GameObject ?? Holder(group.ID + PiecesSuffix, holder.Transform);
        // The slots must be up to date before the pairing further down reads currentSlots[0].
        if (!piece.DirectToBoard) SyncSlots(puzzle.CurrentSlots);
        failCounter = 0;
        GameObject go;
        if (piece.DirectToBoard)
        {
            go = GetAsset(piece, holder, true);
            if (go.GetComponent<SpriteRenderer>() is { } sprite) ColourOffered(sprite);
        }
        else
        {
            go = GetAssetImage(piece, holder, false);
            var sprite = go.GetComponent<SpriteRenderer>()!;
            ColourOffered(sprite);
            var box = go.AddComponent<BoxCollider>();
            var rect = sprite.LocalRect;
            // The touch box is a square 10% larger than the longest side, counted as at least 400:
            // a 300 by 200 sprite gets 440, a 600 by 500 one gets 660. Small pieces thus stay easy
            // to grab.
            var s = 1.1f * MathF.Max(400f, MathF.Max(rect.Width, rect.Height));
            box.Size = new Vector3(s, s, -400f);
            box.Center = new Vector3(box.Center.X, box.Center.Y, 0f);
            var draggable = go.AddComponent<Draggable>();
            draggable.inputManager = GameBoardCamera.mainInputManager;
            draggable.inputManager?.AddInput(draggable);
            draggable.dispatcher.AddListener(InputEvent.DOWN, OnPieceDown);
            draggable.dispatcher.AddListener(InputEvent.RELEASE, OnPieceRelease);
            var body = go.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.IsKinematic = true;
            body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationZ;
            go.Transform.LocalScale = GetScaleForPiece(go);
            Log.Info("new piece scale is: " + go.Transform.LocalScale);
            if (!skipTweens) FlyIn(go);
        }
        var view = go.AddComponent<PuzzlePieceView>();
        view.data = piece;
        // Taken after the piece was scaled for the tray, because ReturnPiece goes back to this
        // scale after a miss.
        view.SlotScale = go.Transform.LocalScale;
        if (currentSlots.Count > 0 && !piece.DirectToBoard)
        {
            var slot = currentSlots[0];
            view.partnerSlot = slot;
            if (slot.GetComponent<PuzzleSlotView>() is { } slotView)
            {
                slotView.partnerPiece = view;
                // The slot's own depth is saved before the slot is moved below; OnPieceRelease
                // gives it to the placed piece. Reading it after the move would give the wrong
                // layer.
                slotView.storeZ = slot.Transform.Position.Z;
            }
            var at = slot.Transform.Position;
            // One unit behind the piece, since larger z is farther away: a piece at z -50 puts its
            // slot at -49.
            slot.Transform.Position = new Vector3(at.X, at.Y, go.Transform.Position.Z + 1f);
        }
        currentPiece = go;
        pieces.Add(go);
        if (piece.DirectToBoard) PieceOnBoardImmediate();
        else SetActiveSlotCollider(go);
    }

    private static void ColourOffered(SpriteRenderer sprite)
    {
        // The shader draws vertex alpha as alpha, so the piece keeps alpha 1; its glow starts switched off.
        sprite.Color = Color.White;
        PieceMaterial.Blend(sprite).SetColor(PieceMaterial.GlowColor, new Color(1f, 1f, 1f, 0f));
    }

    /// <summary>
    /// Starts the piece 100 to the right, 100 down and turned by -40 degrees, then brings it to the
    /// place it had on entry, so the caller must have positioned it first. The blink waits for the
    /// turn to finish.
    /// </summary>
    private void FlyIn(GameObject go)
    {
        var t = go.Transform;
        var target = t.Position;
        t.Position = new Vector3(target.X + 100f, target.Y - 100f, target.Z);
        Tweening.DefaultEase = Ease.OutQuad;
        t.MoveTo(target, 0.2f);
        t.EulerAngles = new Vector3(0f, 0f, -40f);
        t.RotateTo(Vector3.Zero, 0.2f).OnComplete(NewPieceBlink);
        Tweening.DefaultEase = Ease.Linear;
        // The timer is restarted so that a wait begun for the previous piece cannot bring this
        // one's hint early.
        StopRoutine(ShowHintRoutine);
        StartRoutine(ShowHintRoutine);
    }

    /// <summary>
    /// Gives the frame scale, or less when the piece would overflow 80% of the tray on screen. At
    /// frame scale 1, a piece of 320 by 180 against an allowed 160 by 120 gives 0.5 and 0.667; the
    /// smaller, 0.5, fits both ways. If a renderer or camera is missing, the frame scale stands.
    /// </summary>
    public Vector3 GetScaleForPiece(GameObject piece)
    {
        var s = FrameScale;
        var scale = s;
        if (piece.GetComponent<Renderer>() is { } renderer && boardMainCamera is not null
            && pieceBg0?.GetComponent<Renderer>() is { } bg && boardUiBgCamera is not null)
        {
            var size = boardMainCamera.WorldToScreenPoint(renderer.Bounds.Max) - boardMainCamera.WorldToScreenPoint(renderer.Bounds.Min);
            var tray = 0.8f * boardUiBgCamera.WorldToScreenPoint(bg.Bounds.Max) - 0.8f * boardUiBgCamera.WorldToScreenPoint(bg.Bounds.Min);
            Log.Info("piece size: " + size + " bg size: " + tray);
            if (size.X > tray.X || size.Y > tray.Y)
            {
                var x = s * tray.X / size.X;
                var y = s * tray.Y / size.Y;
                Log.Info("xscale: " + x + " yscale: " + y);
                scale = MathF.Min(x, y);
            }
        }
        return new Vector3(scale, scale, 1f);
    }

    public void SetActiveSlotCollider(GameObject piece)
    {
        foreach (var slot in currentSlots)
        {
            if (!Alive(slot) || slot.GetComponent<BoxCollider>() is not { } box) continue;
            // Just the slots whose data ID equals the piece object's name can be touched, so
            // passing over another slot raises no trigger.
            box.Enabled = slot.GetComponent<PuzzleSlotView>()?.data?.ID == piece.Name;
        }
    }

    public GameObject? GetSlotForPiece(GameObject piece) =>
        currentSlots.FirstOrDefault(s => Alive(s) && s.GetComponent<PuzzleSlotView>()?.data?.ID == piece.Name);

    public void OnPieceDown(IEvent evt)
    {
        if (!Alive(currentPiece) || currentPiece!.GetComponent<PuzzlePieceView>() is not { } view) return;
        var t = currentPiece.Transform;
        var s = FrameScale;
        // The piece may have been shrunk for the tray; in the hand it takes the frame's scale, the
        // same one the slots are built with.
        view.FinalScale = new Vector3(s, s, t.LocalScale.Z);
        // A piece caught while it still flies in is the finger's from now on: the fly-in would pull it back.
        if (Tweening.IsTweening(t))
        {
            Tweening.Kill(t);
            t.EulerAngles = Vector3.Zero;
        }
        if (skipTweens) t.LocalScale = view.FinalScale;
        else
        {
            t.ScaleTo(view.FinalScale, 0.2f);
            Tweening.DefaultEase = Ease.InOutSine;
        }
        Send(GameBoardEvent.PIECE_DOWN, EventData(withPiece: true));
        if (puzzle?.CurrentPiece?.ID is "boat final" or "conning outside")
            GameScene.MAIN.contextDispatcher?.Dispatch(GameBoardEvent.MUTE_SOUNDS);
    }

    public void OnSlotEnter(IEvent evt)
    {
        if (evt.data is not CollisionEventData contact) return;
        var slotObject = Alive(contact.trigger) ? contact.trigger!.GameObject : null;
        var slotData = slotObject?.GetComponent<PuzzleSlotView>()?.data;
        if (!Alive(contact.collider)) return;
        var pieceData = contact.collider.GetComponent<PuzzlePieceView>()?.data;
        // A slot that does not match leaves currentTouchingSlot as it was, so brushing past it
        // does not lose the right one.
        if (slotData is not null && pieceData is not null && slotData.ID == pieceData.ID) currentTouchingSlot = slotObject;
    }

    // Only the offered piece leaving counts: a placed piece's box that goes (a group turning into artwork) must not
    // make the piece in hand miss the slot it is over.
    public void OnSlotExit(IEvent evt)
    {
        if (evt.data is CollisionEventData contact && Alive(contact.collider) && Alive(currentPiece)
            && contact.collider.GameObject != currentPiece) return;
        currentTouchingSlot = null;
    }

    /// <summary>
    /// Places the piece when the touched slot's ID matches its own, and otherwise returns it.
    /// PIECE_UP is sent last on both paths, without a piece id.
    /// </summary>
    public void OnPieceRelease(IEvent evt)
    {
        var view = Alive(currentPiece) ? currentPiece!.GetComponent<PuzzlePieceView>() : null;
        var data = view?.data;
        var slotData = Alive(currentTouchingSlot) ? currentTouchingSlot!.GetComponent<PuzzleSlotView>() : null;
        if (data is not null && slotData?.data is { } touched && touched.ID == data.ID)
        {
            var t = currentPiece!.Transform;
            // Stopped before the snap, so that no running tween goes on changing the piece after
            // it is placed.
            Tweening.Kill(t);
            var at = currentTouchingSlot!.Transform.Position;
            t.Position = new Vector3(at.X, at.Y, slotData.storeZ);
            view!.SetHintEnabled(false);
            StopRoutine(ShowHintRoutine);
            PieceOnBoard();
        }
        else if (view is not null)
        {
            ReturnPiece(view);
        }
        Send(GameBoardEvent.PIECE_UP, EventData(withPiece: false));
    }

    private void ReturnPiece(PuzzlePieceView view)
    {
        var t = view.Transform;
        var target = new Vector3(defaultPiecePos.X, defaultPiecePos.Y, t.Position.Z);
        if (skipTweens)
        {
            t.Position = target;
            t.LocalScale = view.SlotScale;
            return;
        }
        Log.Info("piece release");
        // Counts misses for the piece on offer, as CreatePiece sets it back to 0. If hintFails
        // were 3, the third miss would show the hint. The skipTweens path returns earlier and
        // counts nothing.
        failCounter += 1;
        if (failCounter >= hintFails) ShowSlotHint(view.partnerSlot);
        Tweening.Kill(t);
        t.MoveTo(target, 0.2f);
        t.ScaleTo(view.SlotScale, 0.2f);
        Tweening.DefaultEase = Ease.InOutSine;
        Send(GameBoardEvent.PIECE_RETURN, EventData(withPiece: true));
    }

    /// <summary>
    /// Started and stopped by the name in ShowHintRoutine, so the method and that constant must be
    /// renamed together. The piece is looked up after the wait, because it may have changed or gone
    /// meanwhile.
    /// </summary>
    [Callable]
    public IEnumerator showHint()
    {
        yield return new WaitForSeconds(hintTimeout);
        var view = Alive(currentPiece) ? currentPiece!.GetComponent<PuzzlePieceView>() : null;
        if (Alive(view?.partnerSlot)) ShowSlotHint(view!.partnerSlot);
    }

    /// <summary>The slot pulses, and the hint drawing builds up over it until the slot goes with its placed piece.</summary>
    private void ShowSlotHint(GameObject? slot)
    {
        if (!Alive(slot) || slot!.GetComponent<PuzzleSlotView>() is not { } slotView) return;
        slotView.setHintEnabled(true);
        // A later miss or the timer may ask again; the slot pulses once more but gets no second
        // drawing.
        if (slot.GetComponentInChildren<HintView>() is not null) return;
        if (Engine.Current.Templates.Find(HintTemplate) is not { } template || Instantiate(template, slot.Transform) is not { } hint) return;
        // In front of the slots, the pieces and the scenery, behind only the completion burst.
        var at = slot.Transform.Position;
        hint.Transform.Position = new Vector3(at.X, at.Y, DEFAULT_FX + HintLead);
    }

    public void NewPieceBlink()
    {
        if (Alive(currentPiece)) currentPiece!.GetComponent<PuzzlePieceView>()?.DoBlink();
    }

    /// <summary>
    /// Plays the current piece without a finger by running the press and release handlers in turn.
    /// The slot is set between them because no trigger has reported it. skipTweens makes scaling
    /// and moving immediate; if no slot matches, the piece simply goes back to its waiting place.
    /// </summary>
    public void ForceNextPiece()
    {
        if (!Alive(currentPiece)) return;
        skipTweens = true;
        OnPieceDown(new FrameworkEvent(InputEvent.DOWN, null));
        currentTouchingSlot = GetSlotForPiece(currentPiece!);
        OnPieceRelease(new FrameworkEvent(InputEvent.RELEASE, null));
        skipTweens = false;
    }

    /// <summary>The ids of the puzzle's current frame, its current group and, when asked, its current piece.</summary>
    private GameBoardEventData EventData(bool withPiece) => new()
    {
        puzzleId = puzzle?.ID,
        frameId = puzzle?.CurrentFrame?.ID,
        groupId = puzzle?.CurrentFrame?.CurrentGroup?.ID,
        pieceId = withPiece ? puzzle?.CurrentPiece?.ID : null,
    };
}
