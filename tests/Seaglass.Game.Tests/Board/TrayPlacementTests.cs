/*
 * Checks that the waiting piece and its tray line up on screen although two different cameras show
 * them. Each test starts a board through BoardRig, continues past the opening pause, and plays on
 * by dragging pieces home until the wanted frame is reached. Positions are compared in screen
 * pixels after the board has had time to settle. The last test looks at the order of the draw
 * lists instead, to see that a cloud stays behind both card and piece.
 */
namespace Seaglass.Game.Tests.Board;

using System.Numerics;
using Seaglass.Engine;
using Xunit;

/// <summary>The waiting piece sits in the tray's drawing on every screen shape, in the first frame and after it.</summary>
public class TrayPlacementTests
{
    /// <summary>
    /// Projects the piece with the main camera and the tray with the board's UI camera, since their
    /// world positions can't be compared directly. Both axes allow a tenth of the tray's width: a
    /// tray 200 pixels wide lets the piece sit less than 20 pixels off centre.
    /// </summary>
    private static void AssertPieceInTray(BoardRig rig, string where)
    {
        var view = rig.View;
        rig.Seconds(1.5f);
        var piece = view.currentPiece!;
        var at = rig.MainCamera.WorldToScreenPoint(piece.Transform.Position);
        var tray = view.pieceBg0!.GetComponent<Renderer>()!.Bounds;
        var ui = view.boardUiBgCamera!;
        var min = ui.WorldToScreenPoint(tray.Min);
        var max = ui.WorldToScreenPoint(tray.Max);
        // Centred in it: the board puts the piece at the tray's place.
        var centre = (min + max) / 2f;
        var width = max.X - min.X;
        Assert.True(MathF.Abs(at.X - centre.X) < 0.1f * width && MathF.Abs(at.Y - centre.Y) < 0.1f * width,
            $"{where}: piece {piece.Name} at ({at.X:0}, {at.Y:0}), tray ({min.X:0}..{max.X:0}, {min.Y:0}..{max.Y:0})");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 960)]
    [InlineData(1280, 800)]
    [InlineData(1600, 900)]
    [InlineData(2520, 1080)]
    public void TheWaitingPieceSitsInTheTrayInTheFirstFrameAndTheTrayIsBackHomeAfterIt(int width, int height)
    {
        using var rig = new BoardRig("orca", width, height);
        var view = rig.View;
        // Where the stage puts the tray, 280 units in from the top right corner.
        var home = new Vector3(-280f, -280f, 0f);
        rig.TapContinue();
        AssertPieceInTray(rig, "frame 0");
        // A pause blocks the next piece until it is continued, so each turn drags once and then
        // clears the pause if there is one. The cap of 30 turns leaves a stuck board to the assert
        // on the frame index.
        for (var guard = 0; guard < 30 && view.puzzle!.CurrentFrameIndex == 0; guard++)
        {
            rig.DragCurrentHome();
            rig.Seconds(1.2f);
            if (!view.paused) continue;
            rig.TapContinue();
            rig.Seconds(1f);
        }
        Assert.Equal(1, view.puzzle!.CurrentFrameIndex);
        rig.Seconds(2f);
        Assert.Equal(home, view.pieceBg0!.Transform.LocalPosition);
        AssertPieceInTray(rig, "frame 1");
    }

    [Theory]
    [InlineData("orca")]
    [InlineData("boat")]
    public void OnFourToThreeTheFirstFramesTrayStaysInItsCornerClearOfThePicture(string puzzle)
    {
        using var rig = new BoardRig(puzzle, 1024, 768);
        rig.TapContinue();
        AssertPieceInTray(rig, "frame 0");
        var view = rig.View;
        Assert.Equal(new Vector3(-280f, -280f, 0f), view.pieceBg0!.Transform.LocalPosition);
        var ui = view.boardUiBgCamera!;
        var right = ui.WorldToScreenPoint(view.pieceBg0.GetComponent<Renderer>()!.Bounds.Max).X;
        // The lower bound keeps the tray's right edge on the screen, the upper one keeps it within
        // 60 pixels of the border.
        Assert.InRange(rig.Engine.Screen.Width - right, 0f, 60f);
    }

    [Fact]
    public void TheBoatsCloudsPassBehindTheTrayCardNeverBetweenItAndTheWaitingPiece()
    {
        using var rig = new BoardRig("boat");
        rig.TapContinue();
        var view = rig.View;
        for (var guard = 0; guard < 60 && view.puzzle!.CurrentFrameIndex < 2; guard++)
        {
            rig.DragCurrentHome();
            rig.Seconds(1.2f);
            if (view.paused) rig.TapContinue();
        }
        rig.Seconds(2f);
        var piece = view.currentPiece!.GetComponent<Renderer>()!;
        var card = view.pieceBg0!.GetComponent<Renderer>()!;
        // A cloud drifting right through the tray's corner of the view.
        var cloud = GameObject.Find("cloud1")!;
        // Only X and Y change; the cloud keeps its own depth, which the test must not disturb.
        cloud.Transform.Position = cloud.Transform.Position with { X = piece.Transform.Position.X, Y = piece.Transform.Position.Y };
        rig.Frames(1);

        var lists = rig.Engine.Rendering.DrawLists.ToList();
        // Gives the index of the first draw list holding the renderer, or -1 if none does. Lists
        // drawn later cover earlier ones, so a smaller index means further back.
        int DrawnIn(Renderer r) => lists.FindIndex(l => l.Items.Any(i => i.Renderer == r));
        var cloudArt = cloud.GetComponent<Renderer>()!;
        // Needed before the comparisons: an undrawn cloud would give -1 and pass as being behind
        // the card.
        Assert.True(DrawnIn(cloudArt) >= 0 && DrawnIn(card) >= 0 && DrawnIn(piece) >= 0, "cloud, card and piece are all on screen");
        Assert.True(DrawnIn(cloudArt) < DrawnIn(card), "the cloud is drawn over the tray card");
        Assert.True(DrawnIn(card) < DrawnIn(piece), "the tray card is drawn over the piece");
    }
}
