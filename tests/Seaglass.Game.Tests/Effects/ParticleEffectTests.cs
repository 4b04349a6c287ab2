/*
 * Checks the burst, the orbiting pair and the skeleton event listener by running a headless engine
 * frame by frame. Timings are taken from the level clock, with room for the frame on which a
 * change is first seen. Results are read where a player would notice them: the tint's alpha, the
 * emitters' positions and emission, and the sound requests sent through the main dispatcher. Scene
 * objects are set up before the effect starts, and callbacks are registered before the call that
 * triggers them.
 */
namespace Seaglass.Game.Tests.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

public class ParticleEffectTests
{
    /// <summary>
    /// At two per second the alpha needs 0.5 s to reach 1. It holds until the 1 s play time is over
    /// and then needs up to another 0.5 s to fall, so it is gone by about 1.5 s.
    /// </summary>
    [Fact]
    public void Burst_tint_rises_to_one_at_two_per_second_then_falls_after_its_time_and_is_pinned_at_zero()
    {
        using var engine = Engine.CreateHeadless();
        var go = new GameObject("burst");
        var tint = go.AddComponent<MeshRenderer>().Material;
        tint.SetColor(testParticleActivate.TintProperty, new Color(0.3f, 0.6f, 0.9f, 0f));
        var burst = go.AddComponent<testParticleActivate>();
        burst.timeToPlay = 1f;
        engine.RunFrame();
        var start = Time.TimeSinceLevelLoad;
        burst.StartMe();

        float A() => tint.GetColor(testParticleActivate.TintProperty).A;
        // Exact comparison with 1, and later with 0, works only because the alpha is clamped at
        // both ends. An overshoot would keep the search running.
        var full = Built.RunUntil(engine, () => A() == 1f) - start;
        Assert.InRange(full, 0.48f, 0.55f);
        engine.RunFrames(20);
        Assert.Equal(1f, A());
        var gone = Built.RunUntil(engine, () => A() == 0f) - start;
        Assert.InRange(gone, 1.4f, 1.5f);
        // The red, green and blue set at the start must come through untouched; the burst may
        // change only the alpha.
        Assert.Equal(new Color(0.3f, 0.6f, 0.9f, 0f), tint.GetColor(testParticleActivate.TintProperty));
    }

    /// <summary>
    /// The peak is the play time multiplied by the rate of two per second: 0.2 s gives 0.4, and no
    /// time at all gives 0. The tolerance of 0.05 covers one frame of change, which is about 0.033.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f)]
    [InlineData(0f, 0f)]
    public void A_burst_shorter_than_its_rise_falls_from_where_it_got_to_and_ends_dark(float timeToPlay, float peak)
    {
        using var engine = Engine.CreateHeadless();
        var go = new GameObject("burst");
        var tint = go.AddComponent<MeshRenderer>().Material;
        tint.SetColor(testParticleActivate.TintProperty, new Color(1f, 1f, 1f, 0f));
        var burst = go.AddComponent<testParticleActivate>();
        burst.timeToPlay = timeToPlay;
        engine.RunFrame();
        burst.StartMe();
        var highest = 0f;
        // The peak may fall on any frame, so the highest alpha is gathered over 1.5 s. That is
        // also long enough for the fall to finish.
        for (var i = 0; i < 90; i++)
        {
            engine.RunFrame();
            highest = MathF.Max(highest, tint.GetColor(testParticleActivate.TintProperty).A);
        }
        Assert.InRange(highest, peak - 0.05f, peak + 0.05f);
        Assert.Equal(0f, tint.GetColor(testParticleActivate.TintProperty).A);
    }

    /// <summary>
    /// With a particle child its lifetime of 1.5 s decides. Without one the burst falls back on its
    /// own play time, which is left at its default here and comes to 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0.5f)]
    public void Burst_completes_after_the_first_systems_lifetime_or_else_its_time_to_play(bool withParticles, float expected)
    {
        using var engine = Engine.CreateHeadless();
        var go = new GameObject("burst");
        if (withParticles)
        {
            var child = new GameObject("sparks");
            // The child is attached before the burst component is added, so it is there when the
            // burst looks for its systems.
            child.Transform.SetParent(go.Transform);
            child.AddComponent<ParticleSystem>().StartLifetime = 1.5f;
        }
        var burst = go.AddComponent<testParticleActivate>();
        engine.RunFrame();
        var start = Time.TimeSinceLevelLoad;
        var doneAt = -1f;
        burst.setOnCompleteHandler(() => doneAt = Time.TimeSinceLevelLoad - start);
        burst.StartMe();

        Built.RunUntil(engine, () => doneAt >= 0f);
        // The handler can only run on a frame, so it may come up to one sixtieth of a second late.
        // The extra thousandth absorbs rounding.
        Assert.InRange(doneAt, expected - 1e-3f, expected + 1f / 60f + 1e-3f);
        if (withParticles) Assert.True(burst.particleChildren[0].IsPlaying);
    }

    /// <summary>
    /// Each row gives the radius at the ends of the run and the radius at its middle. DoubleTwirly
    /// draws in from 1200 to 200 and out again, while Spirals does the reverse.
    /// </summary>
    public static TheoryData<string, float, float> Orbits => new()
    {
        { nameof(DoubleTwirly), 1200f, 200f },
        { nameof(Spirals), 200f, 1200f },
    };

    [Theory]
    [MemberData(nameof(Orbits))]
    public void Orbiting_pair_steps_fastest_at_the_middle_stays_within_two_half_turns_and_ends_with_emission_off(string kind, float endRadius, float midRadius)
    {
        using var engine = Engine.CreateHeadless();
        // The effect is never handed its two systems, so it depends on these object names, which
        // differ between the two kinds.
        var names = kind == nameof(DoubleTwirly) ? ("sourceA", "sourceB") : ("spiralA", "spiralB");
        var a = new GameObject(names.Item1).AddComponent<ParticleSystem>();
        var b = new GameObject(names.Item2).AddComponent<ParticleSystem>();
        var host = new GameObject("fx");
        // The depth of 7 differs from the emitters' expected 0, so the check on Z fails if the
        // host's depth leaks into the orbit.
        host.Transform.Position = new Vector3(100f, 50f, 7f);
        OrbitingParticlePair fx = kind == nameof(DoubleTwirly) ? host.AddComponent<DoubleTwirly>() : host.AddComponent<Spirals>();
        var ends = 0;
        fx.setCallback(() => ends++);
        fx.startFx();
        Assert.True(a.EmissionEnabled && b.EmissionEnabled);

        var steps = new List<(float progress, float step, float radius)>();
        while (fx.doAnimation)
        {
            engine.RunFrame();
            Assert.InRange(fx.phaseCounter, 0f, 2f);
            var offset = a.Transform.Position - new Vector3(100f, 50f, 0f);
            // Offsets from the centre that cancel out mean the same radius in opposite directions.
            // The centre is the host's position with Z set to 0.
            Assert.True((offset + b.Transform.Position - new Vector3(100f, 50f, 0f)).Length() < 1e-3f, "B sits opposite A");
            Assert.Equal(0f, a.Transform.Position.Z);
            steps.Add((fx.progress, fx.baseSpeed, offset.Length()));
        }

        var first = steps[0];
        // Frames rarely land exactly on 0.5, so the nearest sample stands for the middle. The step
        // grows from about 0.01 at the start to about 0.11 there.
        var middle = steps.MinBy(s => MathF.Abs(s.progress - 0.5f));
        Assert.Equal(0.01f, first.step, 2);
        // The tolerance is 20 units, two per cent of the 1000 between the small and the large
        // radius, because samples do not sit exactly at the ends or the middle.
        Assert.Equal(endRadius, first.radius, 0.02f * 1000f);
        Assert.Equal(0.11f, middle.step, 2);
        Assert.Equal(midRadius, middle.radius, 0.02f * 1000f);
        Assert.Equal(1, ends);
        Assert.False(a.EmissionEnabled || b.EmissionEnabled);
    }

    /// <summary>
    /// Both animations carry the same event at the same time, so only the name of the playing
    /// animation can tell them apart.
    /// </summary>
    private const string RigJson = """
        {
          "parts": [ { "name": "body", "collection": "sprites/none", "sprite": "body" } ],
          "animations": [
            { "name": "flip", "length": 0.6, "loop": true, "parts": {},
              "events": [ { "time": 0.3, "name": "splash" } ] },
            { "name": "hop", "length": 0.6, "loop": true, "parts": {},
              "events": [ { "time": 0.3, "name": "splash" } ] }
          ]
        }
        """;

    /// <summary>
    /// Rows two and three differ only in the playing animation, and row four asks for an event that
    /// the rig does not have. Sound and particles must agree in each row.
    /// </summary>
    [Theory]
    [InlineData("", "splash", "flip", true)]
    [InlineData("flip", "splash", "flip", true)]
    [InlineData("flip", "splash", "hop", false)]
    [InlineData("", "other", "flip", false)]
    public void Skeleton_event_plays_its_sound_and_particles_only_for_its_name_and_animation(string animationName, string eventName, string playing, bool fires)
    {
        using var engine = Engine.CreateHeadless();
        var requested = new List<string>();
        var main = new Seaglass.Framework.EventDispatcher();
        main.AddListener(Seaglass.Game.Sound.SoundEvent.PLAY, e => requested.Add(((Seaglass.Game.Sound.SoundEventData)e.data!).SoundID!));
        // The sound request travels through this shared dispatcher, so it is swapped for one that
        // records the requested ids before the listener is made.
        Seaglass.Game.Core.GameScene.MAIN.contextDispatcher = main;
        var go = new GameObject("octopus");
        var anim = go.AddComponent<SkeletonAnimation>();
        var sparks = new GameObject("sparks").AddComponent<ParticleSystem>();
        // Stopped by hand, so that a playing system at the end can only be the listener's doing.
        sparks.Stop();
        var listener = go.AddComponent<SkeletonFX_EventListener>();
        listener.AnimationName = animationName;
        listener.EventName = eventName;
        listener.SoundToPlay = "splashSound";
        listener.ParticleSystemToPlay = sparks;

        // Without a rig there is nothing to subscribe to, so the listener has to keep trying and
        // register once the rig arrives.
        engine.RunFrames(2);
        Assert.False(listener.registered);
        anim.Rig = RigParser.Parse("test", RigJson, out _);
        anim.State.SetAnimation(0, playing, true);
        engine.RunFrame();
        Assert.True(listener.registered);
        // With the frame before, this is about 0.52 s: past the event at 0.3 s, but short of its
        // second pass at 0.9 s.
        engine.RunFrames(30);

        Assert.Equal(fires, requested.Contains("splashSound"));
        Assert.Equal(fires, sparks.IsPlaying);

        listener.Enabled = false;
        Assert.False(listener.registered);
    }
}
