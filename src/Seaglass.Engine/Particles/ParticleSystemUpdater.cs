/*
 * Steps each registered particle system once per animation phase, walking a copy of the list so
 * that systems can be added or removed during a step. A system that throws is logged and the rest
 * still run.
 */
namespace Seaglass.Engine;

/// <summary>Simulates every enabled particle system in the animation phase by the frame's scaled delta.</summary>
public sealed class ParticleSystemUpdater : EngineModule
{
    private readonly List<ParticleSystem> _systems = new();
    private readonly List<ParticleSystem> _pass = new();

    public override int Order => 10;

    public override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Animation || _systems.Count == 0) return;
        var dt = Engine.Clock.DeltaTime;
        _pass.AddRange(_systems);
        foreach (var s in _pass)
        {
            try { s.Step(dt); }
            catch (Exception e) { Log.Error($"particle system '{s.Name}' failed: {e}"); }
        }
        _pass.Clear();
    }

    internal void Add(ParticleSystem s)
    {
        // Adding a system twice has no effect, so it steps once per frame.
        if (!_systems.Contains(s)) _systems.Add(s);
    }

    internal void Remove(ParticleSystem s) => _systems.Remove(s);
}
