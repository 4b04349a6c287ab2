/*
 * Moves two scene objects found by name around this one: startFx looks them up, resets the clock
 * and phase and turns emission on, Update places them each frame, and endFx turns emission off and
 * reports to the callback. Subclasses supply the names, the run length and the radius.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Two named particle emitters circling the object on opposite sides for a run of real time, the phase stepping
/// per frame and fastest at the middle; emission is on only while it runs.
/// </summary>
public abstract class OrbitingParticlePair : Behaviour
{
    public Action? callback;
    public GameObject? particleA;
    public GameObject? particleB;
    public ParticleSystem? psystemA;
    public ParticleSystem? psystemB;
    public bool doAnimation;
    public float duration;
    public float progress;
    public float startTime;
    public float phaseCounter;
    public float baseSpeed;

    protected abstract string NameA { get; }

    protected abstract string NameB { get; }

    protected abstract float RunSeconds { get; }

    /// <summary>Orbit radius for the middle weight k (0 at the ends, 1 at the middle).</summary>
    protected abstract float Radius(float k);

    public void setCallback(Action vroom) => callback = vroom;

    [Callable]
    public void startFx()
    {
        particleA = GameObject.Find(NameA);
        particleB = GameObject.Find(NameB);
        psystemA = particleA?.GetComponent<ParticleSystem>();
        psystemB = particleB?.GetComponent<ParticleSystem>();
        duration = RunSeconds;
        progress = 0f;
        startTime = Time.RealtimeSinceStartup;
        doAnimation = true;
        // Must follow the lookups above, since it acts on the systems just found; a missing
        // emitter is skipped.
        SetEmission(true);
        phaseCounter = 0f;
    }

    [Callable]
    public void endFx()
    {
        doAnimation = false;
        SetEmission(false);
        // Called last, so a callback that calls startFx again begins a new run that nothing here
        // then switches off.
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (!doAnimation) return;
        progress = (Time.RealtimeSinceStartup - startTime) / duration;
        if (progress > 1f) endFx();

        // p rises to 0.5 at the middle and falls again, and k is the square of 2p. At progress
        // 0.25, k is 0.25 and the step 0.035; at 0.5 they are 1 and 0.11. Just past the end p is
        // slightly negative, but the square keeps k from going below zero.
        var p = progress < 0.5f ? progress : 1f - progress;
        var k = 2f * p * (2f * p);
        baseSpeed = 0.01f + 0.1f * k;
        phaseCounter += baseSpeed;
        // The phase counts half turns, so 2 is a full circle. A step near 0.11 at most needs only
        // one subtraction.
        if (phaseCounter > 2f) phaseCounter -= 2f;

        var angle = phaseCounter * MathF.PI;
        var r = Radius(k);
        var own = Transform.Position;
        var offset = new Vector2(r * MathF.Sin(angle), r * MathF.Cos(angle));
        if (EngineObject.Alive(particleA)) particleA!.Transform.Position = new Vector3(own.X + offset.X, own.Y + offset.Y, 0f);
        if (EngineObject.Alive(particleB)) particleB!.Transform.Position = new Vector3(own.X - offset.X, own.Y - offset.Y, 0f);
    }

    private void SetEmission(bool on)
    {
        if (psystemA is not null) psystemA.EmissionEnabled = on;
        if (psystemB is not null) psystemB.EmissionEnabled = on;
    }
}
