using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// A small CPU emitter simulated in the animation phase on scaled time. After <see cref="Play"/> and <see cref="StartDelay"/>,
/// it emits <see cref="EmissionRate"/> particles a second plus its bursts for <see cref="Duration"/> seconds, again and
/// again when looping. <see cref="IsPlaying"/> stays true until emission has ended and the last particle died;
/// <see cref="Stop"/> ends emission at once and lets live particles play out. Its <see cref="ParticleSystemRenderer"/> draws it.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>World gravity scaled by <see cref="GravityModifier"/>.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Most live particles one system may hold; shipped systems keep the default of 1000.</summary>
    public const int MaxParticlesCap = 10_000;

    /// <summary>Most particles a second, and most in one burst; shipped systems emit 120 a second at most.</summary>
    public const float EmissionRateCap = 10_000f;

    private Particle[] _particles = new Particle[64];
    private readonly List<ParticleBurst> _bursts = new();
    private bool[] _burstFired = [];
    private int _count;
    private int _maxParticles = 1000;
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private float _sinceStart;
    private float _cycleTime;
    private float _emitDebt;
    private float _duration = 5f;
    private float _emissionRate = 10f;

    /// <summary>Seconds of one emission cycle (at least 0.01).</summary>
    public float Duration { get => _duration; set => _duration = MathF.Max(0.01f, value); }

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float StartDelay { get; set; }

    public float StartLifetime { get; set; } = 5f;

    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Degrees about the view axis.</summary>
    public float StartRotation { get; set; }

    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while emitting, within 0..<see cref="EmissionRateCap"/> (out of range is logged once and clamped).</summary>
    public float EmissionRate
    {
        get => _emissionRate;
        set => _emissionRate = Capped(nameof(EmissionRate), value, EmissionRateCap);
    }

    public List<ParticleBurst> Bursts => _bursts;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    public float ShapeAngle { get; set; } = 25f;

    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Within 0..<see cref="MaxParticlesCap"/>; a larger number is logged once and clamped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = (int)Capped(nameof(MaxParticles), Math.Max(0, value), MaxParticlesCap);
    }

    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    public float SizeOverLifetimeStart { get; set; } = 1f;

    public float SizeOverLifetimeEnd { get; set; } = 1f;

    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _playing && _paused;

    public bool IsEmitting => _playing && _emitting && !_paused;

    /// <summary>True while playing or while particles are still alive (named apart from <see cref="EngineObject.IsAlive"/>, which means not destroyed).</summary>
    public bool IsSystemAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    /// <summary>The live particles, in the space <see cref="SimulationSpace"/> names.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Starts (or resumes when paused) this system and, by default, those below it.</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static s => s.PlayOne());
    }

    /// <summary>Ends emission now; live particles play out.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForEach(withChildren, s =>
        {
            s._playing = false;
            s._emitting = false;
            s._paused = false;
            if (clear) s._count = 0;
        });
    }

    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => s._paused = true);

    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s._count = 0);

    /// <summary>Emits that many particles now, whether playing or not (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticlesCap);
        for (var i = 0; i < count && _count < _maxParticles; i++) Spawn();
    }

    private float Capped(string setting, float value, float cap)
    {
        if (value >= 0f && value <= cap) return value;
        var name = AttachedObject?.Name ?? "?";
        Log.WarningOnce($"particles:{name}:{setting}", $"particles: '{name}' {setting} {value} is outside 0..{cap}; clamped");
        return float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, cap);
    }

    /// <summary>Advances the system by t seconds at once (from the start when restarting), then leaves it paused; Play resumes it.</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true)
    {
        ForEach(withChildren, s =>
        {
            if (restart)
            {
                s._count = 0;
                s.Restart();
            }
            s._paused = false;
            var left = MathF.Max(0f, t);
            while (left > 1e-6f)
            {
                var dt = MathF.Min(left, 1f / 30f);
                s.Step(dt);
                left -= dt;
            }
            s._paused = true;
        });
    }

    protected override void Awake()
    {
        if (GetComponent<ParticleSystemRenderer>() is null) GameObject.AddComponent<ParticleSystemRenderer>();
    }

    protected override void OnEnable()
    {
        GameObject.Engine.Module<ParticleSystemUpdater>().Add(this);
        if (PlayOnAwake) PlayOne();
    }

    protected override void OnDisable() => GameObject.Engine.Module<ParticleSystemUpdater>().Remove(this);

    internal void Step(float dt)
    {
        if (_paused || dt <= 0f) return;
        Age(dt);
        if (_playing && _emitting) EmitOver(dt);
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    private void PlayOne()
    {
        if (_playing && _paused) { _paused = false; return; }
        if (_playing && _emitting) return;
        Restart();
    }

    private void Restart()
    {
        _playing = true;
        _emitting = true;
        _paused = false;
        _sinceStart = 0f;
        _cycleTime = 0f;
        _emitDebt = 0f;
        ResetBursts();
    }

    private void ResetBursts()
    {
        if (_burstFired.Length != _bursts.Count) _burstFired = new bool[_bursts.Count];
        else Array.Clear(_burstFired);
    }

    private void EmitOver(float dt)
    {
        var before = _sinceStart;
        _sinceStart += dt;
        if (_sinceStart < StartDelay) return;
        var left = MathF.Min(dt, _sinceStart - MathF.Max(before, StartDelay));
        while (left > 0f && _emitting)
        {
            var step = MathF.Min(left, _duration - _cycleTime);
            _cycleTime += step;
            left -= step;
            FireBursts();
            if (EmissionEnabled && EmissionRate > 0f)
            {
                _emitDebt += EmissionRate * step;
                var n = (int)_emitDebt;
                _emitDebt -= n;
                Emit(n);
            }
            if (_cycleTime < _duration - 1e-6f) continue;
            if (!Loop) { _emitting = false; break; }
            _cycleTime = 0f;
            ResetBursts();
            FireBursts();
        }
    }

    private void FireBursts()
    {
        if (_burstFired.Length != _bursts.Count) ResetBursts();
        for (var i = 0; i < _bursts.Count; i++)
        {
            if (_burstFired[i] || _bursts[i].Time > _cycleTime + 1e-6f) continue;
            _burstFired[i] = true;
            if (EmissionEnabled) Emit(_bursts[i].Count);
        }
    }

    private void Age(float dt)
    {
        var g = Gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local && g != Vector3.Zero) g = Transform.InverseTransformDirection(g);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            Shade(ref p);
            i++;
        }
    }

    private void Shade(ref Particle p)
    {
        var t = p.NormalizedAge;
        p.Size = p.StartSize * MathUtil.Lerp(SizeOverLifetimeStart, SizeOverLifetimeEnd, t);
        p.Color = p.StartColor * Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, t);
    }

    private void Spawn()
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(_maxParticles, _particles.Length * 2));
        var rnd = GameObject.Engine.CosmeticRandom;
        var (pos, dir) = ShapePoint(rnd);
        var vel = dir * StartSpeed;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            pos = Transform.TransformPoint(pos);
            vel = Transform.TransformDirection(vel);
        }
        var p = new Particle
        {
            Position = pos,
            Velocity = vel,
            Rotation = StartRotation,
            StartSize = StartSize,
            StartColor = StartColor,
            Lifetime = MathF.Max(1e-3f, StartLifetime),
        };
        Shade(ref p);
        _particles[_count++] = p;
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint(SeededRandom rnd)
    {
        var u = rnd.Value;
        var theta = rnd.Value * MathF.Tau;
        switch (Shape)
        {
            case ParticleShape.Circle:
                var radial = new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
                return (radial * ShapeRadius * MathF.Sqrt(u), radial);
            case ParticleShape.Box:
                var b = ShapeBoxSize;
                return (new Vector3((u - 0.5f) * b.X, (rnd.Value - 0.5f) * b.Y, (rnd.Value - 0.5f) * b.Z), Vector3.UnitZ);
            case ParticleShape.Cone:
                var spread = rnd.Value * ShapeAngle * MathUtil.Deg2Rad;
                var phi = rnd.Value * MathF.Tau;
                var disc = new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f) * ShapeRadius * MathF.Sqrt(u);
                return (disc, new Vector3(MathF.Sin(spread) * MathF.Cos(phi), MathF.Sin(spread) * MathF.Sin(phi), MathF.Cos(spread)));
            default:
                var z = rnd.Value * 2f - 1f;
                var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
                var dir = new Vector3(r * MathF.Cos(theta), r * MathF.Sin(theta), z);
                return Shape == ParticleShape.Sphere ? (dir * ShapeRadius * MathF.Cbrt(u), dir) : (Vector3.Zero, dir);
        }
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> act)
    {
        if (!withChildren) { act(this); return; }
        foreach (var s in GetComponentsInChildren<ParticleSystem>(true)) act(s);
    }
}
