namespace Seaglass.Game.Effects;

/// <summary>"spiralA" and "spiralB" spiral out from radius 200 to 1200 at the middle of 4 s and back in.</summary>
public sealed class Spirals : OrbitingParticlePair
{
    protected override string NameA => "spiralA";

    protected override string NameB => "spiralB";

    protected override float RunSeconds => 4f;

    protected override float Radius(float k) => 200f + k * 1000f;
}
