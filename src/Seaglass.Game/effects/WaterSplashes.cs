namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// The splash, big-splash and crest particle templates every water surface of the game shares (the aquarium's sea,
/// the race's water), registered once per engine.
/// </summary>
public static class WaterSplashes
{
    public const string SplashPath = "effects/water/splash";
    public const string BigSplashPath = "effects/water/bigSplash";
    public const string CrestPath = "effects/water/crest";

    /// <summary>Gives a water surface the shared templates, registering them when needed.</summary>
    public static void Use(Water2D water)
    {
        var engine = Engine.Current;
        Register(engine);
        water.waterSplash = engine.Templates.Find(SplashPath);
        water.waterSplashExtreme = engine.Templates.Find(BigSplashPath);
        water.afterPeakwaterSplash = engine.Templates.Find(CrestPath);
    }

    public static void Register(Engine engine)
    {
        if (engine.Templates.Find(SplashPath) is not null) return;
        engine.Templates.Register(SplashPath, () => Splash("splash", 14, 260f, new Color(0.9f, 0.97f, 1f, 0.9f)));
        engine.Templates.Register(BigSplashPath, () => Splash("bigSplash", 30, 380f, new Color(1f, 1f, 1f, 0.95f)));
        engine.Templates.Register(CrestPath, () =>
        {
            // The surface only moves its crest object; the spray fires where it is put.
            var crest = Splash("crest", 6, 120f, new Color(0.8f, 0.95f, 1f, 0.7f));
            crest.AddComponent<BurstOnMove>();
            return crest;
        });
    }

    private static GameObject Splash(string name, int count, float speed, Color color)
    {
        var go = new GameObject(name);
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = 0.8f;
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.StartLifetime = 0.8f;
        p.StartSpeed = speed;
        p.StartSize = 14f;
        p.ShapeAngle = 30f;
        p.GravityModifier = 60f;
        p.StartColor = color;
        p.ColorOverLifetimeEnd = color.WithAlpha(0f);
        p.SimulationSpace = ParticleSimulationSpace.World;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        go.AddComponent<ParticleSystemRenderer>();
        return go;
    }
}
