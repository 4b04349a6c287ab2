/*
 * Tests the jumping and breathing of SmoothDolphin. Make places a dolphin below its breath level
 * and runs one frame, after which the tests start jumps by a finger swipe, by StartJump or by
 * waiting. They follow the result through Mode, which passes from charge to fall to fallWater and
 * back to wandering, and through the camera's FollowTarget, which is the dolphin during a jump.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Creatures;

public class DolphinTests
{
    private static SmoothDolphin Make(AquariumFixture fx, bool skeleton = false)
    {
        var go = new GameObject("fish_dolphin");
        go.Transform.Position = new Vector3(3000f, 1500f, 0f);
        if (skeleton)
        {
            var body = new GameObject("body");
            body.Transform.SetParent(go.Transform, false);
            body.AddComponent<SkeletonAnimation>().Rig = AquariumFixture.Rig(("idle", 1f), ("surface flip", 0.5f));
        }
        var d = go.AddComponent<SmoothDolphin>();
        // The level lies between the starting height of 1500 and the upper bound of 2300, so the
        // dolphin can reach it while swimming.
        d.BreathLevel = 2200f;
        (d.MinX, d.MaxX, d.MinY, d.MaxY) = (0f, 8000f, 1000f, 2300f);
        fx.Run(1);
        return d;
    }

    /// <summary>
    /// The whole movement falls into a single frame, so the pixel count sets the speed. The finger
    /// then rests before it lifts, and the nine frames play the script to its end.
    /// </summary>
    private static void Swipe(AquariumFixture fx, float pixelsInOneFrame)
    {
        var s = fx.Engine.Input.Scripted;
        s.NextFrame().FingerDown(0, new Vector2(600f, 200f));
        s.NextFrame().FingerMove(0, new Vector2(600f, 200f + pixelsInOneFrame));
        s.NextFrame().Wait(5);
        s.NextFrame().FingerUp(0);
        fx.Run(9);
    }

    /// <summary>
    /// Only the 4:3 screen needs the higher threshold; 1.42 is close to it but already gets 800.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 800f)]
    [InlineData(4f / 3f, 2000f)]
    [InlineData(1.42f, 800f)]
    [InlineData(16f / 9f, 800f)]
    public void SwipeThresholdFollowsTheScreenRatio(float ratio, float threshold) =>
        Assert.Equal(threshold, SmoothDolphin.SwipeThreshold(ratio));

    /// <summary>
    /// A jump needs both a held dolphin and a fast enough swipe: 300 pixels in a frame suffice, 40
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(true, 300f, true)]
    [InlineData(true, 40f, false)]
    [InlineData(false, 300f, false)]
    public void AFastFlickOfTheHeldDolphinAfterAPauseJumpsAndIsRememberedOnce(bool held, float pixels, bool jumps)
    {
        using var fx = new AquariumFixture();
        var dolphin = Make(fx);
        if (held) AquariumFixture.Press(dolphin);
        Swipe(fx, pixels);
        Assert.Equal(jumps, dolphin.IsJumping);
        Assert.Equal(jumps, Prefs.HasKey(SmoothDolphin.JumpTriggeredOnceKey));
        Assert.Equal(jumps ? dolphin.Transform : null, fx.FingerCam.FollowTarget);
        if (!jumps) return;
        // The jump itself ends the hold, without waiting for a release event.
        Assert.False(dolphin.IsClicked);
        Assert.False(SwipeUpIndicator.Visible);
        // Replacing the stored value makes a second write visible: if the next jump stored it
        // again, "kept" would be gone.
        Prefs.SetString(SmoothDolphin.JumpTriggeredOnceKey, "kept");
        while (dolphin.IsJumping) fx.Run(1);
        AquariumFixture.Press(dolphin);
        Swipe(fx, 300f);
        Assert.True(dolphin.IsJumping);
        Assert.Equal("kept", Prefs.GetString(SmoothDolphin.JumpTriggeredOnceKey));
    }

    [Fact]
    public void ScriptedJumpRisesFallsDivesAndRunsItsCallbacksOnce()
    {
        using var fx = new AquariumFixture();
        var dolphin = Make(fx);
        var modes = new List<string>();
        var callbacks = 0;
        var actions = 0;
        dolphin.afterJumpAction = () => actions++;
        dolphin.StartJump(_ => callbacks++);
        var top = 0f;
        for (var i = 0; i < 1200 && (modes.Count == 0 || modes[^1] != "wandering"); i++)
        {
            fx.Run(1);
            top = MathF.Max(top, dolphin.Transform.Position.Y);
            // Records a mode only when it differs from the last one, so the list shows the order
            // of phases and not their length.
            if (modes.Count == 0 || modes[^1] != dolphin.Mode) modes.Add(dolphin.Mode);
        }
        Assert.Equal(["charge", "fall", "fallWater", "wandering"], modes);
        // The dolphin has to rise more than 600 above its breath level.
        Assert.True(top > 2200f + 600f);
        Assert.Equal(1, callbacks);
        Assert.Equal(1, actions);
    }

    [Fact]
    public void TouchingTheDivingDolphinEndsTheJumpAndFreesTheCamera()
    {
        using var fx = new AquariumFixture();
        var dolphin = Make(fx);
        dolphin.StartJump(true);
        for (var i = 0; i < 1200 && dolphin.Mode != "fallWater"; i++) fx.Run(1);
        Assert.Equal("fallWater", dolphin.Mode);
        Assert.Same(dolphin.Transform, fx.FingerCam.FollowTarget);
        AquariumFixture.Press(dolphin);
        // No frame runs after the press, so the press itself must end the jump and release the
        // camera.
        Assert.Equal("wandering", dolphin.Mode);
        Assert.Null(fx.FingerCam.FollowTarget);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADolphinThatStaysPutNeverJumpsOnItsOwn(bool stayPut)
    {
        using var fx = new AquariumFixture();
        var dolphin = Make(fx);
        dolphin.stayPut = stayPut;
        var jumped = false;
        // Within 3720 frames a free dolphin has to jump by itself, while one told to stay put must
        // not.
        for (var i = 0; i < 62 * 60 && !jumped; i++)
        {
            fx.Run(1);
            jumped = dolphin.IsJumping;
        }
        Assert.Equal(!stayPut, jumped);
    }

    [Fact]
    public void HeldSkeletonDolphinDoesNotBreatheAndBreathesFifteenSecondsAfterRelease()
    {
        using var fx = new AquariumFixture();
        var dolphin = Make(fx, skeleton: true);
        // Staying put keeps spontaneous jumps out of the way, so that only breathing can change
        // the mode.
        dolphin.stayPut = true;
        AquariumFixture.Press(dolphin);
        // Longer than the 15 second wait, which shows that the hold suppresses the breath.
        fx.RunSeconds(20f);
        Assert.Equal("wandering", dolphin.Mode);
        AquariumFixture.Lift(dolphin);
        // The wait counts from the release: nothing yet at 14.5 seconds, a breath by 15.5. Either
        // breathing mode may have been reached by then.
        fx.RunSeconds(14.5f);
        Assert.Equal("wandering", dolphin.Mode);
        fx.RunSeconds(1f);
        Assert.Contains(dolphin.Mode, new[] { "startBreath", "doBreath" });
    }
}
