using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Draws the particles of the <see cref="ParticleSystem"/> on its object as camera-facing quads of the sprite, or of a soft dot when none is set.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? _system;

    public override DrawItemKind Kind => DrawItemKind.Particles;

    /// <summary>Picture of each particle; null draws the backend's soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    public ParticleSystem? System => _system is not null && _system.IsAlive ? _system : _system = GetComponent<ParticleSystem>();

    protected override Material DefaultMaterial => GameObject.Engine.DefaultParticleMaterial;

    internal override bool HasContent => System is { ParticleCount: > 0 };

    public override Bounds Bounds
    {
        get
        {
            var s = System;
            if (s is null || s.ParticleCount == 0) return new Bounds(Transform.Position, default);
            var ps = s.Particles;
            var b = new Bounds(ps[0].Position, default);
            var largest = 0f;
            foreach (ref readonly var p in ps)
            {
                b.Encapsulate(p.Position);
                largest = MathF.Max(largest, p.Size);
            }
            if (s.SimulationSpace == ParticleSimulationSpace.Local) b = BoundsMath.Transform(b, Transform.LocalToWorldMatrix);
            b.Expand(largest);
            return b;
        }
    }

    internal override void Describe(ref DrawItem item)
    {
        item.Sprite = Sprite;
        if (Sprite?.Texture is { } t) item.Texture = t;
        if (System is { SimulationSpace: ParticleSimulationSpace.World }) item.World = Matrix4x4.Identity;
    }
}
