/*
 * Drives a sprite button with scripted mouse and finger input and checks the events, sprites,
 * sound and message that come out. LayoutRig supplies the engine, the camera and the button, and
 * its mouse helpers each run one frame. Listen writes the button's events to a log in the order
 * they arrive, so most tests compare one list covering a whole gesture. Listeners are attached
 * after the button wakes but before the first input frame.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Layout;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class ButtonTests
{
    private static readonly Vector3 Center = Vector3.Zero;
    /// <summary>
    /// The button is 2 x 1 units around the origin, so it reaches only to x = 1 and y = 0.5, and
    /// this point misses it.
    /// </summary>
    private static readonly Vector3 Outside = new(4f, 3f, 0f);

    /// <summary>Receives the button's message.</summary>
    public sealed class Receiver : Behaviour
    {
        public int Pressed;

        [Callable]
        public void OnPressed() => Pressed++;
    }

    private static List<string> Listen(BetterSpriteButton b)
    {
        var log = new List<string>();
        b.ButtonDownEvent += _ => log.Add("down");
        b.ButtonAutoFireEvent += _ => log.Add("fire");
        b.ButtonUpOutsideEvent += _ => log.Add("outside");
        b.ButtonUpInsideEvent += _ => log.Add("inside");
        b.ButtonPressedEvent += _ => log.Add("pressed");
        return log;
    }

    private static BetterSpriteButton Plain(LayoutRig rig, Action<BetterSpriteButton>? more = null) =>
        rig.Button("button", Center, b =>
        {
            // Without growth the press is reported in the same frame as the mouse down. With the
            // default scale the log is still empty after that frame, which would upset the exact
            // lists below. The caller's set-up runs afterwards and can override this.
            b.targetScale = 1f;
            more?.Invoke(b);
        });

    [Fact]
    public void ClickSwapsSpritesSendsTheMessageAndKeepsThePressedLookForAMoment()
    {
        using var rig = new LayoutRig();
        var receiver = new GameObject("receiver").AddComponent<Receiver>();
        var button = Plain(rig, b =>
        {
            b.targetObject = receiver.GameObject;
            b.messageName = nameof(Receiver.OnPressed);
            b.buttonPressedSound = AudioClip.CreateSilent("done", 0.1f);
        });
        var log = Listen(button);
        var sprite = button.GetComponent<SpriteRenderer>()!;

        rig.MouseDown(Center);
        Assert.Equal(["down", "fire"], log);
        Assert.Equal("button_down", sprite.SpriteName);
        rig.MouseMove(Center);
        rig.MouseUp(Center);

        // Auto-fire comes once in the press frame and once in the held frame; the release frame
        // adds inside and pressed but no further fire.
        Assert.Equal(["down", "fire", "fire", "inside", "pressed"], log);
        Assert.Equal(1, receiver.Pressed);
        Assert.Equal("button_done", sprite.SpriteName);
        Assert.Contains("done", rig.Sink.ClipNames);
        // The button still counts as down while the done sprite shows; 0.35 seconds later both
        // have been reset.
        Assert.True(button.buttonDown);

        rig.Engine.RunSeconds(0.35);
        Assert.Equal("button_up", sprite.SpriteName);
        Assert.False(button.buttonDown);
    }

    [Fact]
    public void PressGrowsTheButtonOverRealTimeAlsoWhilePaused()
    {
        using var rig = new LayoutRig();
        var button = rig.Button("button", Center);
        var log = Listen(button);
        // With game time stopped, the growth to 1.1 and the shrink back to 1 can only advance on
        // real time.
        Time.TimeScale = 0f;

        rig.MouseDown(Center);
        Assert.Empty(log);
        Assert.Equal(1f, button.Transform.LocalScale.X);

        rig.Frames(3);
        Assert.Equal("down", log[0]);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 4);

        rig.MouseUp(Center);
        rig.Engine.RunSeconds(0.5);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        Assert.Contains("pressed", log);
    }

    /// <summary>
    /// The camera sits at z = -10, so a blocker at z = -1 is nearer to it than the button and takes
    /// the press, while one at z = 1 lies behind. The blocker is 3 x 3 and covers the whole button.
    /// </summary>
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void PressStartsOnlyWhenNoColliderLiesInFront(float blockerZ, bool starts)
    {
        using var rig = new LayoutRig();
        var button = Plain(rig);
        var log = Listen(button);
        var blocker = new GameObject("blocker");
        blocker.Transform.Position = new Vector3(0f, 0f, blockerZ);
        blocker.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 0.2f);

        rig.MouseDown(Center);

        Assert.Equal(starts, log.Contains("down"));
        Assert.Equal(starts, button.buttonDown);
    }

    [Fact]
    public void SlidingOffAndBackReportsEachCrossingOnceAndReleaseOffTheButtonSendsNothing()
    {
        using var rig = new LayoutRig();
        var receiver = new GameObject("receiver").AddComponent<Receiver>();
        var button = Plain(rig, b =>
        {
            b.targetObject = receiver.GameObject;
            b.messageName = nameof(Receiver.OnPressed);
        });
        var log = Listen(button);
        var sprite = button.GetComponent<SpriteRenderer>()!;

        rig.MouseDown(Center);
        rig.MouseMove(Outside);
        Assert.Equal("button_up", sprite.SpriteName);
        // A second move outside adds nothing to the log, because only the crossing is reported,
        // not the state.
        rig.MouseMove(Outside);
        rig.MouseMove(Center);
        Assert.Equal("button_down", sprite.SpriteName);
        rig.MouseMove(Outside);
        rig.MouseUp(Outside);

        // Coming back counts as a new press with its own down and fire. The final release happens
        // outside, so neither inside nor pressed follows and the receiver stays at 0.
        Assert.Equal(["down", "fire", "outside", "down", "fire", "outside"], log);
        Assert.Equal(0, receiver.Pressed);
        Assert.False(button.buttonDown);
    }

    [Fact]
    public void ListenerThatHidesTheButtonCutsThePressedWaitShort()
    {
        using var rig = new LayoutRig();
        var button = Plain(rig);
        button.ButtonPressedEvent += b => b.GameObject.SetActive(false);

        rig.Click(Center);

        // No time is run after the click, so the up sprite here shows that deactivation reset the
        // button at once, without the wait seen in the click test.
        Assert.Equal("button_up", button.GetComponent<SpriteRenderer>()!.SpriteName);
        button.GameObject.SetActive(true);
        Assert.False(button.buttonDown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SecondFingerIsIgnoredAndThePressingFingersEndEndsThePress(bool cancel)
    {
        using var rig = new LayoutRig();
        var button = Plain(rig);
        var log = Listen(button);
        var at = rig.ScreenOf(Center);

        rig.Frame(s => s.FingerDown(1, at));
        rig.Frame(s => s.FingerDown(2, at));
        rig.Frame(s => s.FingerUp(2, at));
        // The three fires belong to the three frames finger 1 is held; finger 2 going down and up
        // adds no event of its own.
        Assert.Equal(["down", "fire", "fire", "fire"], log);

        // A cancelled touch ends the press just as a lifted finger does, with inside and pressed.
        rig.Frame(s => { if (cancel) s.FingerCancel(1); else s.FingerUp(1, at); });

        Assert.Equal(["down", "fire", "fire", "fire", "inside", "pressed"], log);
    }

    [Fact]
    public void ButtonWithoutColliderGetsOneFittedToItsSprite()
    {
        using var rig = new LayoutRig();
        var button = Plain(rig);
        rig.Frame();

        // The rig adds no collider, so this box does not come from the set-up. Its 2 x 1 face
        // matches the size of the sprite's SVG.
        var box = button.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector3(2f, 1f, 0.2f), box.Size);
    }
}
