/*
 * Checks the submarine's engine, rotor and captain, which answer to named hit boxes. Sub builds
 * engine and rotor in one rig, because a click on either part's box starts both. A run ends only
 * after a release and once two seconds have passed since the click. The engine then waits for its
 * stop sound to finish, so tests both advance time with Run and complete sounds by hand with
 * Requests.Finish.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;

public class SubmarinePropTests
{
    private sealed class Sub : IDisposable
    {
        public Sub(bool hiddenEngine = false)
        {
            Engine = Rig.Build("engine", g =>
            {
                var view = g.AddComponent<engineSubView>();
                view.animation = Rigs.Bones(g, Rigs.Clips(1f, "sub engine fast", "sub engine normal"));
                // A disabled renderer is what makes the engine count as hidden.
                if (hiddenEngine) g.AddComponent<SpriteRenderer>().Enabled = false;
            }).GetComponent<engineSubView>()!;
            Rotor = Rig.Build("rotor", g =>
            {
                var view = g.AddComponent<rotorSubView>();
                // The rotor's clips last half a second, which sets how long a test must wait for
                // the slow-down to end.
                view.animation = Rigs.Bones(g, Rigs.Clips(0.5f, "propel loop", rotorSubView.SlowDown));
            }).GetComponent<rotorSubView>()!;
            Rig.Engine.RunFrame();
        }

        /// <summary>
        /// The initializer runs before the constructor body, which already needs the rig to build
        /// both parts.
        /// </summary>
        public PropRig Rig { get; } = new();

        public engineSubView Engine { get; }

        public rotorSubView Rotor { get; }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void ShortTapRunsBothPartsForTwoSecondsThenStopsAndIdles()
    {
        using var s = new Sub();
        var rig = s.Rig;

        rig.HitBox(InteractionEvent.CLICK, "engineBox");
        Assert.True(s.Engine.running && s.Rotor.running);
        Assert.Equal("sub engine fast", Rigs.Playing(s.Engine.animation!));
        // The first two requests are the engine's and the third is the rotor's: with a hidden
        // engine the rotor still sends subenginerun2.
        Assert.Equal(["subenginerev2", "motor", "subenginerun2"], rig.TakeSounds());
        Assert.Equal(1f, Requests.Last(rig, "subenginerev2").Volume);

        rig.Run(0.2f);
        rig.HitBox(InteractionEvent.RELEASE, "engineBox");
        Requests.Finish(rig, "subenginerev2");
        Assert.Empty(rig.TakeSounds());

        // The release came at 0.2 s, too early to stop the run; now 2.2 s have passed since the
        // click, so the stop is due.
        rig.Run(2f);
        Assert.Equal(["stop:subenginerun2", "subenginestop2", "stop:subenginerun2"], rig.TakeSounds());
        // The stop sound has been requested but not finished, and the engine counts as running
        // until its callback comes.
        Assert.True(s.Engine.running);
        Requests.Finish(rig, "subenginestop2");
        Assert.False(s.Engine.running || s.Engine.runningInSecondFrame);
        Assert.Equal("sub engine normal", Rigs.Playing(s.Engine.animation!));
        // 0.6 s outlasts the rotor's half-second slow-down clip, after which it stops running.
        rig.Run(0.6f);
        Assert.False(s.Rotor.running);
    }

    [Fact]
    public void LoopStartedBeforeTheReleaseStopsInTheReleaseFrameAfterTwoSeconds()
    {
        using var s = new Sub();
        var rig = s.Rig;
        rig.HitBox(InteractionEvent.CLICK, "propellerHit");
        Requests.Finish(rig, "subenginerev2");
        rig.Run(3f);
        // Drops the sounds of the start, so that the assertion below sees only what the release
        // causes.
        rig.TakeSounds();

        rig.HitBox(InteractionEvent.RELEASE, "propellerHit");

        // No frame is run after the release: three seconds have already passed since the click, so
        // the stop happens at once.
        Assert.Equal(["stop:subenginerun2", "subenginestop2", "stop:subenginerun2"], rig.TakeSounds());
    }

    [Fact]
    public void TouchesDuringARunAreIgnoredAndASecondReleaseHasNoEffect()
    {
        using var s = new Sub();
        var rig = s.Rig;
        rig.HitBox(InteractionEvent.CLICK, "engineBox");
        // The engine's counter identifies the run. Clicks on either box during the run must leave
        // it alone, the first release adds one, and the second adds nothing.
        var run = s.Engine.iteration;
        rig.Run(0.1f);
        rig.HitBox(InteractionEvent.CLICK, "engineBox");
        rig.HitBox(InteractionEvent.CLICK, "propellerHit");
        Assert.Equal(run, s.Engine.iteration);

        // The rotor passes this release on to the engine, which has handled it already.
        rig.HitBox(InteractionEvent.RELEASE, "propellerHit");
        Assert.Equal(run + 1, s.Engine.iteration);
        rig.HitBox(InteractionEvent.RELEASE, "engineBox");
        Assert.Equal(run + 1, s.Engine.iteration);
    }

    [Fact]
    public void OtherHitBoxReleaseLeavesTheRunUntouched()
    {
        using var s = new Sub();
        var rig = s.Rig;
        rig.HitBox(InteractionEvent.CLICK, "propellerHit");
        rig.HitBox(InteractionEvent.RELEASE, "captainHit");
        // Three seconds is past the two-second minimum, so a release that counted would have
        // stopped both parts by now.
        rig.Run(3f);

        Assert.True(s.Rotor.running && s.Engine.running);
        Assert.Equal(s.Rotor.releaseIteration, s.Rotor.iteration);
    }

    [Fact]
    public void HiddenEnginePlaysPropellerEveryTimeWhileTheRotorStarts()
    {
        using var s = new Sub(hiddenEngine: true);
        var rig = s.Rig;

        rig.HitBox(InteractionEvent.CLICK, "engineBox");
        rig.HitBox(InteractionEvent.CLICK, "engineBox");

        Assert.False(s.Engine.running);
        Assert.True(s.Rotor.running);
        // The hidden engine never enters a run, so both clicks get its propeller sound. The rotor
        // starts on the first click and ignores the second, hence a single subenginerun2.
        Assert.Equal(["propeller", "subenginerun2", "propeller"], rig.TakeSounds());
    }

    [Fact]
    public void CaptainLiftsHisHatOnEveryTouch()
    {
        using var rig = new PropRig();
        var captain = rig.Build("captain", g =>
        {
            g.AddComponent<subCaptainView>().anim = Rigs.Bones(g, Rigs.Clips(1f, "sub captain hat", "sub captain idle"));
        }).GetComponent<subCaptainView>()!;

        rig.HitBox(InteractionEvent.CLICK, "captainHit");
        rig.Run(0.3f);
        // At 0.3 s the hat clip is still playing, and the captain answers again all the same. The
        // engineBox click after it adds no sound.
        rig.HitBox(InteractionEvent.CLICK, "captainHit");
        rig.HitBox(InteractionEvent.CLICK, "engineBox");

        Assert.Equal("sub captain hat", Rigs.Playing(captain.anim!));
        Assert.Equal(["subpilot", "hatpop", "subpilot", "hatpop"], rig.TakeSounds());
        rig.Run(1.1f);
        Assert.Equal("sub captain idle", Rigs.Playing(captain.anim!));
    }
}
