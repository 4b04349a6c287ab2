using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's play random source; <see cref="Cosmetic"/> is a separate source for looks only.</summary>
public static class Rng
{
    private static SeededRandom S => Engine.Current.Random;

    /// <summary>Randomness that never affects play (particles, wobble), so it cannot shift the play sequence.</summary>
    public static SeededRandom Cosmetic => Engine.Current.CosmeticRandom;

    public static float Value => S.Value;

    public static int Range(int min, int maxExclusive) => S.Range(min, maxExclusive);

    public static float Range(float min, float max) => S.Range(min, max);

    public static Vector2 InsideUnitCircle => S.InsideUnitCircle;

    public static Vector3 OnUnitSphere => S.OnUnitSphere;

    public static void InitState(int seed) => S.Reseed(seed);
}
