namespace Seaglass.Engine;

/// <summary>Whether a query meets trigger colliders; UseGlobal follows <see cref="Physics.QueriesHitTriggers"/>.</summary>
public enum QueryTriggerInteraction
{
    UseGlobal,
    Ignore,
    Collide,
}
