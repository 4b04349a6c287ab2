/*
 * Checks tap props driven by bone or sprite animation: the tray gate, particle bursts, the return
 * to idle and chained sounds. The Bone helper supplies a working fish whose "blub" serves as proof
 * that a tap was acted on, and each test overrides only what its case needs. Sounds do not finish
 * by themselves here, so a test that needs the end of one invokes its callback.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;

public class TapPropTests
{
    /// <summary>
    /// Without clip names the fish gets "swim" and "idle". Setup runs last, so it can replace any
    /// default, even the animation itself.
    /// </summary>
    private static T Bone<T>(PropRig rig, Action<T> setup, params string[] clips) where T : BoneTapProp, new() =>
        rig.Prop<T>("fish", (go, p) =>
        {
            p.anim = Rigs.Bones(go, Rigs.Clips(1f, clips.Length == 0 ? ["swim", "idle"] : clips));
            p.animName = "swim";
            p.idleAnimName = "idle";
            p.playSound = true;
            p.soundName = "blub";
            setup(p);
        });

    /// <summary>
    /// With the gate off, the tray's state does not matter. With it on, the tap acts only when both
    /// tray flags are false; either one alone blocks it.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    public void TrayGateBlocksGatedMembersWhileTheTrayIsOut(bool gate, bool showing, bool visible, bool acts)
    {
        using var rig = new PropRig();
        var tray = new GameObject("tray").AddComponent<FakeTray>();
        tray.TrayShowing = showing;
        tray.TrayVisible = visible;
        var prop = Bone<directViewClick>(rig, p => p.fishtrayOpen = gate);

        PropRig.Tap(prop);

        Assert.Equal(acts ? ["blub"] : [], rig.TakeSounds());
    }

    [Fact]
    public void BarraAndSharkIgnoreTheSlidingClosedFlagAndAnyGatedPropIgnoresTapsWithoutATray()
    {
        using var rig = new PropRig();
        var trayless = Bone<directViewClickCrab>(rig, p => p.fishtrayOpen = true);
        // This tap must come before the tray below is created, since it covers a gated prop that
        // finds none.
        PropRig.Tap(trayless);
        Assert.Empty(rig.TakeSounds());

        new GameObject("tray").AddComponent<FakeTray>().TrayVisible = true;
        var barra = Bone<directViewClickBarra>(rig, p => p.fishtrayOpen = true);
        var shark = Bone<directViewClickShark>(rig, p => p.fishtrayOpen = true);
        var plain = Bone<directViewClick>(rig, p => p.fishtrayOpen = true);
        PropRig.Tap(barra);
        PropRig.Tap(shark);
        PropRig.Tap(plain);

        // Three taps give two sounds: the plain prop is blocked by TrayVisible alone, while barra
        // and shark let it pass.
        Assert.Equal(["blub", "blub"], rig.TakeSounds());
    }

    [Fact]
    public void OverlappingBurstsEmitFromPoint85ToOne25AfterTheFirstTap()
    {
        using var rig = new PropRig();
        // Captured from setup so that the test can watch the emitter the prop controls.
        ParticleSystem? ps = null;
        var prop = Bone<directViewClick>(rig, p =>
        {
            var child = new GameObject("bubbles");
            child.Transform.SetParent(p.Transform);
            ps = child.AddComponent<ParticleSystem>();
        });
        Assert.False(ps!.EmissionEnabled);

        PropRig.Tap(prop);
        rig.Run(0.2f);
        // The second tap comes at 0.2 s. The checks then fall at 0.8 s (off), 0.9 s (on), 1.3 s
        // (off) and 1.6 s (off), counted from the first tap.
        PropRig.Tap(prop);
        rig.Run(0.6f);
        Assert.False(ps.EmissionEnabled);
        rig.Run(0.1f);
        Assert.True(ps.EmissionEnabled);
        rig.Run(0.4f);
        // Alone, the second tap's burst would last from 1.05 to 1.45 s, yet emission is off at 1.3
        // s: the end of the first burst at 1.25 s ends both.
        Assert.False(ps.EmissionEnabled);
        rig.Run(0.3f);
        Assert.False(ps.EmissionEnabled);
    }

    [Fact]
    public void ActionThenIdleSequencesEachEndWhenTheirOwnWaitEnds()
    {
        using var rig = new PropRig();
        var prop = Bone<directViewClick>(rig, p => p.backToOtherAnimation = true);

        PropRig.Tap(prop);
        rig.Run(0.5f);
        PropRig.Tap(prop);
        Assert.Equal("swim", Rigs.Playing(prop.anim!));
        // Now 1.05 s after the first tap, whose one-second wait sends the prop to idle although
        // the second tap's swim began only at 0.5 s. The second wait ends at 1.5 s and leaves it
        // in idle.
        rig.Run(0.55f);
        Assert.Equal("idle", Rigs.Playing(prop.anim!));
        rig.Run(0.5f);
        Assert.Equal("idle", Rigs.Playing(prop.anim!));
    }

    /// <summary>
    /// The second sound is requested together with the first, the third only from the second's
    /// callback. An empty second name therefore cuts off the third, as the first row shows.
    /// </summary>
    [Theory]
    [InlineData("", "third", new[] { "blub" }, new[] { "blub" })]
    [InlineData("two", "", new[] { "blub", "two" }, new[] { "blub", "two" })]
    [InlineData("two", "three", new[] { "blub", "two" }, new[] { "blub", "two", "three" })]
    public void SoundChainRequestsTheThirdOnlyWhenTheSecondHasPlayed(string second, string third, string[] atTap, string[] afterSecond)
    {
        using var rig = new PropRig();
        var prop = Bone<directViewClick>(rig, p =>
        {
            p.anim = null;
            p.secondSoundName = second;
            p.thirdSoundName = third;
        });

        PropRig.Tap(prop);
        // Sounds is read without being emptied, so the expectation after the callback repeats the
        // names from the tap.
        Assert.Equal(atTap, rig.Sounds);
        // Request 1 is the second sound, and calling its callback stands for its end. The first
        // row makes only one request, so the count is checked before indexing.
        if (rig.Requests.Count > 1) rig.Requests[1].Callback!();
        Assert.Equal(afterSecond, rig.Sounds);
    }

    [Fact]
    public void CrabBackTriggerScuttlesWithoutSoundSwitchOrTray()
    {
        using var rig = new PropRig();
        var crab = Bone<directViewClickCrab>(rig, p =>
        {
            p.anim = Rigs.Bones(p.GameObject, Rigs.Make(("swim", 1f, ["crabBack"]), ("idle", 1f, [])));
            p.playSound = false;
            p.fishtrayOpen = true;
        });
        // The clip is played directly, without a tap, so the sound can come only from the crabBack
        // trigger in it.
        crab.anim!.Play("swim");
        rig.Run(1f);

        Assert.Equal(["crabscuttle"], rig.TakeSounds());
    }

    [Fact]
    public void DolphinWithoutBackToOtherAnimationStaysAtItsActionPosition()
    {
        using var rig = new PropRig();
        var dolphin = rig.Prop<directViewClickSprite>("dolphin", (go, p) =>
        {
            go.AddComponent<SpriteRenderer>();
            var a = go.AddComponent<SpriteAnimator>();
            // Two frames at 10 per second last 0.2 s, so the one-second runs below go well past
            // the end of the jump.
            a.AddClip(new SpriteClip("jump", ["a", "b"], 10f, SpriteWrapMode.Once));
            a.AddClip(new SpriteClip("rest", ["a"], 10f));
            p.animName = "jump";
            p.idleAnimName = "rest";
            p.dolphinAnimation = true;
        });
        Assert.Equal(SpriteTapProp.DolphinRest, dolphin.oldDolphinPos);

        PropRig.Tap(dolphin);
        rig.Run(1f);
        Assert.Equal(SpriteTapProp.DolphinAction, dolphin.Transform.LocalPosition);
        Assert.False(dolphin.anim!.IsPlaying("rest"));

        // Changed on a prop already in use: the next tap takes the new value and brings the
        // dolphin back to rest.
        dolphin.backToOtherAnimation = true;
        PropRig.Tap(dolphin);
        rig.Run(1f);
        Assert.Equal(SpriteTapProp.DolphinRest, dolphin.Transform.LocalPosition);
        Assert.True(dolphin.anim.IsPlaying("rest"));
    }
}
