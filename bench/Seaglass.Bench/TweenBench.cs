using System.Numerics;
namespace Seaglass.Bench;

using Seaglass.Engine; // inside the namespace so the type Engine wins over the namespace Seaglass.Engine

/// <summary>Frame cost of many endlessly looping tweens of transforms and plain values.</summary>
public static class TweenBench
{
    public static void Run(int tweens = 2000, int frames = 600)
    {
        using var engine = Engine.CreateHeadless();
        var values = new float[tweens];
        for (var i = 0; i < tweens; i++)
        {
            var t = new GameObject($"t{i}").Transform;
            var duration = 0.5f + i % 7 * 0.1f;
            _ = (i % 4) switch
            {
                0 => t.MoveTo(new Vector3(i, 5, 0), duration).SetLoops(-1, LoopType.Yoyo),
                1 => t.ScaleTo(2f, duration).SetEase(Ease.OutElastic).SetLoops(-1),
                2 => t.RotateTo(new Vector3(0, 0, 90), duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(realTime: true),
                _ => Tween(values, i, duration),
            };
        }
        FrameTimer.Measure($"tweens: {engine.Tweens.Count} running", engine.RunFrame, frames);
    }

    private static Tween Tween(float[] values, int i, float duration) =>
        Tweening.To(() => values[i], v => values[i] = v, 1f, duration).SetLoops(-1, LoopType.Incremental);
}
