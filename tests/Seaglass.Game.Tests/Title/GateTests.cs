/*
 * Tests the two gates that keep children out of the parents' corner: the keypad that asks for a
 * year, and the riddle answered by a swipe. Keypad tests enter the title first, then type through
 * the rig and count calls of OnUnlock or of the requested action. The riddle tests need no rig,
 * because they call the static rules of ParentsRiddle with made-up directions and gestures.
 */
namespace Seaglass.Game.Tests.Title;

using System.Numerics;
using Seaglass.Game.Input;
using Seaglass.Game.Title;

public class GateTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(-1000, false)]
    public void TheLowestYearOpensAndEarlierYearsDoNot(int fromLowest, bool opens)
    {
        using var rig = new TitleRig();
        rig.EnterTitle();
        var keypad = rig.Keypad;
        var unlocked = 0;
        keypad.OnUnlock.AddListener(() => unlocked++);
        keypad.Present(false);

        // D4 keeps four digits, which a complete entry needs. Were the lowest year 1925, the case
        // of -1000 would type "0925" and not an unfinished "925".
        rig.Type((keypad.LowestYear + fromLowest).ToString("D4"));

        Assert.Equal(opens ? 1 : 0, unlocked);
    }

    [Fact]
    public void TheFirstYearAfterTheSpanIsRefusedShakenAndCleared()
    {
        using var rig = new TitleRig();
        rig.EnterTitle();
        var keypad = rig.Keypad;
        var unlocked = 0;
        keypad.OnUnlock.AddListener(() => unlocked++);
        keypad.Present(false);

        rig.Type("0");
        Assert.Equal("0", keypad.Input);
        rig.Type("999");
        // A fifth digit arrives while the refused year is still shown; it must be ignored, so the
        // input stays "0999" until the pause is over.
        rig.Type((keypad.LowestYear + keypad.YearSpan).ToString().Substring(0, 1));
        Assert.False(keypad.Interactable);
        Assert.Equal("0999", keypad.Input);
        rig.RunFor(1.2);

        Assert.Equal("", keypad.Input);
        Assert.True(keypad.Interactable);
        keypad.Present(false);
        // The span's end is exclusive: with a lowest year of 1900 and a span of 100, the year 2000
        // is the first one refused.
        rig.Type((keypad.LowestYear + keypad.YearSpan).ToString());
        Assert.Equal(0, unlocked);
    }

    /// <summary>
    /// A request waits on the keypad's unlock. Closing must forget it, or the next correct year
    /// would run both the old action and the new one.
    /// </summary>
    [Fact]
    public void AKeypadClosedWithoutAnAnswerDropsItsRequest()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        var keypad = rig.Keypad;
        var ran = new List<string>();
        var closed = 0;
        keypad.OnClose.AddListener(() => closed++);

        title.PerformIfParent(() => ran.Add("first"));
        Assert.Equal(LockView.Placeholder, keypad.Input);
        keypad.DidTabClose();
        Assert.Equal(1, closed);
        Assert.Empty(ran);
        title.PerformIfParent(() => ran.Add("second"));
        rig.Type(keypad.LowestYear.ToString());

        Assert.Equal(["second"], ran);
        // After the second request no unlock listener may remain, and the one left on OnClose is
        // the test's own counter.
        Assert.Equal(0, keypad.OnUnlock.ListenerCount);
        Assert.Equal(1, keypad.OnClose.ListenerCount);
    }

    [Fact]
    public void TheKeypadHidesTheTitleButtonsWhileItIsShown()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();

        title.PresentParentsView();
        Assert.False(title.playButton!.ActiveSelf);
        rig.Type(rig.Keypad.LowestYear.ToString());
        rig.RunFor(0.5);

        Assert.True(title.playButton.ActiveSelf);
        Assert.True(title.Visible);
        Assert.Equal(0f, rig.Keypad.Alpha);
    }

    /// <summary>
    /// Bearings run clockwise from up. The cases sit on and just past the diagonals: 45 still
    /// counts as up and 46 is right, while 315 is left and 316 is up again.
    /// </summary>
    [Theory]
    [InlineData(45f, Riddle.Up)]
    [InlineData(46f, Riddle.Right)]
    [InlineData(135f, Riddle.Right)]
    [InlineData(225f, Riddle.Down)]
    [InlineData(315f, Riddle.Left)]
    [InlineData(316f, Riddle.Up)]
    [InlineData(0f, Riddle.Up)]
    public void ASwipeBearingFallsIntoItsSector(float bearing, Riddle expected)
    {
        var radians = bearing * MathF.PI / 180f;
        // Sine gives X and cosine gives Y because the angle starts at up: a bearing of 90 becomes
        // (1, 0), which is right.
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        // Exact sector edges, as the recogniser would report axis-aligned diagonals.
        if (bearing % 45f == 0f && bearing % 90f != 0f) direction = new Vector2(MathF.Sign(direction.X), MathF.Sign(direction.Y));

        Assert.Equal(expected, ParentsRiddle.DirectionOf(direction));
    }

    [Theory]
    [InlineData(GestureType.DoubleSwipe, true)]
    [InlineData(GestureType.Swipe, false)]
    [InlineData(GestureType.Pinch, false)]
    [InlineData(GestureType.Tap, false)]
    public void OnlyATwoFingerSwipeCanAnswerRight(GestureType type, bool answer) =>
        Assert.Equal(answer, ParentsRiddle.Answers(new Gesture(type, Vector2.Zero, -Vector2.UnitY), Riddle.Down));
}
