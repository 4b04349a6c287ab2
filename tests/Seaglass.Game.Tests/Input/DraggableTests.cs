/*
 * Drives draggable pieces with a scripted mouse and checks where they end up, what slot triggers
 * report, and what impulse a boat receives. Each test places a piece through the rig, presses it
 * in one frame and moves the pointer in later ones, with world points turned into screen points on
 * the way. The position expected after a move is the pointer's world position plus the offset
 * taken at the press, then changed by the locks and bounds under test.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.InputItems;

using Seaglass.Engine;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

public class DraggableTests
{
    [Fact]
    public void KeepsTheGrabOffsetAndItsDepth()
    {
        using var rig = new InputRig();
        var piece = Piece(rig, new Vector3(1f, 1f, 2f));

        // The piece is grabbed 0.3 right of and 0.2 below its centre, so the offset is (-0.3,
        // 0.2). Moving the pointer to (4.3, -1.2) therefore puts the centre at (4, -1), and the
        // depth of 2 is kept.
        rig.Frame(s => s.MouseDown(rig.ScreenOf(new Vector3(1.3f, 0.8f, 0f))));
        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(4.3f, -1.2f, 0f))));

        AssertNear(new Vector3(4f, -1f, 2f), piece.Transform.Position);
        rig.Frame(s => s.MouseUp());
        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(-5f, 0f, 0f))));
        AssertNear(new Vector3(4f, -1f, 2f), piece.Transform.Position);
    }

    [Fact]
    public void OffsetIsTakenAfterDownListenersMovedThePiece()
    {
        using var rig = new InputRig();
        var piece = Piece(rig, Vector3.Zero);
        // This listener lifts the piece by 0.4 during the press. An offset taken before the
        // listeners ran would lose that lift and put the piece at y 0 after the move.
        piece.dispatcher.AddListener(InputEvent.DOWN, () => piece.Transform.Position = new Vector3(0f, 0.4f, 0f));

        rig.Frame(s => s.MouseDown(rig.ScreenOf(Vector3.Zero)));
        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(2f, 0f, 0f))));

        AssertNear(new Vector3(2f, 0.4f, 0f), piece.Transform.Position);
    }

    [Fact]
    public void LockUpDragKeepsTheStartHeightWhileXFollows()
    {
        using var rig = new InputRig();
        var piece = Piece(rig, new Vector3(0f, -1f, 0f));
        // The lock stops upward movement only: with the pointer at y 3 the piece stays at its
        // start height of -1, and with the pointer at -3 it follows down.
        piece.lockUpDrag = true;

        rig.Frame(s => s.MouseDown(rig.ScreenOf(new Vector3(0f, -1f, 0f))));
        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(2f, 3f, 0f))));
        AssertNear(new Vector3(2f, -1f, 0f), piece.Transform.Position);
        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(1f, -3f, 0f))));
        AssertNear(new Vector3(1f, -3f, 0f), piece.Transform.Position);
    }

    /// <summary>
    /// A bound of 0 switches that side off, so dragging to -6 with a left bound of 0 reaches -6.
    /// When the bounds cross, as with 3 and 1, the right one wins and x becomes 1.
    /// </summary>
    [Theory]
    [InlineData(-2f, 2f, -6f, -2f)]
    [InlineData(-2f, 2f, 6f, 2f)]
    [InlineData(0f, 2f, -6f, -6f)]
    [InlineData(-2f, 0f, 6f, 6f)]
    [InlineData(3f, 1f, 2f, 1f)]
    public void LeftAndRightBoundsClampXAndZeroMeansNoLimit(float left, float right, float dragToX, float expectedX)
    {
        using var rig = new InputRig();
        var piece = Piece(rig, Vector3.Zero);
        piece.leftBound = left;
        piece.rightBound = right;

        rig.Frame(s => s.MouseDown(rig.ScreenOf(Vector3.Zero)));
        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(dragToX, 1f, 0f))));

        AssertNear(new Vector3(expectedX, 1f, 0f), piece.Transform.Position);
    }

    [Fact]
    public void DragEnabledOffHoldsThePieceWhileStillFollowingLater()
    {
        using var rig = new InputRig();
        var piece = Piece(rig, Vector3.Zero);

        rig.Frame(s => s.MouseDown(rig.ScreenOf(Vector3.Zero)));
        piece.dragEnabled = false;
        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(2f, 0f, 0f))));
        AssertNear(Vector3.Zero, piece.Transform.Position);
        // Switching back on needs no new press: the drag and its offset outlive the pause, so the
        // piece jumps to the pointer on the next move.
        piece.dragEnabled = true;
        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(3f, 0f, 0f))));
        AssertNear(new Vector3(3f, 0f, 0f), piece.Transform.Position);
    }

    [Fact]
    public void PieceDraggedIntoASlotTriggerIsReportedOnEntryAndExit()
    {
        using var rig = new InputRig();
        var piece = Piece(rig, new Vector3(-4f, 0f, 0f));
        var body = piece.GameObject.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body is moved by the drag alone, yet it still takes
        // part in trigger detection.
        body.IsKinematic = true;
        body.UseGravity = false;
        var slot = new GameObject("slot");
        slot.Transform.Position = new Vector3(3f, 0f, 0f);
        var trigger = slot.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var triggerable = slot.AddComponent<CollisionTriggerable>();
        foreach (var kind in new[] { CollisionEvent.TRIGGER_ENTER, CollisionEvent.TRIGGER_EXIT })
            triggerable.dispatcher.AddListener(kind, e =>
            {
                var data = (CollisionEventData)e.data!;
                Log.Info($"# {kind} {data.collider.Name} on {data.trigger?.Name}");
            });

        rig.Frame(s => s.MouseDown(rig.ScreenOf(new Vector3(-4f, 0f, 0f))));
        // Steps of one unit carry the piece into the slot over several frames, and the extra frame
        // afterwards lets the last move be reported before the log is read.
        for (var x = -3f; x <= 3f; x += 1f)
        {
            var at = rig.ScreenOf(new Vector3(x, 0f, 0f));
            rig.Frame(s => s.MouseMove(at));
        }
        rig.Frame();
        Assert.True(rig.Engine.Logger.Contains("# TRIGGER_ENTER piece on slot"));
        Assert.False(rig.Engine.Logger.Contains("# TRIGGER_EXIT"));

        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(-3f, 0f, 0f))));
        rig.Frame(s => s.MouseUp());
        rig.Frame();
        Assert.True(rig.Engine.Logger.Contains("# TRIGGER_EXIT piece on slot"));
    }

    /// <summary>
    /// The impulse is twice the rise, kept between 0 and 6000: a rise of 5000 would give 10000 and
    /// is capped, 100 gives 200, and a downward move of 100 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5000f, 6000f)]
    [InlineData(100f, 200f)]
    [InlineData(-100f, 0f)]
    public void BoatGetsAnUpwardImpulseOfTwiceTheRiseCappedAt6000(float rise, float impulse)
    {
        using var rig = new InputRig();
        // Half the view height is 5000 here, so the largest rise still lies on the screen.
        rig.Camera.OrthographicSize = 5000f;
        var boat = Piece<BoatDraggable>(rig, Vector3.Zero);
        var body = boat.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // With a mass of 1 and no gravity, the velocity gained equals the impulse, which is what
        // the final assertion reads.
        body.Mass = 1f;
        rig.Frame(s => s.MouseDown(rig.ScreenOf(Vector3.Zero)));
        rig.Frame();
        // Clears whatever speed the press itself caused, so that only the move counts.
        body.Velocity = Vector3.Zero;

        rig.Frame(s => s.MouseMove(rig.ScreenOf(new Vector3(0f, rise, 0f))));
        rig.Frame();
        rig.Frame();

        Assert.Equal(impulse, body.Velocity.Y, 0.5f);
    }

    private static Draggable Piece(InputRig rig, Vector3 at) => Piece<Draggable>(rig, at);

    private static T Piece<T>(InputRig rig, Vector3 at) where T : Draggable, new()
    {
        var piece = rig.Item<T>("piece", at);
        piece.inputManager = rig.Manager;
        return piece;
    }

    /// <summary>
    /// Positions pass from world to screen and back, so they are compared within a thousandth of a
    /// unit and not exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
