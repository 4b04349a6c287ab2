/*
 * Checks how particles are emitted, age, get capped, pause and reach the renderer. Each test
 * builds a stopped system through one helper, then starts emission with Play, Emit or Simulate and
 * counts live particles after a number of frames. The expected counts rest on the headless
 * engine's default frame of a sixtieth of a second, so a change to that step shifts them.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var go = new GameObject("fx");
        var ps = go.AddComponent<ParticleSystem>();
        // Stopping before the setup runs keeps default emission out of the counts and lets a test
        // emit by hand with IsPlaying still false.
        ps.Stop();
        setup(ps);
        return ps;
    }

    [Fact]
    public void BurstEmitsItsCountAndParticlesExpireAfterTheirLifetime()
    {
        using var engine = Engine.CreateHeadless();
        var ps = Make(p =>
        {
            p.EmissionRate = 0;
            p.Loop = false;
            p.Duration = 0.2f;
            p.StartLifetime = 0.5f;
            p.Bursts.Add(new ParticleBurst(0f, 12));
            p.Bursts.Add(new ParticleBurst(0.1f, 3));
        });
        ps.Play();
        engine.RunFrame();
        Assert.Equal(12, ps.ParticleCount);
        // Ten frames in all make about 0.167 s: past the second burst at 0.1 s, yet inside the 0.2
        // s duration, so the system still plays.
        engine.RunFrames(9);
        Assert.Equal(15, ps.ParticleCount);
        Assert.True(ps.IsPlaying);

        // The first burst dies half a second after it was emitted, the later one 0.1 s after that.
        engine.RunFrames(23);
        Assert.Equal(3, ps.ParticleCount);
        // Now 43 frames or about 0.72 s have passed, beyond the 0.6 s at which the second burst
        // expires.
        engine.RunFrames(10);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsSystemAlive);
    }

    [Fact]
    public void RateEmitsOverTimeUntilEmissionIsSwitchedOffAndRespectsTheCap()
    {
        using var engine = Engine.CreateHeadless();
        var ps = Make(p =>
        {
            p.EmissionRate = 30;
            p.StartLifetime = 10f;
            p.MaxParticles = 40;
        });
        ps.Play();
        engine.RunFrames(60);
        // One second at 30 per second gives 30, with one either way for rounding. The 10 s
        // lifetime means that nothing expires during the 2.5 s of this test.
        Assert.InRange(ps.ParticleCount, 29, 31);

        ps.EmissionEnabled = false;
        engine.RunFrames(30);
        Assert.InRange(ps.ParticleCount, 29, 31);

        ps.EmissionEnabled = true;
        engine.RunFrames(60);
        // Another second of emission would bring the count to about 60, so exactly 40 shows that
        // the cap holds.
        Assert.Equal(40, ps.ParticleCount);
    }

    [Fact]
    public void StopLetsParticlesPlayOutWhileEmitWorksWithoutPlaying()
    {
        using var engine = Engine.CreateHeadless();
        var ps = Make(p =>
        {
            p.StartLifetime = 0.25f;
            p.StartSpeed = 0;
            p.Shape = ParticleShape.Point;
            p.GravityModifier = 1f;
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
        ps.Transform.Position = new Vector3(10, 20, 0);
        ps.Emit(5);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsSystemAlive);
        engine.RunFrames(6);
        Assert.Equal(5, ps.ParticleCount);
        // With no start speed and a point shape, gravity is the only thing moving the particles,
        // so x can be compared exactly.
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Position.Y < 20f && p.Position.X == 10f));
        // Sixteen frames make about 0.267 s, just over the 0.25 s lifetime.
        engine.RunFrames(10);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void SimulateWithRestartStartsAfreshAndLeavesTheSystemPaused()
    {
        using var engine = Engine.CreateHeadless();
        var ps = Make(p =>
        {
            p.EmissionRate = 10;
            p.StartLifetime = 5f;
        });
        ps.Emit(50);
        ps.Simulate(1f);
        // The restart drops the 50 particles emitted by hand; only one second at 10 per second
        // remains.
        Assert.InRange(ps.ParticleCount, 9, 11);
        Assert.True(ps.IsPaused);
        var count = ps.ParticleCount;
        engine.RunFrames(30);
        Assert.Equal(count, ps.ParticleCount);
        ps.Play();
        engine.RunFrames(30);
        Assert.True(ps.ParticleCount > count);
    }

    [Fact]
    public void LiveParticlesAreDrawnThroughTheParticleRenderer()
    {
        using var engine = Engine.CreateHeadless();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var ps = Make(p => p.StartSpeed = 0);
        ps.Emit(3);
        engine.RunFrame();
        // The three particles share one draw item, so the system is drawn as a batch.
        var item = Assert.Single(engine.Rendering.DrawLists[0].Items);
        Assert.Equal(DrawItemKind.Particles, item.Kind);
        Assert.Same(ps, ((ParticleSystemRenderer)item.Renderer).System);
        Assert.Equal("transparentparticle", item.Material.Shader.Name);
    }
}
