using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;

/// <summary>
/// The glowing deep creature: hovers in a square around <see cref="initPosition"/>, turns slowly and pulses its
/// outline towards a morph target. In the deep grid the finger lights it fully once per touch and the stimulus
/// ripples to its neighbours; removed from its school it shrinks away instead of swimming off.
/// </summary>
public class GlowDude : Fish
{
    public const string GlowColorName = "_GlowColor";

    public Vector2 GridPos;
    public int arrayPos;
    public int[] neighbors = [-1, -1, -1, -1, -1, -1, -1, -1];
    public float glowDecay = 0.85f;
    public float defaultGlow = 0.2f;
    public float stimulation;
    public PayoffDeepView? controller;
    public float reactionTime = 0.05f;
    public float stimulusTime;
    public bool changeColor;
    public bool mouseOn;
    public float stimulusThresh = 0.001f;
    public float rippleDecay = 0.7f;
    public List<float> rippleParam = new();
    public int signalSource;
    public bool stimGate = true;
    public float selfPhase;
    public float pulseSpeed;
    public float wanderRange = 100f;
    public float wanderInterval;
    public float lastWander;
    public Vector3 targetPosition;
    public Vector3 initPosition;
    public float easeToTarget;
    public float targetRotation;
    public int pulseMode;
    public List<Vector3> vertMorph = new();
    public List<Vector3> initVerts = new();
    public MeshFilter? mf;
    public float twitchTime;
    public AudioSource? audiosource;
    public AudioClip? audioclip;
    public List<Vector3> vert = new();

    private Vector3[] _pulsed = [];

    /// <summary>Scales <see cref="easeToTarget"/> into the share of the way covered per second; the deep grid raises it so the grid forms in seconds.</summary>
    public float easeRate = 1f;

    /// <summary>Brightness the grid's glow falls back to per second after a touch or a ripple.</summary>
    public const float GlowFadePerSecond = 0.6f;

    /// <summary>The glow shown in the grid: jumps up with the stimulus, then fades back to the grid's resting glow.</summary>
    public float glowShown;

    private static float Now => Time.RealtimeSinceStartup;

    protected override void Awake() => easeToTarget = Rng.Range(0.001f, 0.01f);

    protected override void Start()
    {
        base.Start();
        changeColor = false;
        mouseOn = false;
        stimulusTime = Now;
        stimGate = true;
        stimulation = defaultGlow;
        selfPhase = Rng.Range(0f, 2f);
        pulseSpeed = Rng.Range(1f, 4f);
        lastWander = Now;
        wanderInterval = Rng.Range(0.1f, 2f);
        targetRotation = Rng.Range(0f, 360f);
        pulseMode = Rng.Range(0, 3);
        twitchTime = Rng.Range(0.1f, 0.5f);
    }

    public void setInitPos(float x, float y, float z) => initPosition = targetPosition = new Vector3(x, y, z);

    public void setupMorphTarget()
    {
        mf ??= GetComponent<MeshFilter>();
        initVerts.Clear();
        vertMorph.Clear();
        if (mf?.SharedMesh is not { } m) return;
        var width = RendererSize().X;
        foreach (var v in m.Vertices)
        {
            initVerts.Add(v);
            vertMorph.Add(new Vector3(v.X + 0.05f * width * Rng.Range(-1f, 1f), v.Y + 0.05f * width * Rng.Range(-1f, 1f), 0f));
        }
    }

    protected override void Update()
    {
        easeToTarget = 0.01f;
        var now = Now;
        if (!mouseOn) StimulusBookkeeping(now);
        if (now - lastWander > wanderInterval)
        {
            pickWanderInterval();
            lastWander = now;
            targetPosition = initPosition + new Vector3(wanderRange * Rng.Range(-1f, 1f), wanderRange * Rng.Range(-1f, 1f), 0f);
            targetRotation = Rng.Range(0f, 360f);
            easeToTarget = Rng.Range(0.001f, 0.01f);
            pulseMode = Rng.Range(0, 3);
            twitchTime = Rng.Range(0.1f, 0.5f);
        }
        var s = Time.SmoothDeltaTime;
        Transform.Position += (targetPosition - Transform.Position) * MathUtil.Clamp01(easeToTarget * easeRate * s);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Euler.ToQuaternion(new Vector3(0f, 0f, targetRotation)), MathUtil.Clamp01(s));
        Pulse(now);
        if (controller is not null) ShowGlow(Time.DeltaTime);
    }

    private void ShowGlow(float dt)
    {
        var rest = controller!.restglow;
        var target = MathF.Min(1f, MathF.Max(rest, stimulation));
        glowShown = target > glowShown ? target : MathF.Max(target, glowShown - GlowFadePerSecond * dt);
        GetComponent<Renderer>()?.Material.SetColor(GlowColorName, new Color(glowShown, glowShown, glowShown, 1f));
    }

    /// <summary>The pulse curve's value (0..1) at real time <paramref name="t"/>.</summary>
    public float PulseAmount(float t) => pulseMode switch
    {
        0 => 0.5f + 0.5f * MathF.Sin(t * pulseSpeed * 4f + selfPhase * 3.14f),
        1 => 0.5f + 0.5f * MathF.Sin(t * pulseSpeed + selfPhase * 3.14f),
        _ => Twitch(t),
    };

    private float Twitch(float t)
    {
        var p = twitchTime * 3f;
        var u = t % 1f % p;
        return u / p * (u / p);
    }

    private void Pulse(float t)
    {
        if (mf?.SharedMesh is not { } m || initVerts.Count == 0 || initVerts.Count != vertMorph.Count) return;
        var a = PulseAmount(t);
        vert.Clear();
        for (var i = 0; i < initVerts.Count; i++)
        {
            var init = initVerts[i];
            var morph = vertMorph[i];
            vert.Add(new Vector3(init.X + a * (morph.X - init.X), init.Y + a * (morph.Y - init.Y), init.Z));
        }
        m.Vertices = MeshTools.CopyInto(vert, ref _pulsed);
    }

    private void StimulusBookkeeping(float now)
    {
        if (changeColor && now - stimulusTime > reactionTime)
        {
            changeColor = false;
            var passed = rippleParam.Select(v => v * rippleDecay).ToList();
            SendToNeighbours(passed, signalSource);
        }
        stimulation = MathF.Max(stimulation * glowDecay, defaultGlow);
    }

    /// <summary>The finger is on the creature: lights it fully once until the finger leaves.</summary>
    public void fireStimulus()
    {
        mouseOn = true;
        if (!stimGate) return;
        stimulation = 1f;
        stimGate = false;
        changeColor = true;
        stimulusTime = Now;
        var renderer = GetComponent<Renderer>();
        renderer?.Material.SetColor(GlowColorName, new Color(stimulation, stimulation, stimulation, 1f));
        var ripple = neighbors.Select(n => n >= 0 ? rippleDecay * 0.8f : 0f).ToList();
        SendToNeighbours(ripple, -1);
    }

    public void deActivate()
    {
        mouseOn = false;
        stimGate = true;
    }

    private void SendToNeighbours(List<float> values, int except)
    {
        if (controller is null) return;
        for (var i = 0; i < neighbors.Length && i < values.Count; i++)
        {
            if (neighbors[i] < 0 || neighbors[i] == except) continue;
            if (controller.getGridItem(neighbors[i]) is { } other) other.passItOn(arrayPos, values[i], values);
        }
    }

    /// <summary>Takes a passed-on stimulus at or above <see cref="stimulusThresh"/>.</summary>
    public void passItOn(int source, float stimulus, List<float> ripple)
    {
        if (stimulus < stimulusThresh) return;
        signalSource = source;
        changeColor = true;
        stimulation += stimulus;
        stimulusTime = Now;
        rippleParam = new List<float>(ripple);
    }

    public void justGlow() => GetComponent<Renderer>()?.Material.SetColor(GlowColorName, Color.White);

    public void pickWanderInterval() => wanderInterval = Rng.Range(0.1f, 2f);

    public void setupAudio()
    {
    }
}
