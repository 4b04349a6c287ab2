namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Small builders of the payoffs' art: sprites (of "sprites/payoffs/boat" unless another collection is named) and particle puffs.</summary>
public static class BoatRaceArt
{
    public const string SpritePath = "sprites/payoffs/boat";

    public static GameObject Sprite(string name, string sprite, Transform? parent, Vector3 localAt, float scale = 1f, Color? tint = null,
        string collection = SpritePath) =>
        PayoffSprites.Sprite(collection, name, sprite, parent, localAt, scale, tint: tint);

    public static ParticleSystem Particles(GameObject go, Color color, float rate, float speed, float size, float gravity)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = true;
        p.EmissionRate = rate;
        p.StartLifetime = 1.2f;
        p.StartSpeed = speed;
        p.StartSize = size;
        p.StartColor = color;
        p.ColorOverLifetimeEnd = color.WithAlpha(0f);
        p.GravityModifier = gravity;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 60f;
        p.SimulationSpace = ParticleSimulationSpace.World;
        go.AddComponent<ParticleSystemRenderer>();
        return p;
    }

    /// <summary>Where the board's main camera looks, at the given depth (the origin without a camera).</summary>
    public static Vector3 ViewCentre(float z)
    {
        var c = Seaglass.Game.Input.GameBoardCamera.main?.Transform.Position ?? Vector3.Zero;
        return new Vector3(c.X, c.Y, z);
    }
}
