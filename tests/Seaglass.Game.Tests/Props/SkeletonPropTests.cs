/*
 * Checks how tappable skeleton props order their clips and sounds. Each test builds a PropRig, and
 * the Prop helper gives the object a skeleton before the test names the clips and sounds its case
 * needs. Time moves only when the test runs frames, so run lengths are chosen to fall inside or
 * just past the one-second clips. TakeSounds empties the list as it returns it, so an assertion
 * sees only what was requested since the previous call.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;

public class SkeletonPropTests
{
    /// <summary>
    /// The skeleton holds the same six clips whatever the type, so setup only picks names from
    /// them. It is in place before setup runs.
    /// </summary>
    private static T Prop<T>(PropRig rig, Action<T> setup) where T : SkeletonTapProp, new() =>
        rig.Prop<T>("octopus", (go, p) =>
        {
            Rigs.Skeleton(go, Rigs.Clips(1f, "spawn", "idle", "tap", "into", "inIdle", "outof"));
            setup(p);
        });

    [Fact]
    public void CompleteOctopusEntersSilentlySpeaksOnReloadAndATapCutsTheSpawn()
    {
        using var rig = new PropRig();
        var octopus = Prop<OctopusCompleteView>(rig, p =>
        {
            (p.spawn, p.idle) = ("spawn", "idle");
            (p.spawnSound, p.idleSound, p.voiceOver, p.idleVoiceOver) = ("splash", "hum", "vo_tap", "vo_hello");
        });
        var skeleton = octopus.GetComponent<SkeletonAnimation>()!;
        // Half a second falls inside the one-second spawn, so the tap below interrupts a clip that
        // is still playing.
        rig.Run(0.5f);
        Assert.Empty(rig.TakeSounds());

        PropRig.Tap(octopus);
        Assert.Equal(["hum", "vo_tap"], rig.TakeSounds());
        Assert.Equal("idle", Rigs.Track0(skeleton));
        // Runs past the end of the one-second idle; an empty track or a finished entry both count
        // as rest.
        rig.Run(1.5f);
        Assert.True(skeleton.State.GetCurrent(0) is null or { IsComplete: true });

        ((IReloadableSkeletonAnimation)octopus).ReloadAnimation();
        Assert.Equal(["splash"], rig.TakeSounds());
        rig.Run(1.1f);
        Assert.Equal(["vo_hello", "hum"], rig.TakeSounds());
    }

    [Fact]
    public void SevenarmSendsEvenAnEmptyTapSoundWhileSimpleViewsSendNone()
    {
        using var rig = new PropRig();
        var seven = Prop<SevenarmView>(rig, p => (p.tap, p.idle, p.tapSound, p.voiceOver) = ("tap", "idle", "", "vo"));
        var simple = Prop<SimpleSkeletonAnimationView>(rig, p => (p.tap, p.idle, p.spawnSound, p.tapSound) = ("tap", "idle", "", ""));
        rig.Engine.RunFrame();
        // The first frame leaves one request with an empty name; taking it here keeps it out of
        // the check after the taps.
        Assert.Equal([""], rig.TakeSounds());

        PropRig.Tap(seven);
        PropRig.Tap(simple);

        // Both props have an empty tapSound, yet only one empty request arrives, ahead of the
        // voice-over that only the first prop has. The track check below proves that the second
        // tap did land.
        Assert.Equal(["", "vo"], rig.TakeSounds());
        Assert.Equal("tap", Rigs.Track0(simple.GetComponent<SkeletonAnimation>()!));
    }

    [Fact]
    public void PuzzlePieceWithoutIdleRestsAfterSpawnAndReplaysItOnATap()
    {
        using var rig = new PropRig();
        var piece = Prop<SkeletonAnimationPuzzlePiece>(rig, p => (p.spawn, p.idle) = ("spawn", "idle"));
        var skeleton = piece.GetComponent<SkeletonAnimation>()!;
        rig.Run(1.5f);
        // The idle clip is named in setup, yet nothing is queued behind the spawn.
        Assert.Null(skeleton.State.GetCurrent(0)?.Next);

        PropRig.Tap(piece);

        // No frame has run since the tap, so time 0 means that the spawn restarted from its
        // beginning.
        Assert.Equal(("spawn", 0f), (Rigs.Track0(skeleton), skeleton.State.GetCurrent(0)!.Time));
    }

    [Fact]
    public void CoconutOctopusSpeaksOnEveryTapButMovesOnceUntilItRests()
    {
        using var rig = new PropRig();
        var octopus = Prop<CoconutOctopusView>(rig, p =>
        {
            (p.inIdle, p.outof, p.into, p.idle) = ("inIdle", "outof", "into", "idle");
            (p.intoSound, p.outofSound, p.voiceOver) = ("in", "out", "vo");
        });
        rig.Run(3.2f);
        Assert.Equal(["in", "out"], rig.TakeSounds());
        Assert.False(octopus.isAnimating);

        PropRig.Tap(octopus);
        PropRig.Tap(octopus);
        PropRig.Tap(octopus);
        // The first tap speaks and starts the move; the other two come while it is under way and
        // add only the voice.
        Assert.Equal(["vo", "in", "vo", "vo"], rig.TakeSounds());
        rig.Run(1.1f);
        Assert.Equal((false, true), (octopus.isAnimating, octopus.isInCoconut));
        Assert.Equal("inIdle", Rigs.Track0(octopus.GetComponent<SkeletonAnimation>()!));
    }

    [Fact]
    public void ShellTapRunsAtNormalSpeedAndTheIdleAtOneTwentieth()
    {
        using var rig = new PropRig();
        var shell = Prop<OctopusShellView>(rig, p => (p.tap, p.idle) = ("tap", "idle"));
        var skeleton = shell.GetComponent<SkeletonAnimation>()!;
        rig.Engine.RunFrame();
        Assert.Equal(0.05f, skeleton.TimeScale);

        PropRig.Tap(shell);
        Assert.Equal(1f, skeleton.TimeScale);
        // At speed 1 the one-second tap ends within 1.1 s; left at 0.05 it would need 20 s, and
        // the idle would not be reached.
        rig.Run(1.1f);
        Assert.Equal((0.05f, "idle"), (skeleton.TimeScale, Rigs.Track0(skeleton)));
    }
}
