namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// A singing character of the colour-pattern game: sings its colour, its row note or a random note (never twice within
/// <see cref="soundwait"/> s of real time), hops, blinks, reports presses and answer releases to the controller, and in
/// free play is thrown by the finger, sparkles on bumps and hops by itself. Without <see cref="data"/> (the grey gap) it ignores input.
/// </summary>
public partial class DumboView : View
{
    public const string MusicSpriteCollection = "sprites/payoffs/pattern";
    public const float SpeedCap = 5000f;
    public const float HopTorque = 200f;
    public const float RestSpeed = 0.3f;
    public const float StarSeconds = 0.3f;
    public const float StillSeconds = 5f;
    public const float ThrowFactor = 50f;

    public enum State
    {
        PUZZLE = 0,
        PAYOFF = 1,
    }

    public Draggable? draggable;
    public State state;
    public PayoffDumboAnswerVO? data;
    public PayoffDumboColorVO? colorData;
    public Vector3 initPos;
    public IEventDispatcher? dispatcher;
    public SpriteCollection? spriteCollectionData;
    public SpriteAnimator? animator;
    public float lastBlink;
    public float blinkSpeed;
    public float blinkFreq;
    public float happyFreq;
    public float upForce;
    public float lastTimeHappy;
    public string eyesState = "open";
    public float animationStart;
    public Transform? eyes;
    public SpriteRenderer? sprite;
    public ParticleSystem? particleObjectSystem;
    public ParticleSystem? particleObjectSystemStars;
    public float emmitStart;
    public float emmitStarsStart;
    public string soundID = "";
    public bool dragStart;
    public Vector3 lastPos;
    public float targetY;
    public float bobMinY;
    public float bobMaxY;
    public float lastMove;
    public Collision? fCollision;
    public bool fCollided;
    public Vector3 fLastVel;
    public bool idle;
    public float soundwait = 0.2f;
    public float soundStart;
    public float soundVelocityThreshold = 10f;
    public Vector3 prevPos;
    public Vector3 avgVelo;
    public float vsense = 1f;
    public string noteSoundID = "";

    private Rigidbody? Body => GetComponent<Rigidbody>();

    private Vector3 Velocity => Body?.Velocity ?? Vector3.Zero;

    protected override void OnEnable()
    {
        draggable ??= GetComponent<Draggable>();
        if (draggable is null) return;
        draggable.inputManager = GameBoardCamera.mainInputManager;
        this.Listen(draggable.dispatcher, InputEvent.DOWN, OnDown);
        this.Listen(draggable.dispatcher, InputEvent.RELEASE, OnRelease);
    }

    protected override void Start()
    {
        base.Start();
        bobMinY = bobMaxY = Transform.Position.Y;
        blinkSpeed = Rng.Range(0.2f, 0.6f);
        blinkFreq = Rng.Range(2f, 7f);
        happyFreq = Rng.Range(2f, 10f);
        upForce = Rng.Range(3000f, 6300f);
        emmitStart = 0f;
        idle = true;
        dispatcher = GameScene.BOARD.contextDispatcher;
        spriteCollectionData = Resources.Load<SpriteCollection>(MusicSpriteCollection);
        lastBlink = lastTimeHappy = Time.TimeSinceStart;
        animator = GetComponent<SpriteAnimator>();
        eyes = Transform.Find("Eyes");
        sprite = eyes?.GetComponent<SpriteRenderer>();
        particleObjectSystem = Transform.Find("Particle System")?.GetComponent<ParticleSystem>();
        particleObjectSystemStars = Transform.Find("star")?.GetComponent<ParticleSystem>();
        if (particleObjectSystem is not null) particleObjectSystem.EmissionEnabled = false;
        if (particleObjectSystemStars is not null) particleObjectSystemStars.EmissionEnabled = false;
        eyesState = "open";
    }

    /// <summary>Stores the home point and puts the character there.</summary>
    public void init(float x, float y, float z)
    {
        initPos = new Vector3(x, y, z);
        Transform.Position = initPos;
    }

    public void sayMyName(float delay)
    {
        soundID = data?.color?.soundID ?? "";
        Invoke(nameof(applyHappiness), delay);
    }

    public void happy(float delay)
    {
        if (Body is null) return;
        soundID = noteSoundID;
        Invoke(nameof(applyHappiness), delay);
    }

    public void enableEyes(bool on)
    {
        if (Transform.Find("Eyes")?.GetComponent<Renderer>() is { } r) r.Enabled = on;
    }

    /// <summary>The hop: sings <see cref="soundID"/> whatever the speed, jumps, spins a little and plays the wobble.</summary>
    [Callable]
    public void applyHappiness()
    {
        Sing(soundID, true);
        if (Body is { } body)
        {
            body.AddForce(Vector3.UnitY * upForce, ForceMode.Impulse);
            body.AddRelativeTorque(Vector3.UnitY * HopTorque);
        }
        Animate();
        lastMove = Time.TimeSinceStart;
    }

    /// <summary>Requests <paramref name="id"/> (a random note when empty) unless the last sound is too recent or, without the waiver, the character is too slow.</summary>
    public void Sing(string? id, bool waiveSpeedTest)
    {
        var now = Time.RealtimeSinceStartup;
        if (now - soundStart <= soundwait) return;
        if (!waiveSpeedTest && Velocity.Length() < soundVelocityThreshold) return;
        soundStart = now;
        if (string.IsNullOrEmpty(id)) id = "note" + Rng.Range(0, 8);
        if (dispatcher is null) return;
        new SoundEventData(id, EmptyCallback, -1f, SoundEventData.DefaultChannel).Play();
    }

    public void setState(State s) => state = s;

    public void setNoteSoundID(string id) => noteSoundID = id;

    public bool isCorrect() => false;

    private static void EmptyCallback()
    {
    }

    private void Animate()
    {
        if (animator?.DefaultClip is { } clip) animator.Play(clip);
        if (particleObjectSystem is not null) particleObjectSystem.EmissionEnabled = true;
        emmitStart = Time.TimeSinceStart + 0.5f;
    }
}
