namespace Seaglass.Game.Tests.Water;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>Water surfaces built through a template, so they wake with their settings as in a scene.</summary>
internal static class WaterBuild
{
    private static int s_count;

    public static T Make<T>(Engine engine, Action<GameObject> build) where T : Component
    {
        var path = $"tests/water/{typeof(T).Name}{Interlocked.Increment(ref s_count)}";
        engine.Templates.Register(path, () =>
        {
            var go = new GameObject(typeof(T).Name);
            build(go);
            return go;
        });
        return EngineObject.Instantiate(engine.Templates.Find(path))!.GetComponent<T>()!;
    }

    /// <summary>A 1000 x 200 surface of 10 strips (100 per strip) with splash templates, at the world point.</summary>
    public static Water2D Surface(Engine engine, Vector3 at, Action<Water2D>? tune = null)
    {
        WaterDevScene.RegisterTemplates(engine);
        return Make<Water2D>(engine, go =>
        {
            go.Transform.Position = at;
            var w = go.AddComponent<Water2D>();
            w.width = 1000f;
            w.height = 200f;
            w.waterSubdivisions = 10;
            w.waterSplash = engine.Templates.Find(WaterSplashes.SplashPath);
            w.afterPeakwaterSplash = engine.Templates.Find(WaterSplashes.CrestPath);
            tune?.Invoke(w);
        });
    }

    public static float[] Speeds(Water2D w) => w.columns.Select(c => c.Speed).ToArray();
}
