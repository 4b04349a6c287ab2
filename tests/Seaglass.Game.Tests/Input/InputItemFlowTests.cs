/*
 * Pins down the exact order of events items receive while a pointer presses, slides and lifts, for
 * single items, parent and child pairs, and several fingers. Each rig.Frame call plays one frame
 * of input and returns only the log lines of that frame, written as name:EVENT, so the expected
 * arrays state both content and order. UP marks the pointer leaving or ending on a pressed item,
 * CLICK follows only a lift on it, and RELEASE ends the hold.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.InputItems;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class InputItemFlowTests
{
    [Fact]
    public void MouseTapOnItemSendsDownThenUpdatesThenUpClickRelease()
    {
        using var rig = new InputRig();
        var item = rig.Item("shell", Vector3.Zero);
        var at = rig.ScreenOf(Vector3.Zero);

        Assert.Equal(["shell:DOWN"], rig.Frame(s => s.MouseDown(at)));
        Assert.True(item.IsPressed);
        Assert.Equal(InputTouch.MOUSE_POINTER_FINGER_ID, item.Touch.fingerId);
        Assert.Equal(["shell:UPDATE"], rig.Frame(s => s.MouseMove(at + new Vector2(10f, 4f))));
        Assert.Equal(TouchPhase.Moved, item.Touch.phase);
        // The delta is the press position minus the current one, so moving by (10, 4) gives (-10,
        // -4). Returning to the press position gives zero, which is why the next frame reads as
        // Stationary although the mouse moved.
        Assert.Equal(new Vector2(-10f, -4f), item.Touch.deltaPosition);
        Assert.Equal(["shell:UPDATE"], rig.Frame(s => s.MouseMove(at)));
        Assert.Equal(TouchPhase.Stationary, item.Touch.phase);
        Assert.Equal(["shell:UPDATE", "shell:UP", "shell:CLICK", "shell:RELEASE"], rig.Frame(s => s.MouseUp(at)));
        Assert.Equal(TouchPhase.Ended, item.Touch.phase);
        Assert.False(item.IsPressed);
    }

    [Fact]
    public void FingerTouchesCarryNoMovement()
    {
        using var rig = new InputRig();
        var item = rig.Item("shell", Vector3.Zero);
        var at = rig.ScreenOf(Vector3.Zero);
        rig.Frame(s => s.FingerDown(3, at));
        // Unlike the mouse, a finger that moves 20 pixels leaves the item's delta position and
        // delta time at zero.
        rig.Frame(s => s.FingerMove(3, at + new Vector2(20f, 0f)));

        Assert.Equal(3, item.Touch.fingerId);
        Assert.Equal(Vector2.Zero, item.Touch.deltaPosition);
        Assert.Equal(0f, item.Touch.deltaTime);
    }

    [Fact]
    public void DragThatLeavesTheItemSendsUpWhenItLeavesAndNoClick()
    {
        using var rig = new InputRig();
        rig.Item("shell", Vector3.Zero);
        var at = rig.ScreenOf(Vector3.Zero);
        var away = rig.ScreenOf(new Vector3(6f, 0f, 0f));

        rig.Frame(s => s.FingerDown(1, at));
        // Leaving sends UP at once, ahead of that frame's UPDATE. The item stays held and keeps
        // receiving updates, but coming back does not press it again, so the lift brings only
        // RELEASE.
        Assert.Equal(["shell:UP", "shell:UPDATE"], rig.Frame(s => s.FingerMove(1, away)));
        Assert.Equal(["shell:UPDATE"], rig.Frame(s => s.FingerMove(1, at)));
        Assert.Equal(["shell:UPDATE", "shell:RELEASE"], rig.Frame(s => s.FingerUp(1)));
    }

    /// <summary>
    /// The parent is part of the held chain either way, so it gets UPDATE and RELEASE even without
    /// the flag. The flag adds DOWN, UP and CLICK. On the lift the updates go first, child before
    /// parent, and then the child finishes its whole sequence before the parent starts.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "child:DOWN" }, new[] { "child:UPDATE", "parent:UPDATE", "child:UP", "child:CLICK", "child:RELEASE", "parent:RELEASE" })]
    [InlineData(true, new[] { "child:DOWN", "parent:DOWN" },
        new[] { "child:UPDATE", "parent:UPDATE", "child:UP", "child:CLICK", "child:RELEASE", "parent:UP", "parent:CLICK", "parent:RELEASE" })]
    public void PressOnChildReachesParentOnlyWithRegisterPressFromChildren(bool fromChildren, string[] down, string[] up)
    {
        using var rig = new InputRig();
        var (parent, child) = ParentAndChild(rig, fromChildren);
        var at = rig.ScreenOf(child.Transform.Position);

        Assert.Equal(down, rig.Frame(s => s.FingerDown(1, at)));
        Assert.Equal(fromChildren, parent.IsPressed);
        Assert.Equal(up, rig.Frame(s => s.FingerUp(1)));
        Assert.False(parent.IsPressed);
    }

    [Fact]
    public void SlidingFromParentOntoChildKeepsTheParentPressed()
    {
        using var rig = new InputRig();
        var (parent, child) = ParentAndChild(rig, fromChildren: false);

        rig.Frame(s => s.FingerDown(1, rig.ScreenOf(parent.Transform.Position)));
        // A child under the pointer still counts as being on its parent, so the parent sees no
        // exit, can still be clicked, and the child gets no event.
        Assert.Equal(["parent:UPDATE"], rig.Frame(s => s.FingerMove(1, rig.ScreenOf(child.Transform.Position))));
        Assert.True(parent.IsPressed);
        Assert.Equal(["parent:UPDATE", "parent:UP", "parent:CLICK", "parent:RELEASE"], rig.Frame(s => s.FingerUp(1)));
    }

    [Fact]
    public void SlidingFromChildOntoParentExitsTheChildOnly()
    {
        using var rig = new InputRig();
        var (parent, child) = ParentAndChild(rig, fromChildren: true);

        rig.Frame(s => s.FingerDown(1, rig.ScreenOf(child.Transform.Position)));
        // The child has been left, but the parent was pressed along with it and is now under the
        // pointer. On the lift the child therefore gets only RELEASE, while the parent gets the
        // full click.
        Assert.Equal(["child:UP", "child:UPDATE", "parent:UPDATE"], rig.Frame(s => s.FingerMove(1, rig.ScreenOf(parent.Transform.Position))));
        Assert.True(parent.IsPressed);
        Assert.Equal(["child:UPDATE", "parent:UPDATE", "child:RELEASE", "parent:UP", "parent:CLICK", "parent:RELEASE"],
            rig.Frame(s => s.FingerUp(1)));
    }

    [Fact]
    public void SlidingOntoNothingExitsEveryPressedItemOfTheChain()
    {
        using var rig = new InputRig();
        var (_, child) = ParentAndChild(rig, fromChildren: true);

        rig.Frame(s => s.FingerDown(1, rig.ScreenOf(child.Transform.Position)));
        // Both exits come before any update, child first.
        Assert.Equal(["child:UP", "parent:UP", "child:UPDATE", "parent:UPDATE"],
            rig.Frame(s => s.FingerMove(1, rig.ScreenOf(new Vector3(-7f, 3f, 0f)))));
    }

    [Fact]
    public void NewPressOnEmptySpaceReleasesTheHeldItem()
    {
        using var rig = new InputRig();
        rig.Item("shell", Vector3.Zero);
        var anyPress = 0;
        rig.Manager.OnAnyPress += () => anyPress++;

        rig.Frame(s => s.FingerDown(1, rig.ScreenOf(Vector3.Zero)));
        // In single-touch mode a second finger replaces the first even when it lands on nothing.
        // The held item ends without CLICK, and lifting both fingers afterwards sends nothing
        // more.
        Assert.Equal(["shell:UP", "shell:RELEASE"], rig.Frame(s => s.FingerDown(2, rig.ScreenOf(new Vector3(-7f, 3f, 0f)))));
        Assert.Equal(2, anyPress);
        Assert.Null(rig.Manager.pressedInputItem);
        Assert.Empty(rig.Frame(s => s.FingerUp(1).FingerUp(2)));
    }

    [Fact]
    public void SwitchingInputOffReleasesHeldItemsInPressOrderWithoutClick()
    {
        using var rig = new InputRig();
        rig.Manager.useMultiTouch = true;
        rig.Item("a", new Vector3(-3f, 0f, 0f));
        rig.Item("b", new Vector3(3f, 0f, 0f));

        Assert.Equal(["a:DOWN", "b:DOWN"], rig.Frame(s => s.FingerDown(1, rig.ScreenOf(new Vector3(-3f, 0f, 0f)))
            .FingerDown(2, rig.ScreenOf(new Vector3(3f, 0f, 0f)))));
        // The events are sent from inside the inputEnabled setter and not during a frame, so the
        // new lines are cut from the log by hand.
        var before = rig.Log.Count;
        rig.Manager.inputEnabled = false;
        Assert.Equal(["a:UP", "a:RELEASE", "b:UP", "b:RELEASE"], rig.Log.GetRange(before, rig.Log.Count - before));
    }

    [Fact]
    public void SixthFingerInMultiTouchModeIsIgnored()
    {
        using var rig = new InputRig();
        rig.Manager.useMultiTouch = true;
        var item = rig.Item("far", new Vector3(6f, 3f, 0f));
        var empty = rig.ScreenOf(new Vector3(-6f, -3f, 0f));

        var lines = rig.Frame(s =>
        {
            // Five fingers on empty space use up the limit, so the sixth, which is right on the
            // item, must have no effect.
            for (var f = 1; f <= 5; f++) s.FingerDown(f, empty);
            s.FingerDown(6, rig.ScreenOf(new Vector3(6f, 3f, 0f)));
        });
        Assert.Empty(lines);
        Assert.False(item.IsPressed);
    }

    /// <summary>
    /// The two items lie 4 units apart, beyond each other's proximity reach, so a press at one
    /// centre cannot pick the other.
    /// </summary>
    private static (InputDetectable Parent, InputDetectable Child) ParentAndChild(InputRig rig, bool fromChildren)
    {
        var parent = rig.Item("parent", new Vector3(-2f, 0f, 0f));
        parent.registerPressFromChildren = fromChildren;
        var child = rig.Item("child", new Vector3(2f, 0f, 0f), parent: parent.Transform);
        child.isChildOfAnotherInputItem = true;
        return (parent, child);
    }
}
