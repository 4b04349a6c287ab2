/*
 * Checks CoroutineUtil by two signs: how many steps of an iterator have run, and whether the
 * object named "coroutine" still exists. Frames are advanced by hand with RunFrames, so the number
 * of resumptions is known.
 */
namespace Seaglass.Game.Tests.Core;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Game.Core;

public class CoroutineUtilTests
{
    private static IEnumerator Steps(List<int> seen, int count)
    {
        for (var i = 0; i < count; i++)
        {
            seen.Add(i);
            yield return null;
        }
    }

    private static GameObject? Host() => GameObject.Find("coroutine");

    [Fact]
    public void A_host_runs_its_routine_to_the_end_then_removes_itself()
    {
        using var engine = Engine.CreateHeadless();
        var seen = new List<int>();
        CoroutineUtil.StartCoroutine(Steps(seen, 3), persistent: false);
        // Starting runs the routine up to its first yield at once, so step 0 is there before any
        // frame.
        Assert.Equal(new[] { 0 }, seen);
        Assert.NotNull(Host());

        engine.RunFrames(4);
        Assert.Equal(new[] { 0, 1, 2 }, seen);
        Assert.Null(Host());
    }

    /// <summary>
    /// Step 0 runs at the start in both rows. Without persistence the load removes the host before
    /// step 1; with it, the other four steps fit in the eight frames.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void Only_a_persistent_host_survives_a_scene_load(bool persistent, int stepsSeen)
    {
        using var engine = Engine.CreateHeadless();
        engine.Scenes.Register(new CoreTestScene("next", 1, () => { }));
        var seen = new List<int>();
        CoroutineUtil.StartCoroutine(Steps(seen, 5), persistent);

        SceneManager.LoadScene("next");
        engine.RunFrames(8);

        Assert.Equal(stepsSeen, seen.Count);
        Assert.Null(Host());
    }

    [Fact]
    public void Wait_then_callback_calls_once_after_the_scaled_time()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.25 });
        var calls = 0;
        CoroutineUtil.StartCoroutine(CoroutineUtil.WaitThenCallback(1f, () => calls++));

        // Three frames of 0.25 s make 0.75 s, short of the wait; seven make 1.75 s, well past it.
        engine.RunFrames(3);
        Assert.Equal(0, calls);
        engine.RunFrames(4);
        Assert.Equal(1, calls);
        Assert.Throws<NotSupportedException>(() => CoroutineUtil.WaitThenCallback(1f, () => { }).Reset());
    }
}
