namespace Seaglass.Game.Creatures;

/// <summary>One finger move: pixels travelled and the seconds it took.</summary>
public readonly record struct DistanceTime(float Distance, float Time);
