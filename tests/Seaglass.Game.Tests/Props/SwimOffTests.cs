/*
 * Checks sea creatures that swim off when tapped, wrap to the left side and stop at home, and the
 * screen flag derived from the aspect ratio. A tap only starts the swim; positions change as
 * frames run, so tests tap first and then step the engine. The rig's screen size is fixed where
 * exact positions are compared.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;

public class SwimOffTests
{
    /// <summary>
    /// Ratios 1.42, 1.5 and 1.78 set the flag, 1.33 and 1.4 clear it, and 1.6 keeps whatever it
    /// was, which takes two rows to show. The 2.17 row starts from false, so it proves only that
    /// the flag is not set there.
    /// </summary>
    [Theory]
    [InlineData(1500, 1000, false, true)]
    [InlineData(1920, 1080, false, true)]
    [InlineData(1024, 768, true, false)]
    [InlineData(1600, 1000, false, false)]
    [InlineData(1600, 1000, true, true)]
    [InlineData(2436, 1125, false, false)]
    [InlineData(1420, 1000, false, true)]
    [InlineData(1400, 1000, true, false)]
    public void ScreenFlagFollowsTheAspectOrKeepsItsValue(int width, int height, bool before, bool after)
    {
        using var rig = new PropRig(width, height);

        Assert.Equal(after, SwimOffPath.ScreenFlag(before));
    }

    /// <summary>
    /// The start position doubles as the home the creature returns to. Y and Z are not zero, so a
    /// swim that disturbed them would show.
    /// </summary>
    private static directViewClickBarra Barra(PropRig rig, float x) =>
        rig.Prop<directViewClickBarra>("barra", (go, p) =>
        {
            go.Transform.Position = new Vector3(x, 5f, 1f);
            p.anim = Rigs.Bones(go, Rigs.Clips(1f, "swim"));
        });

    [Fact]
    public void BarraSwimsPastHomeOutWrapsAndStopsAtItsHomeStop()
    {
        using var rig = new PropRig(1024, 768);
        var barra = Barra(rig, 879.5f);

        PropRig.Tap(barra);
        rig.Engine.RunFrame();
        Assert.True(barra.clickMyBarracuda && !barra.crossedBorder && barra.Transform.Position.X > 879.5f);
        // The limit of 1000 frames makes a swim that never stops fail at the position check
        // instead of hanging the run.
        for (var i = 0; i < 1000 && barra.clickMyBarracuda; i++) rig.Engine.RunFrame();

        // Exact equality: the creature must end on its starting point, not merely within one step
        // of it.
        Assert.Equal(new Vector3(879.5f, 5f, 1f), barra.Transform.Position);
        Assert.False(barra.crossedBorder);
    }

    [Fact]
    public void CreatureBeyondItsBorderWrapsOnTheFirstFrameAndDisablingPausesTheSwim()
    {
        using var rig = new PropRig(1024, 768);
        var barra = Barra(rig, 3000f);

        PropRig.Tap(barra);
        rig.Engine.RunFrame();
        // X 3000 is already past the border, so the first frame places the creature at -500
        // without adding a step.
        Assert.Equal(-500f, barra.Transform.Position.X);
        Assert.True(barra.crossedBorder);

        barra.Enabled = false;
        rig.Run(0.5f);
        Assert.Equal(-500f, barra.Transform.Position.X);
        // No second tap is sent: the swim resumes from where disabling left it.
        barra.Enabled = true;
        rig.Engine.RunFrame();
        Assert.True(barra.Transform.Position.X > -500f);
    }

    [Fact]
    public void SpriteSwimmerMovesInLocalSpaceAndBoneSwimmerWithBackToOtherAnimationStaysPut()
    {
        using var rig = new PropRig();
        var ray = rig.Prop<directViewClickSpriteRay>("ray", (go, p) =>
        {
            var parent = new GameObject("reef");
            // The parent's offset separates the two spaces: world X is about 5000 while local X
            // starts at 0, so a small local step shows which one the swim uses.
            parent.Transform.Position = new Vector3(5000f, 0f, 0f);
            go.Transform.SetParent(parent.Transform, false);
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<SpriteAnimator>().AddClip(new SpriteClip("swim", ["a"]));
            p.animName = "swim";
        });
        var shark = rig.Prop<directViewClickShark>("shark", (go, p) =>
        {
            p.anim = Rigs.Bones(go, Rigs.Clips(1f, "swim", "idle"));
            p.animName = "swim";
            p.backToOtherAnimation = true;
        });
        Assert.True(ray.isiPhone);

        PropRig.Tap(ray);
        PropRig.Tap(shark);
        rig.Engine.RunFrame();

        Assert.InRange(ray.Transform.LocalPosition.X, 1f, 30f);
        // With backToOtherAnimation set, the tap does not leave a swim running, so X stays at 0.
        Assert.False(shark.clickMyBarracuda);
        Assert.Equal(0f, shark.Transform.Position.X);
    }
}
