namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Plays a burst of bubbles where the submarine plunges back into the water; the bubbles are a sibling of the owner.</summary>
public class ImpactIntoWater : Behaviour
{
    public string loadPrefab = "aquarium/submarine/UnderwaterBubblesImpact";
    public ParticleSystem? impactSystem;
    public Transform? t;

    protected override void Start()
    {
        t = Transform;
        impactSystem = VehicleParticles.Load(loadPrefab, Transform, nameof(ImpactIntoWater));
    }

    public void Impact(Vector3 point)
    {
        if (impactSystem is null) return;
        // Stopping first makes a second impact restart the burst at the new point.
        impactSystem.Stop();
        impactSystem.Transform.Position = point;
        impactSystem.Play();
    }
}
