namespace Seaglass.Bench;

using Seaglass.Engine;

/// <summary>The floor: what one frame of an engine with no objects costs.</summary>
public static class EmptyFrameBench
{
    public static void Run()
    {
        using var engine = Engine.CreateHeadless();
        FrameTimer.Measure("empty-frame", () => engine.RunFrame(), frames: 100_000, warmup: 1000);
    }
}
