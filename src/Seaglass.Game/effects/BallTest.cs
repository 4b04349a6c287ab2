namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Development aid: rides the top of the particle cloud of the scene object "ParticleSystem".</summary>
public class BallTest : Behaviour
{
    public GameObject? particle;

    protected override void Start() => particle = GameObject.Find("ParticleSystem");

    protected override void Update()
    {
        var renderer = particle?.GetComponent<ParticleSystemRenderer>();
        if (renderer is null) return;
        var p = Transform.Position;
        p.Y = renderer.Bounds.Max.Y;
        Transform.Position = p;
    }
}
