/*
 * Drives the mover prop on a headless PropRig: its side limits, its steady drift, the one-off move
 * set off by a board event, and the speed-up from a tap. Make builds the mover with its fields set
 * before it wakes and runs one frame; a test then sends board events or hit-box values, lets time
 * pass and checks position, speed and flags. Taps count only after PUZZLE_COMPLETE, so the
 * speed-up tests dispatch that first.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;

public class MoverTests
{
    /// <summary>
    /// The wide limits are defaults that setup may override, since it runs after them. The mover is
    /// captured inside the template, so the result is set only once Build has run it.
    /// </summary>
    private static mover Make(PropRig rig, Action<mover> setup)
    {
        mover? m = null;
        rig.Build("cloud", g =>
        {
            m = g.AddComponent<mover>();
            m.minX = -100f;
            m.maxX = 100f;
            m.minY = -50f;
            m.maxY = 50f;
            setup(m);
        });
        rig.Engine.RunFrame();
        return m!;
    }

    /// <summary>
    /// X wraps to the opposite side and Y stops at the edge: 100.5 becomes -100, while 60 becomes
    /// 50. Exactly 100 stays put, so the limit itself is still inside.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 100f, 0f)]
    [InlineData(100.5f, 0f, -100f, 0f)]
    [InlineData(-100.5f, 0f, 100f, 0f)]
    [InlineData(0f, 60f, 0f, 50f)]
    [InlineData(0f, -60f, 0f, -50f)]
    public void LimitsWrapHorizontallyAndClampVertically(float x, float y, float ex, float ey)
    {
        using var rig = new PropRig();
        var m = Make(rig, _ => { });
        m.Transform.LocalPosition = new Vector3(x, y, 7f);

        m.CheckBoundaries();

        Assert.Equal(new Vector3(ex, ey, 7f), m.Transform.LocalPosition);
    }

    [Fact]
    public void DriftsAtSpeedInItsOwnAxes()
    {
        using var rig = new PropRig();
        var m = Make(rig, p => { p.directionToMove = new Vector3(1f, 0f, 0f); p.speed = 6f; p.useLimits = false; });
        // A quarter turn about Z points local +X along world +Y, so 60 frames at 6 units a second
        // end near (0, 6). Position is zeroed afterwards because Make's frame has already moved
        // the mover.
        m.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        m.Transform.LocalPosition = Vector3.Zero;

        rig.Engine.RunFrames(60);

        Assert.Equal(0f, m.Transform.Position.X, 2);
        Assert.Equal(6f, m.Transform.Position.Y, 1);
    }

    [Fact]
    public void EventMovesAStillObjectOverTheDistanceAndArmsTheTrigger()
    {
        using var rig = new PropRig();
        var m = Make(rig, p => { p.distanceToMoveWhenEventOccurs = new Vector3(10f, 0f, 0f); p.speedAfterEventOccurs = 50f; p.trigger = "cloudHit"; });

        rig.HitBox(InteractionEvent.CLICK, "cloudHit");
        Assert.False(m.isON);
        rig.Board.Dispatch(GameBoardEvent.PUZZLE_COMPLETE);
        Assert.True(m.canReact);
        rig.Run(3f);

        // One frame's step is 10 × 0.5 / 60, about 0.083, so the 10 units take some 120 frames and
        // may be overshot by up to one step.
        Assert.InRange(m.Transform.LocalPosition.X, 10f, 10f + 10f * 0.5f / 60f + 1e-4f);
        Assert.Equal(m.distanceMovedAfterEventOccurred.X, m.Transform.LocalPosition.X, 4);

        // A second event adds only one more step: the move made so far is never reset.
        var before = m.Transform.LocalPosition.X;
        rig.Board.Dispatch(GameBoardEvent.PUZZLE_COMPLETE);
        rig.Run(1f);
        Assert.InRange(m.Transform.LocalPosition.X - before, 1e-5f, 10f * 0.5f / 60f * 1.01f);
    }

    [Fact]
    public void TapSpeedsTheDriftUpForTheDelayThenRampsDown()
    {
        using var rig = new PropRig();
        var m = Make(rig, p => { p.directionToMove = Vector3.UnitX; p.speed = 1f; p.useLimits = false; p.trigger = "cloudHit"; });
        rig.Board.Dispatch(GameBoardEvent.PUZZLE_COMPLETE);

        rig.HitBox(InteractionEvent.CLICK, "cloudHit");
        // At 1.5 seconds the tap still holds speed at ten times its base; by 2.5 seconds isON has
        // dropped, and by 3.6 the ramp is back at 1.
        rig.Run(1.5f);
        Assert.Equal(10f, m.speed, 3);
        rig.Run(1f);
        Assert.False(m.isON);
        rig.Run(1.1f);
        Assert.Equal(1f, m.speed, 3);
    }

    [Fact]
    public void HoldModeLastsUntilAnyRelease()
    {
        using var rig = new PropRig();
        var m = Make(rig, p => { p.speed = 2f; p.needRelease = true; p.trigger = "cloudHit"; });
        rig.Board.Dispatch(GameBoardEvent.PUZZLE_COMPLETE);

        rig.HitBox(InteractionEvent.CLICK, "cloudHit");
        rig.Run(4f);
        Assert.Equal((1f, 20f), (m.progress, m.speed));
        // The release names another hit-box on purpose: it ends the hold all the same. Half a
        // second later progress is near 0.5, so the ramp down lasts about a second.
        rig.HitBox(InteractionEvent.RELEASE, "boatHit");
        rig.Run(0.5f);

        Assert.False(m.isON);
        Assert.InRange(m.progress, 0.4f, 0.6f);
    }

    [Fact]
    public void EmptyTriggerNeverSpeedsUp()
    {
        using var rig = new PropRig();
        var m = Make(rig, p => p.speed = 1f);
        rig.Board.Dispatch(GameBoardEvent.PUZZLE_COMPLETE);
        // Reacting is already allowed here, so it is the unset trigger that keeps the click from
        // counting.
        Assert.True(m.canReact);

        rig.HitBox(InteractionEvent.CLICK, "");
        rig.Run(1f);

        Assert.False(m.isON);
        Assert.Equal(1f, m.speed, 3);
    }
}
