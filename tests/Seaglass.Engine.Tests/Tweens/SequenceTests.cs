/*
 * Checks how a tween sequence lays its items on one timeline and how the whole of it loops. The
 * engine is headless with a fixed frame of 0.1 s, so a number of frames stands for a time. A test
 * builds the sequence, runs frames, then compares the animated values and the log its callbacks
 * fill.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void SequencePlaysAppendedAndJoinedItemsInOrder()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.1 });
        var t = new GameObject("t").Transform;
        var log = new List<string>();
        // Join shares the first move's slot (0 to 1 s), the interval lasts to 1.5 s, and the last
        // move ends at 2.5 s.
        var seq = Tweening.Sequence(t)
            .Append(t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear))
            .Join(t.ScaleTo(2f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("half"))
            .Append(t.MoveBy(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear));
        seq.OnComplete(() => log.Add("done"));
        Assert.Equal(2.5f, seq.Duration, 4);
        // The sequence counts as one tween; its children are not counted beside it.
        Assert.Equal(1, engine.Tweens.Count);

        engine.RunFrames(5);
        Assert.Equal(new Vector3(5, 0, 0), t.Position);
        Assert.Equal(1.5f, t.LocalScale.X, 3);
        engine.RunFrames(9);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Empty(log);
        engine.RunFrame();
        engine.RunFrames(5);
        Assert.Equal(new[] { "half" }, log);
        Assert.Equal(5f, t.Position.Y, 3);
        engine.RunFrames(10);
        Assert.Equal(new[] { "half", "done" }, log);
        Assert.Equal(new Vector3(10, 10, 0), t.Position);
        Assert.False(Tweening.IsTweening(t));
    }

    [Fact]
    public void YoyoSequenceReturnsToItsStart()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.1 });
        var box = new Box();
        Tweening.Sequence().Append(box.Tween(1f, 1f).SetEase(Ease.Linear)).SetLoops(2, LoopType.Yoyo);
        // 1.3 s is 0.3 s into the backward cycle: 1 - 0.3 = 0.7.
        engine.RunFrames(13);
        Assert.Equal(0.7f, box.Value, 3);
        engine.RunFrames(10);
        Assert.Equal(0f, box.Value, 3);
    }
}
