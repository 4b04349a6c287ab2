using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>Registers the creatures' object templates and their development scene.</summary>
public static class CreaturesSetup
{
    public static void Register(Engine engine)
    {
        engine.Templates.Register(SmoothOrca.FountainTemplate, BuildFountain);
        engine.Scenes.Register(new CreaturesDevScene());
    }

    /// <summary>The orca's spout: a spray of pale drops, emitting only while switched on.</summary>
    public static GameObject BuildFountain()
    {
        var go = new GameObject("Fountain");
        go.Transform.Rotation = Euler.ToQuaternion(new Vector3(-90f, 0f, 0f));
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = true;
        p.EmissionRate = 60f;
        p.StartLifetime = 0.9f;
        p.StartSpeed = 420f;
        p.StartSize = 26f;
        p.ShapeAngle = 12f;
        p.GravityModifier = 50f;
        p.StartColor = new Color(0.85f, 0.95f, 1f, 0.9f);
        p.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        p.EmissionEnabled = false;
        go.AddComponent<ParticleSystemRenderer>();
        return go;
    }
}
