/*
 * Checks which item a press selects. A ray from the pointer is tried first, and when it yields no
 * item the nearest one within a fraction of the view width is taken. Items made without a collider
 * can be reached by proximity alone, which is how the tests tell the two ways apart.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.InputItems;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class HitTestTests
{
    /// <summary>
    /// The view is about 17.78 units wide, so the reach of 0.07 is about 1.244 units; the two cases
    /// lie at roughly 1.236 and 1.253.
    /// </summary>
    [Theory]
    [InlineData(0.0695f, true)]
    [InlineData(0.0705f, false)]
    public void ProximityReachesItemsWithinSevenHundredthsOfTheViewWidth(float fraction, bool pressed)
    {
        using var rig = new InputRig();
        var item = rig.Item("pebble", new Vector3(fraction * rig.ViewWidth, 0f, 0f), collider: false);

        rig.Frame(s => s.FingerDown(1, rig.ScreenOf(Vector3.Zero)));

        Assert.Equal(pressed, item.IsPressed);
    }

    [Theory]
    [InlineData("button.home")]
    [InlineData("button.clear")]
    public void NamedButtonsAreNeverPickedByProximityButAreByTheirCollider(string name)
    {
        using var rig = new InputRig();
        var button = rig.Item(name, new Vector3(1f, 0f, 0f));

        // The press is 0.8 from the centre: outside the unit box, whose edge is at 1.5, but well
        // within proximity reach, so an ordinary item would have been pressed.
        rig.Frame(s => s.FingerDown(1, rig.ScreenOf(new Vector3(1.8f, 0f, 0f))));
        Assert.False(button.IsPressed);
        rig.Frame(s => s.FingerUp(1));
        rig.Frame(s => s.FingerDown(2, rig.ScreenOf(new Vector3(1f, 0f, 0f))));
        Assert.True(button.IsPressed);
    }

    [Fact]
    public void EqualDistancesGoToTheItemRegisteredFirst()
    {
        using var rig = new InputRig();
        var first = rig.Item("first", new Vector3(-0.5f, 0f, 0f), collider: false);
        var second = rig.Item("second", new Vector3(0.5f, 0f, 0f), collider: false);

        rig.Frame(s => s.FingerDown(1, rig.ScreenOf(Vector3.Zero)));

        Assert.True(first.IsPressed);
        Assert.False(second.IsPressed);
    }

    [Fact]
    public void RayBlockedByColliderWithoutItemFallsBackToProximity()
    {
        using var rig = new InputRig();
        var near = rig.Item("near", new Vector3(0.6f, 0f, 0f), collider: false);
        var behind = rig.Item<Draggable>("behind", new Vector3(0f, 0f, 5f));
        var blocker = new GameObject("rock");
        // The rock stands in front of the draggable and takes the ray but has no item, so the
        // press goes to the nearby item. Once the rock is gone, the ray's hit wins although that
        // neighbour is still in reach.
        blocker.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 1f);

        rig.Frame(s => s.FingerDown(1, rig.ScreenOf(Vector3.Zero)));
        Assert.True(near.IsPressed);
        Assert.False(behind.IsPressed);

        rig.Frame(s => s.FingerUp(1));
        EngineObject.Destroy(blocker);
        rig.Frame();
        rig.Frame(s => s.FingerDown(2, rig.ScreenOf(Vector3.Zero)));
        Assert.True(behind.IsPressed);
    }

    [Fact]
    public void MouseWithNothingHeldCarriesNoDeltaAndStaysStationary()
    {
        using var rig = new InputRig();
        var at = rig.ScreenOf(new Vector3(-7f, 3f, 0f));
        rig.Frame(s => s.MouseDown(at));
        rig.Frame(s => s.MouseMove(at + new Vector2(30f, 0f)));

        // The pointer moved 30 pixels, but with no item pressed the manager reports neither
        // movement nor a moved phase.
        Assert.Equal(TouchPhase.Stationary, rig.Manager.resultTouch.phase);
        Assert.Equal(Vector2.Zero, rig.Manager.resultTouch.deltaPosition);
    }
}
