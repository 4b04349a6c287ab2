namespace Seaglass.Game.Effects;

/// <summary>"sourceA" and "sourceB" spiral in from radius 1200 to 200 at the middle of 2 s and back out.</summary>
public sealed class DoubleTwirly : OrbitingParticlePair
{
    protected override string NameA => "sourceA";

    protected override string NameB => "sourceB";

    protected override float RunSeconds => 2f;

    protected override float Radius(float k) => 200f + (1f - k) * 1000f;
}
