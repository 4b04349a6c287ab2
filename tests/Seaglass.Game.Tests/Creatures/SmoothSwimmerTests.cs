/*
 * Checks the swimmers that glide instead of squeezing along: a plain one, an orca that surfaces to
 * breathe, and a shark with a turn clip. A CreatureRig supplies the creature, steps the frames and
 * records the sounds played, while the tests press, lift, set targets or set modes and then read
 * mode, facing and clips. Most tests run one frame after building the creature, before they act on
 * it. Where a test steers by hand, it sets ChoiceInterval to its maximum so that the creature's
 * own choices do not replace the target.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Xunit;

public sealed class SmoothSwimmerTests
{
    [Fact]
    public void SqueezeRequestOnlyReturnsItToWanderingAndItSwimsToTheGivenTarget()
    {
        using var rig = new CreatureRig();
        var turtle = rig.Swimmer<SmoothFish>(Fishes.Turtle, "turtle", Vector2.Zero, "idle");
        rig.Frames(1);
        Assert.Equal(SmoothFish.SmoothSwimDist, turtle.SwimDist);
        turtle.SetMaxV(100f);
        turtle.SetTarget(new Vector3(5000f, 0f, 0f));
        turtle.SetMode(Fish.ModeContractNoTarget);
        // The contract mode lasts no longer than this frame: the fish is wandering again, its
        // scale is still one, and it swims at the full 100 set above towards the unchanged target.
        rig.Frames(1);
        Assert.Equal(Fish.ModeWandering, turtle.Mode);
        Assert.Equal(Vector3.One, turtle.Transform.LocalScale);
        Assert.Equal(new Vector3(5000f, 0f, 0f), turtle.Target);
        Assert.Equal(100f, turtle.Vx);
    }

    [Fact]
    public void QuickTapPlaysTheTapSoundAndClipThenIdleWithoutADash()
    {
        using var rig = new CreatureRig();
        var turtle = rig.Swimmer<SmoothFish>(Fishes.Turtle, "turtle", Vector2.Zero, "idle", "turn", "tap", "reef_turtle");
        var taps = 0;
        turtle.TapAction += () => taps++;
        rig.Frames(1);
        var bones = turtle.GetComponent<BoneAnimation>()!;
        Assert.True(bones.IsPlaying("idle"));
        // Press and lift come with no frame between them, which makes this a tap. The action, the
        // sound and the clip are all expected before the next frame runs.
        CreatureRig.Press(turtle);
        CreatureRig.Lift(turtle);
        Assert.Equal(1, taps);
        Assert.Contains("reef_turtle", rig.Sounds);
        Assert.True(bones.IsPlaying("tap"));
        rig.Frames(1);
        Assert.Equal(Fish.ModeWandering, turtle.Mode);
        Assert.NotEqual(Fish.DashCap, turtle.MaxV);
        // Gives the tap clip time to end, after which the idle clip must return by itself.
        rig.RunFor(0.7);
        Assert.True(bones.IsPlaying("idle"));
    }

    [Fact]
    public void ASpriteAnimatedSwimmerPassesEachEventFrameOnWithItsClipsName()
    {
        using var rig = new CreatureRig();
        var body = new GameObject(Fishes.Shark);
        body.AddComponent<SpriteRenderer>();
        var sprites = body.AddComponent<SpriteAnimator>();
        sprites.AddClip(new SpriteClip("Swim", ["swim0", "swim1"], 10f));
        // Only this clip has an event frame, at index 1. Played once through at 10 images a second
        // it reaches that frame a single time, so one name is heard, while the looping swim clip
        // before it reports nothing.
        sprites.AddClip(new SpriteClip("Bite", ["bite0", "bite1", "bite2"], 10f, SpriteWrapMode.Once) { EventFrames = new HashSet<int> { 1 } });
        var shark = body.AddComponent<SmoothFish>();
        shark.IdleAnimation = "Swim";
        var heard = new List<string>();
        shark.SpriteAnimationAction += heard.Add;
        rig.Frames(30);
        Assert.Empty(heard);

        shark.PlayAnimation("Bite");
        rig.Frames(30);

        Assert.Equal(["Bite"], heard);
    }

    [Fact]
    public void MissingIdleClipIsLoggedAndTheSwimmerStillSwims()
    {
        using var rig = new CreatureRig();
        var turtle = rig.Swimmer<SmoothFish>(Fishes.Turtle, "turtle", Vector2.Zero, "");
        rig.Frames(1);
        // The log line carries the object's name. The missing clip is reported but does not stop
        // movement, as the position check below shows.
        Assert.True(rig.Engine.Logger.Contains("Missing Property IdleAnimation! - Name = turtle"));
        turtle.SetTarget(new Vector3(500f, 0f, 0f));
        rig.Frames(10);
        Assert.True(turtle.Transform.Position.X > 0f);
    }

    [Theory]
    [InlineData("turn", true)]
    [InlineData(null, false)]
    public void ReversalWithATurnClipFacesTheNewSideAtOnce(string? turn, bool atOnce)
    {
        using var rig = new CreatureRig();
        var turtle = rig.Swimmer<SmoothFish>(Fishes.Turtle, "turtle", Vector2.Zero, "idle", turn);
        var turns = 0;
        turtle.TurnAction += () => turns++;
        // Still at first: only the reversals below may turn it.
        turtle.GetRandomPosOnStart = false;
        rig.Frames(1);
        turtle.ChoiceInterval = int.MaxValue;
        turtle.SetTarget(new Vector3(-2000f, 0f, 0f));
        rig.Frames(60);
        // Facing is the reverse of travel here: Right.X is 1 when heading left and -1 when heading
        // right.
        Assert.Equal(1f, turtle.Transform.Right.X, 0.02f);
        turtle.SetTarget(new Vector3(2000f, 0f, 0f));
        rig.Frames(1);
        var facing = turtle.Transform.Right.X;
        if (atOnce)
        {
            Assert.Equal(-1f, facing, 0.02f);
            Assert.Equal(1, turns);
            Assert.True(turtle.GetComponent<BoneAnimation>()!.IsPlaying("turn"));
        }
        else
        {
            // Below 0.999 the turn has begun and above -0.98 it is not finished, so without a clip
            // the body rotates over several frames and TurnAction is not raised.
            Assert.InRange(facing, -0.98f, 0.999f);
            Assert.Equal(0, turns);
        }
    }

    [Fact]
    public void OrcaRisesToBreatheFifteenSecondsAfterItWasPlacedAndSpouts()
    {
        using var rig = new CreatureRig();
        var orca = rig.Swimmer<SmoothOrca>(Fishes.Orca, "orca", new Vector2(3000f, 1000f), SmoothOrca.SwimClip);
        orca.BreathLevel = 2300f;
        orca.MaxY = 2300f;
        rig.Frames(1);
        orca.isOffCam = false;
        Assert.NotNull(orca.SpoutSystem);
        Assert.True(orca.GetComponent<BoneAnimation>()!.IsPlaying(SmoothOrca.SwimClip));
        // Stops just short of 15 s, and the next 0.2 s crosses it. Together they pin the moment
        // when the orca starts to rise.
        rig.RunFor(14.9);
        Assert.Equal(Fish.ModeWandering, orca.Mode);
        rig.RunFor(0.2);
        Assert.Equal(SmoothOrca.ModeStartBreath, orca.Mode);
        Assert.Equal(2300f, orca.TarY);
        // The orca has to swim from Y 1000 up to 2300 before the breath itself begins, hence the
        // generous frame limit. Its choice engine is blocked only for the breath and must be free
        // again afterwards.
        Assert.True(rig.RunUntil(() => orca.Mode == SmoothOrca.ModeDoBreath, 1200));
        Assert.True(orca.BlockChoiceEngine);
        Assert.Contains("blowhole", rig.Sounds);
        Assert.True(orca.SpoutSystem!.EmissionEnabled);
        Assert.True(rig.RunUntil(() => orca.Mode == Fish.ModeWandering, 120));
        Assert.False(orca.BlockChoiceEngine);
    }

    [Fact]
    public void HeldOrcaCallsAtOnceThenEveryFourToTwelveSecondsAndNeverRisesToBreathe()
    {
        using var rig = new CreatureRig();
        var orca = rig.Swimmer<SmoothOrca>(Fishes.Orca, "orca", new Vector2(3000f, 1000f), SmoothOrca.SwimClip);
        orca.BreathLevel = 2300f;
        rig.Frames(1);
        CreatureRig.Press(orca);
        rig.Frames(1);
        Assert.Single(rig.Sounds, s => s.StartsWith("bluewhale", StringComparison.Ordinal));
        var times = new List<float> { rig.Now };
        for (var i = 0; i < 40 * 60; i++)
        {
            // Counting before and after each single frame finds the frame in which a call starts,
            // so the times are exact to one frame.
            var before = rig.Sounds.Count(s => s.StartsWith("bluewhale", StringComparison.Ordinal));
            rig.Frames(1);
            if (rig.Sounds.Count(s => s.StartsWith("bluewhale", StringComparison.Ordinal)) > before) times.Add(rig.Now);
        }
        // With gaps of at most 12 s, calls fall no later than 12, 24 and 36 s after the first, so
        // 40 s must give at least four. The bounds below are 0.1 s wider than 4 to 12 to allow for
        // frame rounding.
        Assert.True(times.Count >= 4);
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 3.9f, 12.1f));
        // The 40 s hold is far longer than the 15 s breathing interval, so the hold is what keeps
        // the orca from rising.
        Assert.Equal(Fish.ModeWandering, orca.Mode);
        // Checked without running a frame: the orca refuses this mode at once, whereas the plain
        // swimmer above is given a frame to drop it.
        orca.SetMode(Fish.ModeContractNoTarget);
        Assert.Equal(Fish.ModeWandering, orca.Mode);
    }

    [Fact]
    public void PressDuringABreathReturnsToWanderingWithTheBrainOn()
    {
        using var rig = new CreatureRig();
        var orca = rig.Swimmer<SmoothOrca>(Fishes.Orca, "orca", new Vector2(3000f, 1000f), SmoothOrca.SwimClip);
        orca.BreathLevel = 2300f;
        rig.Frames(1);
        // Starts the rise directly, without the 15 s wait. The press must then undo both the mode
        // and the block on choices before any frame runs.
        orca.DoSpecialAction();
        Assert.Equal(SmoothOrca.ModeStartBreath, orca.Mode);
        CreatureRig.Press(orca);
        Assert.Equal(Fish.ModeWandering, orca.Mode);
        Assert.False(orca.BlockChoiceEngine);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(30f, true)]
    [InlineData(2500f, false)]
    public void SharkTurnsWithItsClipOnlyWhenTheHeadingChangesMoreThanTwentyDegrees(float targetY, bool clip)
    {
        using var rig = new CreatureRig();
        var shark = rig.Swimmer<SmoothShark>(Fishes.Shark, "shark", new Vector2(3000f, 0f), "Swim", "Turn", "Bite");
        rig.Frames(1);
        shark.ChoiceInterval = int.MaxValue;
        // Heading right and up-steep, then left-up: a small heading change across the reversal.
        shark.SetTarget(new Vector3(clip ? 5000f : 3001f, clip ? 0f : 100000f, 0f), force: true);
        rig.Frames(30);
        var flipped = shark.IsFlipped;
        // In the steep case the target is one unit left of wherever the shark is now and far above
        // it, so the heading crosses the vertical by a tiny angle. In the other rows it swings
        // from right to left, close to 180 degrees.
        shark.SetTarget(new Vector3(clip ? 1000f : shark.Transform.Position.X - 1f, clip ? targetY : 100000f, 0f), force: true);
        rig.Frames(1);
        var bones = shark.GetComponent<BoneAnimation>()!;
        Assert.Equal(clip, bones.IsPlaying("Turn"));
        Assert.Equal(clip, shark.isTurning);
        if (!clip) Assert.Equal(flipped, shark.IsFlipped);
        if (!clip) return;
        // The turn has to finish within 60 frames, and the shark then faces left, which is the
        // unflipped side.
        Assert.True(rig.RunUntil(() => !shark.isTurning, 60));
        Assert.False(shark.IsFlipped);
    }
}
