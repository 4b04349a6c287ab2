/*
 * Covers two touch-driven creatures. The jelly tests follow its string modes from contract through
 * expand to wandering, and the speed cap that a hold raises and a release lowers step by step. The
 * glow tests link creatures through a grid and neighbour indexes to see a stimulus pass on, then
 * check wandering and pulsing against their limits. AquariumFixture supplies the frames.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Creatures;
using Seaglass.Game.Payoffs;

public class JellyAndGlowTests
{
    private static AquariumJelly Jelly(AquariumFixture fx)
    {
        var go = new GameObject("jelly");
        go.Transform.Position = new Vector3(3000f, -1000f, 0f);
        // The detector has to be on the object before ListenTo can be given it, and the bounds are
        // set before the first frame so that the jelly already starts inside them.
        go.AddComponent<Seaglass.Game.Input.InputDetectable>();
        var jelly = go.AddComponent<AquariumJelly>();
        jelly.ListenTo(go.GetComponent<Seaglass.Game.Input.InputDetectable>()!);
        (jelly.MinX, jelly.MaxX, jelly.MinY, jelly.MaxY) = (0f, 8000f, -4000f, 0f);
        fx.Run(1);
        return jelly;
    }

    [Fact]
    public void TapContractsThenShootsUpwardsThenWanders()
    {
        using var fx = new AquariumFixture();
        var jelly = Jelly(fx);
        AquariumFixture.Press(jelly);
        AquariumFixture.Lift(jelly);
        Assert.Equal("contract", jelly.Mode);
        var y = jelly.Transform.Position.Y;
        // The loop stops in the very frame the mode changes, so the distance to the target is
        // measured before the shot has used much of it up.
        for (var i = 0; i < 30 && jelly.Mode == "contract"; i++) fx.Run(1);
        Assert.Equal("expand", jelly.Mode);
        Assert.InRange(jelly.TarY - jelly.Transform.Position.Y, 240f, 500f);
        Assert.Equal(3000f, jelly.MaxV);
        fx.RunSeconds(1.1f);
        Assert.Equal("wandering", jelly.Mode);
        Assert.True(jelly.Transform.Position.Y > y);
    }

    [Fact]
    public void TouchWhileContractingReturnsToWanderingAndReleaseAfterAHoldStepsDownBy2AFrame()
    {
        using var fx = new AquariumFixture();
        var jelly = Jelly(fx);
        jelly.Mode = "contract";
        AquariumFixture.Press(jelly);
        Assert.Equal("wandering", jelly.Mode);
        fx.RunSeconds(0.3f);
        Assert.Equal(1000f, jelly.MaxV);
        AquariumFixture.Lift(jelly);
        // The first step of 2 is taken by the release itself, 1000 to 998, and the next frame
        // makes it 996.
        Assert.Equal(998f, jelly.MaxV);
        fx.Run(1);
        Assert.Equal(996f, jelly.MaxV);
        // If the slowdown went on regardless, two frames would take 50 down to 46. It must instead
        // notice the low cap, stop and leave the value alone.
        jelly.SetMaxV(50f);
        fx.Run(2);
        Assert.Equal(50f, jelly.MaxV);
        Assert.False(jelly.IsSlowingDown);
    }

    [Fact]
    public void FingerLightsAGlowCreatureOncePerTouchAndRipplesToItsNeighbour()
    {
        using var fx = new AquariumFixture();
        var grid = new GameObject("deep").AddComponent<PayoffDeepView>();
        // Only the grid's item list is needed here, so the view's own per-frame work is switched
        // off.
        grid.Enabled = false;
        var a = new GameObject("glow0").AddComponent<GlowDude>();
        var b = new GameObject("glow1").AddComponent<GlowDude>();
        grid.gridItems.AddRange([a, b]);
        (a.arrayPos, b.arrayPos) = (0, 1);
        // The link is entered on both sides: slot 0 of a holds b's index 1, and slot 4 of b holds
        // a's index 0.
        a.neighbors[0] = 1;
        b.neighbors[4] = 0;
        a.controller = b.controller = grid;
        fx.Run(1);
        Assert.Equal(0.2f, b.stimulation, 3);

        // No frames run between these calls, so nothing fades. The neighbour rises from its
        // resting 0.2 by 0.56 to 0.76, a second call adds nothing, and after deActivate the next
        // one adds 0.56 again, giving 1.32. The neighbour's value is thus not capped at 1.
        a.fireStimulus();
        Assert.Equal(1f, a.stimulation);
        Assert.Equal(0.2f + 0.56f, b.stimulation, 3);
        Assert.Equal(0, b.signalSource);
        a.fireStimulus();
        Assert.Equal(0.76f, b.stimulation, 3);
        a.deActivate();
        a.fireStimulus();
        Assert.Equal(1.32f, b.stimulation, 3);
    }

    [Fact]
    public void GlowCreatureWandersWithinItsSquareAndPulsesBetweenZeroAndOne()
    {
        using var fx = new AquariumFixture();
        var glow = new GameObject("glow").AddComponent<GlowDude>();
        glow.setInitPos(100f, 100f, 0f);
        fx.RunSeconds(3f);
        // The wander limit applies to each axis separately, so the allowed area is a square around
        // the start, reaching 100 units either way.
        var d = glow.targetPosition - glow.initPosition;
        Assert.InRange(MathF.Abs(d.X), 0f, 100f);
        Assert.InRange(MathF.Abs(d.Y), 0f, 100f);
        for (var mode = 0; mode < 3; mode++)
        {
            glow.pulseMode = mode;
            for (var t = 0f; t < 3f; t += 0.07f) Assert.InRange(glow.PulseAmount(t), 0f, 1f);
        }
    }
}
