namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Plays its particle system from the start each time something moves its object: a crest's spray.</summary>
public sealed class BurstOnMove : Behaviour
{
    private Vector3 _last;
    private ParticleSystem? _particles;

    protected override void Start()
    {
        _particles = GetComponent<ParticleSystem>();
        _last = Transform.Position;
    }

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        if (p == _last) return;
        _last = p;
        _particles?.Play();
    }
}
