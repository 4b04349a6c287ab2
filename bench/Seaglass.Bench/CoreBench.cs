using System.Numerics;
namespace Seaglass.Bench;

using Seaglass.Engine; // inside the namespace so the type Engine wins over the namespace Seaglass.Engine

/// <summary>Frame cost of a headless scene with many behaviours that update every frame.</summary>
public static class CoreBench
{
    private sealed class Drifter : Behaviour
    {
        private float _phase;

        protected override void Update()
        {
            _phase += Time.DeltaTime;
            Transform.LocalPosition = new Vector3(MathF.Sin(_phase), 0, 0);
        }
    }

    public static void Run(int behaviours = 2000, int frames = 600)
    {
        using var engine = Engine.CreateHeadless();
        var root = new GameObject("root");
        for (var i = 0; i < behaviours; i++)
        {
            var go = new GameObject($"b{i}");
            go.Transform.SetParent(root.Transform);
            go.AddComponent<Drifter>();
        }
        FrameTimer.Measure($"core: {behaviours} behaviours", engine.RunFrame, frames);
    }
}
