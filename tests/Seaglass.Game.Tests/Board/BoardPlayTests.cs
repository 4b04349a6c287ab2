/*
 * Plays the boat puzzle on a headless engine through BoardRig and checks the path from intro to
 * payout, wrong drops, the idle hint and leaving for the menu. A test starts its own rig, ends the
 * intro with TapContinue, and then drags pieces or lets simulated seconds pass. Time moves only
 * when the rig runs frames, so an assertion sees the board exactly as the preceding call left it.
 * Results are read from the live view and from the rig's recorded events, where position in the
 * list stands for order in time.
 */
namespace Seaglass.Game.Tests.Board;

using Seaglass.Engine;
using Seaglass.Game.Puzzle;
using Xunit;

public class BoardPlayTests
{
    [Fact]
    public void BoatStartsWithIntroThenOffersAPieceInTheTray()
    {
        using var rig = new BoardRig("boat");
        Assert.Contains("PUZZLE_START", rig.Events);
        var view = rig.View;
        // During the intro the first piece already exists but is inactive; the continue tap is
        // what activates it.
        Assert.NotNull(view.currentPiece);
        Assert.False(view.currentPiece!.ActiveSelf);
        rig.TapContinue();
        Assert.True(view.currentPiece!.ActiveSelf);
        Assert.NotEmpty(view.currentSlots);
        foreach (var line in rig.Engine.Logger.Lines.Where(l => l.Level >= LogLevel.Warning)) Console.WriteLine(line.Text);
    }

    [Fact]
    public void PlayingTheBoatThroughSendsTheEventsInOrder()
    {
        using var rig = new BoardRig("boat");
        rig.TapContinue();
        var placed = 0;
        // The guard turns a board that never runs out of pieces into a failed count below instead
        // of an endless loop.
        for (var guard = 0; guard < 60 && rig.View.currentPiece is not null; guard++)
        {
            // Remembering the count lets the checks below look at this drag's events alone: with 7
            // events on record, index 7 is the first one the drag caused.
            var before = rig.Events.Count;
            rig.DragCurrentHome();
            Assert.Equal("PIECE_DOWN", rig.Events[before]);
            Assert.Contains("PIECE_COMPLETE", rig.Events.Skip(before));
            Assert.Equal("PIECE_UP", rig.Events.Skip(before).First(e => e is "PIECE_UP"));
            placed++;
            // The next piece is offered some time after the snap, and a pause holds the board
            // until continue is tapped, so both are dealt with before the loop looks at
            // currentPiece again.
            rig.Seconds(1.2f);
            if (rig.View.paused) rig.TapContinue();
        }
        Assert.Equal(rig.View.puzzle!.TotalPieces, placed);
        var tail = rig.Events.SkipWhile(e => e != "PUZZLE_COMPLETE").ToList();
        // The payout events arrive after the puzzle's completion, so the tail is taken again once
        // two more seconds have run. PIECE_UP is filtered out because letting go of the last piece
        // may be recorded behind the completion.
        rig.Seconds(2f);
        tail = rig.Events.SkipWhile(e => e != "PUZZLE_COMPLETE").Where(e => e is not "PIECE_UP").ToList();
        Assert.Equal(["PUZZLE_COMPLETE", "PAYOUT_INIT", "PAYOUT_START"], tail);
        // The last piece closes its group and the puzzle with nothing recorded in between, hence
        // the fixed offsets of one and two.
        var last = rig.Events.LastIndexOf("PIECE_COMPLETE");
        Assert.Equal("GROUP_COMPLETE", rig.Events[last + 1]);
        Assert.Equal("PUZZLE_COMPLETE", rig.Events[last + 2]);
        // Every frame but the last announces its end.
        Assert.Equal(rig.View.puzzle.Frames!.Count - 1, rig.Events.Count(e => e == "FRAME_COMPLETE"));
        // Events and Data grow together, so an event's index also finds its data.
        Assert.Equal("boat", rig.Data[rig.Events.IndexOf("PUZZLE_COMPLETE")]!.puzzleId);
    }

    [Fact]
    public void AWrongDropFliesBackAndTheSecondOneLightsTheSlot()
    {
        using var rig = new BoardRig("boat");
        rig.TapContinue();
        var piece = rig.View.currentPiece!;
        var home = rig.View.defaultPiecePos;
        var slot = piece.GetComponent<PuzzlePieceView>()!.partnerSlot!.GetComponent<PuzzleSlotView>()!;
        // This point lies away from the piece's slot, so letting go there counts as a miss. The
        // drag's own frames end shortly after the release, and the 15 that follow give the piece
        // time to fly back.
        rig.DragCurrentTo(new System.Numerics.Vector3(-1750f, 560f, 0f));
        rig.Frames(15);
        Assert.Equal(["PIECE_DOWN", "PIECE_RETURN", "PIECE_UP"], rig.Events.Where(e => e.StartsWith("PIECE")).ToList());
        Assert.Equal(home.X, piece.Transform.Position.X, 1f);
        Assert.Equal(home.Y, piece.Transform.Position.Y, 1f);
        // One miss leaves the hint dark; the same miss repeated turns it on, without waiting for
        // the idle time.
        Assert.False(slot.showHint);
        rig.DragCurrentTo(new System.Numerics.Vector3(-1750f, 560f, 0f));
        Assert.True(slot.showHint);
    }

    [Fact]
    public void TheHintShowsAfterTenIdleSeconds()
    {
        using var rig = new BoardRig("boat");
        rig.TapContinue();
        var slot = rig.View.currentPiece!.GetComponent<PuzzlePieceView>()!.partnerSlot!.GetComponent<PuzzleSlotView>()!;
        // Eight idle seconds stay under the limit and three more make eleven, which is past it.
        rig.Seconds(8f);
        Assert.False(slot.showHint);
        rig.Seconds(3f);
        Assert.True(slot.showHint);
    }

    [Fact]
    public void LeavingTheBoardFadesAndAsksForTheMenu()
    {
        using var rig = new BoardRig("boat");
        rig.TapContinue();
        // The second request comes while the first is still fading and must not add another
        // SHOW_GAME_MENU, which the single match below verifies.
        rig.View.ReturnToMenu(Seaglass.Game.Core.GameScene.crossContextDispatcher!);
        rig.View.ReturnToMenu(Seaglass.Game.Core.GameScene.crossContextDispatcher!);
        Assert.True(rig.View.CeaseAllActivities);
        rig.Seconds(1f);
        Assert.Single(rig.Events, e => e == "SHOW_GAME_MENU");
    }

    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 1024, 768)]
    public void TheAquaButtonInTheTopLeftCornerOrTheBackKeyLeavesTheBoardOnce(bool backKey, int width, int height)
    {
        using var rig = new BoardRig("boat", width, height);
        rig.TapContinue();
        Assert.Null(GameObject.Find("board.back"));
        var button = GameObject.Find(Seaglass.Game.Trays.GameNavView.AquaButtonName)!;
        // The view is kept in a local because rig.View searches the scene at each use, and the
        // flag is read after the board has been asked to leave.
        var board = rig.View;
        var camera = board.boardFGCamera!;
        Assert.Equal(LayerMask.NameToLayer(BoardLayers.UiFg), button.Layer);
        // Viewport coordinates run from 0 to 1 whatever the screen size, so the same ranges
        // describe the top left corner at 1280x720 and at 1024x768.
        var viewport = camera.WorldToViewportPoint(button.Transform.Position);
        Assert.InRange(viewport.X, 0.02f, 0.2f);
        Assert.InRange(viewport.Y, 0.8f, 0.98f);

        if (backKey) rig.Engine.Input.Scripted.KeyPress(KeyCode.Escape);
        else
        {
            var p = camera.WorldToScreenPoint(button.Transform.Position);
            var at = new System.Numerics.Vector2(p.X, p.Y);
            // Two full clicks on neighbouring frames imitate an impatient double tap; the menu
            // must still be asked for once.
            rig.Engine.Input.Scripted.MouseDown(at).NextFrame().MouseUp(at).NextFrame().MouseDown(at).NextFrame().MouseUp(at);
        }
        rig.Seconds(1.5f);

        Assert.True(board.CeaseAllActivities);
        Assert.Single(rig.Events, e => e == "SHOW_GAME_MENU");
    }
}
