namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;

public class HitBoxAnimationTests
{
    /// <summary>
    /// The setup action runs last, so it can override the clip and hit box names given here.
    /// </summary>
    private static (animationPlay Prop, BoneAnimation Bones) Flag(PropRig rig, Action<animationPlay> setup)
    {
        animationPlay? prop = null;
        var go = rig.Build("flag", g =>
        {
            Rigs.Bones(g, Rigs.Clips(1f, "flag_wave", "idle", "wave"));
            prop = g.AddComponent<animationPlay>();
            prop.myAnimationName = "flag_wave";
            prop.hitboxName = "flagHit";
            setup(prop);
        });
        return (prop!, go.GetComponent<BoneAnimation>()!);
    }

    [Fact]
    public void FlagWaveLoopsWhileHeldThenStopsAndIdlesAfterTheDelayIgnoringTouchesMeanwhile()
    {
        using var rig = new PropRig();
        var (prop, bones) = Flag(rig, p =>
        {
            p.playSound = true;
            p.soundName = "flag";
            p.secondSoundName = "wind";
            p.delayBeforeRelease = 1f;
            p.idleAnim = "idle";
        });
        Assert.True(prop.NeedsRelease);

        rig.HitBox(InteractionEvent.CLICK, "flagHit");
        // The clip must still be playing after this long hold, since no release has come.
        rig.Run(2.5f);
        Assert.Equal("flag_wave", Rigs.Playing(bones));
        Assert.Equal(["loop:flag@0.3", "loop:wind@0.3"], rig.TakeSounds());

        rig.HitBox(InteractionEvent.RELEASE, "flagHit");
        rig.Run(0.5f);
        // This touch falls inside the one-second delay and must be ignored. The empty sound log
        // also shows that the loops are not stopped at the release itself.
        rig.HitBox(InteractionEvent.CLICK, "flagHit");
        Assert.Empty(rig.TakeSounds());
        // Now 1.1 seconds have passed since the release, so the delay is over, the idle clip plays
        // and both loops are stopped.
        rig.Run(0.6f);

        Assert.Equal("idle", Rigs.Playing(bones));
        Assert.Equal(["stop:flag", "stop:wind"], rig.TakeSounds());
        Assert.False(prop.alreadyPlaying);
    }

    /// <summary>
    /// An empty second name adds no sound, and switching sound off silences both. The alternative
    /// hit box still plays the clip but without sound, and an unknown one does nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "", "cookHit", new[] { "pan" })]
    [InlineData(true, "spoon", "cookHit", new[] { "pan", "spoon" })]
    [InlineData(true, "spoon", "altHit", new string[0])]
    [InlineData(false, "spoon", "cookHit", new string[0])]
    [InlineData(true, "spoon", "gullHit", new string[0])]
    public void SoundsFollowTheMainHitBoxOnly(bool playSound, string second, string hitBox, string[] expected)
    {
        using var rig = new PropRig();
        var (_, bones) = Flag(rig, p =>
        {
            p.myAnimationName = "wave";
            p.hitboxName = "cookHit";
            p.althitboxes.Add("altHit");
            p.playSound = playSound;
            p.soundName = "pan";
            p.secondSoundName = second;
        });

        rig.HitBox(InteractionEvent.CLICK, hitBox);

        Assert.Equal(expected, rig.TakeSounds());
        Assert.Equal(hitBox == "gullHit" ? null : "wave", Rigs.Playing(bones));
    }

    [Fact]
    public void HoldReleaseSendsLoopStopsEvenWithoutSoundAndOutsideHoldReleaseChangesNothing()
    {
        using var rig = new PropRig();
        // This prop keeps the default flag names and so reacts to a release, while the next has
        // other names and does not.
        var (_, held) = Flag(rig, p => p.soundName = "flag");
        var (_, plain) = Flag(rig, p =>
        {
            p.myAnimationName = "wave";
            p.hitboxName = "waveHit";
            p.idleAnim = "idle";
        });

        rig.HitBox(InteractionEvent.CLICK, "flagHit");
        rig.HitBox(InteractionEvent.CLICK, "waveHit");
        Assert.Empty(rig.TakeSounds());
        rig.HitBox(InteractionEvent.RELEASE, "flagHit");
        rig.HitBox(InteractionEvent.RELEASE, "waveHit");
        rig.Run(0.1f);

        // The stop is sent although no loop was started, and just one comes because no second
        // sound was named.
        Assert.Equal(["stop:flag"], rig.TakeSounds());
        // Without an idle clip the held prop ends with nothing playing. The plain one keeps its
        // wave although it has an idle clip.
        Assert.Null(Rigs.Playing(held));
        Assert.Equal("wave", Rigs.Playing(plain));
    }

    [Fact]
    public void SpriteVariantRestartsOnEveryTouchAndIdlesAtOnceOnAHoldRelease()
    {
        using var rig = new PropRig();
        SpriteAnimator? animator = null;
        rig.Build("flag", g =>
        {
            // The animator sits on a child, so the prop has to find it below its own object.
            var child = new GameObject("art");
            child.Transform.SetParent(g.Transform);
            child.AddComponent<SpriteRenderer>();
            animator = child.AddComponent<SpriteAnimator>();
            animator.AddClip(new SpriteClip("flag_wave", ["a", "b", "c", "d"], 4f));
            animator.AddClip(new SpriteClip("rest", ["a"], 4f));
            var p = g.AddComponent<animationPlaySprite>();
            p.myAnimationName = "flag_wave";
            p.hitboxName = "flagHit";
            p.idleAnim = "rest";
            p.playSound = true;
            p.soundName = "flap";
        });

        rig.HitBox(InteractionEvent.CLICK, "flagHit");
        rig.Run(0.6f);
        // At 4 frames a second, 0.6 seconds is 2.4 frames, which shows frame 2.
        Assert.Equal(2, animator!.CurrentFrame);
        rig.HitBox(InteractionEvent.CLICK, "flagHit");
        // A second touch starts the clip again from frame 0 and repeats the sound, with no release
        // in between.
        Assert.Equal((0, "flag_wave"), (animator.CurrentFrame, animator.CurrentClip!.Name));
        Assert.Equal(["flap", "flap"], rig.TakeSounds());

        rig.HitBox(InteractionEvent.RELEASE, "flagHit");
        // Checked without running a frame, so the change to the idle clip must happen within the
        // release event.
        Assert.True(animator.IsPlaying("rest"));
    }
}
