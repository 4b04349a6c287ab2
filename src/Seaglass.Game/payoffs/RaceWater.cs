namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>
/// The sea in front of the finished boat picture, "foreground0": a 2D water surface whose top lies at the ship's water
/// line, with the buoyancy that floats the ship and the placement the race reads. Its box collider stays off until the
/// race (or the sink payoff) switches it on; before that nothing floats in it. While the ship is built, running its
/// engine ("engineHit") churns the sea for a moment.
/// </summary>
public static class RaceWater
{
    public const string Path = "puzzles/boat/foregrounds/" + Water2DView.WaterObjectName;

    /// <summary>World height of the water's top: the ship's water line in the picture.</summary>
    public const float Top = -560f;
    public const float Height = 2400f;

    /// <summary>Wide enough for the finished ship's view on the widest screens, centred on the first frame.</summary>
    public const float Width = 9000f;

    /// <summary>Floats the finished ship (mass 1, 3400 x 1940 floating area) with its keel 90 units deep.</summary>
    public const float ShipBuoyancy = 0.00033f;

    public static GameObject Build()
    {
        var go = new GameObject(Water2DView.WaterObjectName);
        // The buoyancy takes the world's pull when it starts, so the picture's pull comes first.
        go.AddComponent<PictureGravity>();
        var water = go.AddComponent<Water2D>();
        water.width = Width;
        water.height = Height;
        water.waterSubdivisions = 120;
        water.idleFactor = 0.4f;
        water.idleWavesSpeed = 12f;
        water.surfaceLineWidth = 10f;
        water.surfaceLineColor = new Color(1f, 1f, 1f, 0.85f);
        water.deepColor = new Color(0.05f, 0.25f, 0.5f, 0.95f);
        water.surfaceColor = new Color(0.25f, 0.6f, 0.88f, 0.92f);
        water.uvAnimationSpeed = Vector2.Zero;
        WaterSplashes.Use(water);
        var buoyancy = go.AddComponent<Buoyancy2D>();
        buoyancy.buoyancyFactor = ShipBuoyancy;
        buoyancy.dragCoefficent = 300f;
        go.AddComponent<Water2DView>().yPos = Top - Height / 2f;
        go.AddComponent<WaterColliderOff>();
        var churn = go.AddComponent<WaterReactToPayoff>();
        (churn.UseClickEventToCheckForActivation, churn.canReact) = (true, true);
        return go;
    }
}
