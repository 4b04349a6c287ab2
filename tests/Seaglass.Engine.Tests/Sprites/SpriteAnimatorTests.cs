/*
 * Checks how a sprite animator steps through a clip, when it reports completion and how its events
 * behave. Each test starts a headless engine, puts a renderer and an animator on one game object,
 * plays a clip and moves time on only through RunFrames. The expected values assume engine frames
 * of 1/60 s, so a clip at 10 frames a second changes its picture about every six engine frames.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Sprites;

public class SpriteAnimatorTests
{
    /// <summary>
    /// Builds a clip named `walk` whose frames are `f0`, `f1` and so on. The returned list is
    /// filled by the completion handler while frames run, so read it after RunFrames.
    /// </summary>
    private static (SpriteAnimator Animator, SpriteRenderer Renderer, List<string> Done) Make(SpriteWrapMode wrap, int frames, float fps)
    {
        var go = new GameObject("crab");
        var renderer = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<SpriteAnimator>();
        var names = Enumerable.Range(0, frames).Select(i => $"f{i}").ToArray();
        animator.AddClip(new SpriteClip("walk", names, fps, wrap));
        var done = new List<string>();
        animator.AnimationCompleted += (a, clip) => done.Add(clip);
        return (animator, renderer, done);
    }

    [Fact]
    public void OnceClipCompletesOnceAndStaysOnItsLastFrame()
    {
        using var engine = Engine.CreateHeadless();
        var (animator, renderer, done) = Make(SpriteWrapMode.Once, 3, 10f);
        animator.Play("walk");
        // Play shows the first frame at once, before any engine frame has run.
        Assert.Equal("f0", renderer.SpriteName);
        Assert.True(animator.IsPlaying("walk"));

        // Eight frames are 0.13 s, inside the second picture; sixteen are 0.27 s, inside the
        // third. The clip ends at 0.3 s, so nothing has completed until the long run below.
        engine.RunFrames(8);
        Assert.Equal("f1", renderer.SpriteName);
        engine.RunFrames(8);
        Assert.Equal("f2", renderer.SpriteName);
        Assert.Empty(done);

        engine.RunFrames(44);
        Assert.Equal(new[] { "walk" }, done);
        Assert.False(animator.IsPlaying("walk"));
        Assert.Equal("f2", renderer.SpriteName);
    }

    [Theory]
    [InlineData(SpriteWrapMode.Loop, 2, 5)]
    [InlineData(SpriteWrapMode.PingPong, 3, 2)]
    public void LoopingClipCompletesAtTheEndOfEveryPass(SpriteWrapMode wrap, int frames, int expectedPasses)
    {
        using var engine = Engine.CreateHeadless();
        var (animator, _, done) = Make(wrap, frames, 10f);
        animator.Play("walk");
        // 63 frames are 1.05 s. Two looping pictures take 0.2 s a pass, which gives five
        // completions; a ping-pong pass also has to come back, so fewer fit.
        engine.RunFrames(63);
        Assert.Equal(expectedPasses, done.Count);
        Assert.True(animator.IsPlaying("walk"));
    }

    [Fact]
    public void PlayingAnotherClipFromTheCompletionHandlerTakesOver()
    {
        using var engine = Engine.CreateHeadless();
        var (animator, renderer, done) = Make(SpriteWrapMode.Loop, 2, 10f);
        animator.AddClip(new SpriteClip("idle", ["rest"], 10f, SpriteWrapMode.Once));
        // Make's recording handler was added first, so `walk` is noted before this one switches
        // clips. The switch must outlast the loop's own restart.
        animator.AnimationCompleted += (a, clip) => { if (clip == "walk") a.Play("idle"); };
        animator.Play("walk");
        // 20 frames are 0.33 s: 0.2 s for `walk` and 0.1 s for `idle`, enough for both to
        // complete.
        engine.RunFrames(20);
        Assert.Equal(new[] { "walk", "idle" }, done);
        Assert.Equal("rest", renderer.SpriteName);
        animator.Play("nope");
        Assert.True(engine.Logger.Contains("no clip 'nope'"));
    }

    [Fact]
    public void MarkedFramesRaiseTheirEventEachTimeTheyAreShownAndAFailingHandlerIsLogged()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        var go = new GameObject("shark");
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<SpriteAnimator>();
        animator.AddClip(new SpriteClip("bite", ["a", "b", "c"], 10f, SpriteWrapMode.Loop) { EventFrames = new HashSet<int> { 0, 2 } });
        var events = new List<(string, int)>();
        animator.FrameEvent += (_, clip, frame) => events.Add((clip, frame));
        // Runs after the recording handler. Its exception must be logged without stopping
        // playback, or the later events would be missing.
        animator.FrameEvent += (_, _, _) => throw new InvalidOperationException("boom");

        animator.Play("bite");
        // 33 frames are 0.55 s, so the pictures shown are a, b, c, a, b, c. Indexes 0 and 2 are
        // marked, which gives four events.
        engine.RunFrames(33);

        Assert.Equal([("bite", 0), ("bite", 2), ("bite", 0), ("bite", 2)], events);
        Assert.Contains(engine.Logger.Lines, l => l.ToString().Contains("frame event handler of 'bite' failed", StringComparison.Ordinal));
    }
}
