/*
 * Checks the Animation player: wrap modes, cross-fading, queueing, restarting, key-frame events
 * and the listing of clips. The tests play the three clips of TestRigs.Rig, step time with Run,
 * and read the outcome from the clip states, from the rotation of part a, or from the calls an
 * EventSink records. Rotation serves as the measure because it changes at a known rate in once and
 * loop and stays at 200 degrees in other.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Animation;

public class ClipAnimationTests
{
    private static float RotationOfA(RigPlayer p) => p.Pose.GetPart("a")!.Transform.LocalEulerAngles.Z;

    [Theory]
    [InlineData(WrapMode.Once, false, 100f)] // stopped, holding its last pose
    [InlineData(WrapMode.Loop, true, 50f)] // half way through its second round
    [InlineData(WrapMode.ClampForever, true, 100f)]
    [InlineData(WrapMode.PingPong, true, 50f)]
    public void WrapModeDecidesWhatHappensPastTheEnd(WrapMode mode, bool playing, float rotation)
    {
        using var rigs = new TestRigs();
        var anim = rigs.Add<Seaglass.Engine.Animation>();
        anim.PlayAutomatically = false;
        anim.WrapMode = mode;
        Assert.True(anim.Play("once"));

        // The clip turns a from 0 to 100 degrees in 1 s, so this is half a length past the end:
        // Loop is at 0.5 going forward, PingPong at 0.5 coming back, and both give 50.
        rigs.Run(1.5);

        Assert.Equal(playing, anim.IsPlaying("once"));
        Assert.Equal(playing, anim.IsPlaying());
        Assert.Equal(rotation, RotationOfA(anim), 2);
    }

    [Fact]
    public void ClipOwnWrapModeWinsOverThePlayersAndTheRigLoopFlagIsTheLastWord()
    {
        using var rigs = new TestRigs();
        var anim = rigs.Add<Seaglass.Engine.Animation>();
        // The order of precedence is the clip state's own mode, then the player's, then the rig's
        // loop flag; each step below sets a stronger one.
        Assert.Equal(WrapMode.Loop, anim["loop"]!.EffectiveWrapMode);
        anim.WrapMode = WrapMode.Once;
        Assert.Equal(WrapMode.Once, anim["loop"]!.EffectiveWrapMode);
        anim["loop"]!.WrapMode = WrapMode.PingPong;
        Assert.Equal(WrapMode.PingPong, anim["loop"]!.EffectiveWrapMode);
    }

    [Fact]
    public void CrossFadeBlendsAndEndsOnTheNewClip()
    {
        using var rigs = new TestRigs();
        var anim = rigs.Add<Seaglass.Engine.Animation>();
        // The clip lasts 0.5 s and has no loop flag, so without this it would reach its end in the
        // middle of the fade.
        anim["other"]!.WrapMode = WrapMode.Loop;
        anim.Play("other"); // holds a at 200 degrees
        rigs.Run(0.25);
        anim.CrossFade("loop", 0.5f);

        // Half of the 0.5 s fade gives weight 0.5; loop has reached 25 degrees, so the blend with
        // 200 is 112.5.
        rigs.Run(0.25);
        Assert.True(anim.IsPlaying("other"));
        Assert.True(anim.IsPlaying("loop"));
        Assert.Equal(0.5f, anim["loop"]!.Weight, 3);
        Assert.Equal((200f + 25f) / 2f, RotationOfA(anim), 2);

        rigs.Run(0.5);
        Assert.False(anim.IsPlaying("other"));
        Assert.True(anim.IsPlaying("loop"));
        Assert.Equal(75f, RotationOfA(anim), 2);
    }

    [Fact]
    public void QueuedClipStartsWhenTheOthersComplete()
    {
        using var rigs = new TestRigs();
        var anim = rigs.Add<Seaglass.Engine.Animation>();
        anim.Play("once");
        anim.PlayQueued("other");
        // This stops one 0.125 s frame before the end of the 1 s clip; the next frame makes the
        // switch.
        rigs.Run(0.875);
        Assert.True(anim.IsPlaying("once"));
        Assert.False(anim.IsPlaying("other"));

        rigs.Run(0.125);
        Assert.False(anim.IsPlaying("once"));
        Assert.True(anim.IsPlaying("other"));

        anim.Stop();
        Assert.False(anim.IsPlaying());
    }

    [Fact]
    public void PlayingAPlayingClipDoesNotRewindItAndPlayStopsTheOthers()
    {
        using var rigs = new TestRigs();
        var anim = rigs.Add<Seaglass.Engine.Animation>();
        anim.Play("loop");
        rigs.Run(0.5);
        anim.Play("loop");
        Assert.Equal(0.5f, anim["loop"]!.Time, 3);
        anim.Play("once");
        Assert.False(anim.IsPlaying("loop"));
        Assert.False(anim.Play("missing"));
        Assert.True(rigs.Engine.Logger.Contains("no clip 'missing'"));
    }

    [Fact]
    public void KeyFrameEventsCallMethodsByNameWithTheirPayloadOncePerLoop()
    {
        using var rigs = new TestRigs();
        var anim = rigs.Add<Seaglass.Engine.Animation>();
        var sink = anim.GameObject.AddComponent<EventSink>();
        anim.Play("loop");
        rigs.Run(1.5);
        anim.Play("once");
        rigs.Run(1);

        // Times are engine time, not clip time: once starts at 1.5 and its Hit lies at 0.5, hence
        // 2.
        Assert.Equal(new[] { "Tick(7) at 0.25", "Tock at 0.75", "Tick(7) at 1.25", "Hit(x) at 2" }, sink.Calls);
    }

    [Fact]
    public void ClipsAreListedInFileOrderWithTheirLengthsAndTheFirstIsTheDefault()
    {
        using var rigs = new TestRigs();
        var anim = rigs.Add<Seaglass.Engine.Animation>();
        Assert.Equal(3, anim.GetClipCount());
        Assert.Equal(new[] { "once", "loop", "other" }, anim.Select(s => s.Name));
        Assert.Equal(0.5f, anim["other"]!.Length);
        Assert.Null(anim["missing"]);
        Assert.Equal("once", anim.Clip!.Name);

        rigs.Engine.RunFrame(); // plays automatically
        Assert.True(anim.IsPlaying("once"));

        var quiet = rigs.Add<Seaglass.Engine.Animation>("quiet");
        quiet.PlayAutomatically = false;
        rigs.Engine.RunFrame();
        Assert.False(quiet.IsPlaying());
    }
}
