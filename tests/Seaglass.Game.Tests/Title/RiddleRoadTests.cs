/*
 * Plays the parents' riddle with scripted mouse input and checks whether the corner opens. A test
 * presents the riddle, or leaves it hidden, then Drag sends a press, eight moves and a release
 * with one frame for each, and a further 0.6 seconds lets the outcome settle before the asserts.
 * Way turns the riddle's direction into a unit vector, so the drag follows whatever the riddle
 * asks.
 */
namespace Seaglass.Game.Tests.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Title;

/// <summary>The shipped swipe riddle answered with a mouse: a right-button drag is two parallel fingers, the wheel a pinch.</summary>
public class RiddleRoadTests
{
    private static readonly Vector2 Centre = new(640f, 360f);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARightButtonDragTheAskedWayOpensTheCornerAndAnyOtherWayDismissesTheRiddle(bool opposite, bool opens)
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        title.PresentParentsRiddle();
        rig.Engine.RunFrame();
        var riddle = EngineObject.FindObjectOfType<ParentsRiddle>()!;
        Assert.NotEqual("", riddle.caption!.Text);
        // The cover's alpha is read only after half a second, so the range below describes it once
        // the riddle has been up a while.
        rig.RunFor(0.5);
        Assert.InRange(title.belowParentsRiddleCover!.Alpha, 0.35f, 0.4f);
        Assert.True(title.belowParentsRiddleCover.GetComponent<SpriteRenderer>()!.Enabled);
        // Read from the live riddle, so no direction is assumed; opposite flips it, and a Left of
        // (-1, 0) becomes (1, 0).
        var way = Way(riddle.riddle) * (opposite ? -1f : 1f);

        Drag(rig, way * 400f, button: 1);
        rig.RunFor(0.6);

        Assert.Equal(opens, title.Visible);
        // The riddle goes away in both cases, so only title.Visible tells a solved one from a
        // dismissed one.
        Assert.False(title.parentsRiddle!.ActiveSelf);
    }

    [Fact]
    public void TheWheelIsAPinchAndALeftDragAOneFingerSwipeNeitherOpens()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        title.PresentParentsRiddle();
        rig.Engine.RunFrame();
        rig.Engine.Input.Scripted.NextFrame().MouseMove(Centre).Scroll(new Vector2(0f, 2f));
        rig.RunFor(0.6);
        Assert.False(title.parentsRiddle!.ActiveSelf);

        // The wheel has just dismissed the riddle, so it must be presented again before the left
        // drag.
        title.PresentParentsRiddle();
        rig.Engine.RunFrame();
        Drag(rig, Way(EngineObject.FindObjectOfType<ParentsRiddle>()!.riddle) * 400f, button: 0);
        rig.RunFor(0.6);

        Assert.False(title.Visible);
        Assert.False(title.parentsRiddle.ActiveSelf);
    }

    [Fact]
    public void TheRiddleDoesNotListenWhileHidden()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        // With all four directions tried, one would match whatever the riddle asked.
        foreach (var riddle in new[] { Riddle.Left, Riddle.Up, Riddle.Right, Riddle.Down }) Drag(rig, Way(riddle) * 400f, button: 1);
        rig.RunFor(0.6);
        Assert.False(title.Visible);
    }

    private static Vector2 Way(Riddle riddle) => riddle switch
    {
        Riddle.Left => -Vector2.UnitX,
        Riddle.Right => Vector2.UnitX,
        Riddle.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    private static void Drag(TitleRig rig, Vector2 travel, int button)
    {
        var input = rig.Engine.Input.Scripted;
        input.NextFrame().MouseMove(Centre).MouseDown(Centre, button);
        rig.Engine.RunFrame();
        for (var i = 1; i <= 8; i++)
        {
            // A travel of 400 moves 50 per frame, so the drag is seen as motion, not as one jump.
            input.NextFrame().MouseMove(Centre + travel * (i / 8f));
            rig.Engine.RunFrame();
        }
        input.NextFrame().MouseUp(Centre + travel, button);
        rig.Engine.RunFrame();
    }
}
