using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;

/// <summary>
/// A dolphin: swims its band, breathes at <see cref="BreathLevel"/> every 15 s (skeleton dolphins, with a trick),
/// jumps on its own every 30 to 59 s and makes a high jump, followed by the camera, when the held dolphin is flicked
/// upwards. Jump modes: "charge" (rising), "fall" (above the water), "fallWater" (diving back).
/// </summary>
public partial class SmoothDolphin : Fish
{
    public const float Gravity = -1400f;
    public const string ModeStartBreath = "startBreath";
    public const string ModeDoBreath = "doBreath";
    public const int SpecialActionTimeDelay = 15;
    public const float SurfaceTime = 1.5f;
    public const float RandomSoundInterval = 8f;
    public const string JumpTriggeredOnceKey = "DolphinJumpTriggeredOnceKey";

    public float BreathLevel;
    public string ModeCharge = "charge";
    public string ModeFall = "fall";
    public string ModeFallWater = "fallWater";
    public Action<GameObject>? afterJumpCallBack;
    public bool doingTrick;
    public Action? afterJumpAction;

    protected InputDetectable? _inputDetectable;
    protected SpriteAnimator? _animatedSprite;
    protected SkeletonAnimation? _skeletonAnimation;
    protected SwipeDetect? _swipeDetect;
    protected WaveTrigger? _waveTrigger;
    protected FingerCam? _fingerCam;
    protected float _autoJumpTimeInterval;
    protected float _lastAutoJump;
    protected float _specialActionStart;
    protected float _surfaceTimeStart;
    protected float _nextRandomSound;
    protected bool _jumpOutSplash;
    protected bool _jumpInSplash;
    private int _releaseFrame = -1;

    private static float Now => Time.RealtimeSinceStartup;

    public bool IsJumping => mode == ModeCharge || mode == ModeFall || mode == ModeFallWater;

    public float AutoJumpTimeInterval => _autoJumpTimeInterval;

    public SkeletonAnimation? SkeletonAnimation => _skeletonAnimation;

    public SwipeDetect? Swipe => _swipeDetect;

    protected override void Start()
    {
        OldMaxV = MaxV;
        _autoJumpTimeInterval = Rng.Range(30, 60);
        _fingerCam = FindObjectOfType<FingerCam>();
        SetWaterLevel();
        _animatedSprite = GetComponent<SpriteAnimator>();
        _skeletonAnimation = GetComponentInChildren<SkeletonAnimation>();
        _waveTrigger = GetComponentInChildren<WaveTrigger>(true);
        MySize = GetComponentInChildren<Renderer>() is { } r ? new Vector2(r.Bounds.Size.X, r.Bounds.Size.Y) : Vector2.Zero;
        InitWorld = Transform.Position;
        PrevPos = Transform.Position;
        SwimDist = 4000;
        AimIfNoTarget();
        ResetChoice();
        ResetVelocityAndEase();
        ResetRestState();
        _inputDetectable = GameObject.AddComponent<InputDetectable>();
        ListenTo(_inputDetectable);
        _swipeDetect = GameObject.AddComponent<SwipeDetect>();
        _swipeDetect.OnSwipe += OnSwipe;
        _lastAutoJump = _specialActionStart = _surfaceTimeStart = Now;
    }

    protected override void Update()
    {
        if (IsSqueezingOrDashing) Mode = ModeWandering;
        ActToMode();
        HandleRotation();
        if (!IsJumping && !doIntro) FishBrainMakingChoices();
        PrevVx = Vx;
        if (Now <= _specialActionStart + SpecialActionTimeDelay) return;
        _specialActionStart = Now;
        if (mode != ModeWandering || IsClicked || DragMode || doIntro || _skeletonAnimation is null) return;
        Mode = ModeStartBreath;
        BlockChoiceEngine = true;
        TarY = BreathLevel;
    }

    /// <summary>A touch ends the breath where the dolphin is: it wanders again with its brain on.</summary>
    private void EndBreath()
    {
        SetWaveTriggerActive(true);
        Mode = ModeWandering;
        BlockChoiceEngine = false;
        ResetChoice();
    }

    public override void FishDidChangeMode(string newMode, string oldMode)
    {
        if (newMode == ModeWandering && oldMode == ModeFallWater) afterJumpAction?.Invoke();
    }

    /// <summary>Ignored during a jump unless the intro runs; never forced, so the target stays in the dolphin's band.</summary>
    public override void SetTarget(Vector3 target, bool force = false)
    {
        if (IsJumping && !doIntro) return;
        base.SetTarget(target, false);
    }

    /// <summary>Dolphins never squeeze or dash.</summary>
    public override void SetMode(string newMode)
    {
        if (newMode is ModeContract or ModeContractNoTarget or ModeExpand or ModeExpandNoTarget) return;
        base.SetMode(newMode);
    }

    public override void Avoidance() => AvoidVector = Vector3.Zero;

    public override void FishBrainMakingChoices()
    {
        base.FishBrainMakingChoices();
        if (doIntro || BlockChoiceEngine || IsJumping) return;
        if (Now <= _lastAutoJump + _autoJumpTimeInterval || stayPut) return;
        _lastAutoJump = Now;
        _autoJumpTimeInterval = Rng.Range(30, 60);
        StartJump(false);
    }

    public override void Clicked(IEvent? evt)
    {
        if (doIntro || mode == ModeCharge || mode == ModeFall || mode == Leaving) return;
        _specialActionStart = float.MaxValue;
        if (mode is ModeStartBreath or ModeDoBreath) EndBreath();
        if (mode == ModeFallWater) EndJump();
        _nextRandomSound = 0f;
        base.Clicked(evt);
    }

    public override void Release(IEvent? evt)
    {
        if (IsJumping || mode == Leaving) return;
        base.Release(evt);
        _releaseFrame = Time.FrameCount;
        _specialActionStart = Now;
        Log.Debug("# SmoothDolphin.Vy = " + Vy);
    }

    /// <summary>Back in the band after a dive: the camera lets go of this dolphin.</summary>
    private void EndJump()
    {
        _lastAutoJump = Now;
        ResetVelocityAndEase();
        Mode = ModeWandering;
        if (_fingerCam is not null && _fingerCam.FollowTarget == Transform) _fingerCam.FollowTarget = null;
    }

    /// <summary>The swipe threshold by the raw screen ratio: 2000 on 4:3 (unless also near 3:2), else 800.</summary>
    public static float SwipeThreshold(float ratio) =>
        !ScreenRatio.Near(ratio, AspectRatioUtils.threeByTwo) && ScreenRatio.Near(ratio, AspectRatioUtils.fourByThree) ? 2000f : 800f;

    /// <summary>Held, or let go by the very lift that ends the swipe (the pointer's release may reach the dolphin first).</summary>
    private bool HeldUntilThisSwipe => IsClicked || _releaseFrame == Time.FrameCount;

    private void OnSwipe(float speed)
    {
        Log.Debug("# SwipeDetect.Clicked = " + IsClicked);
        Log.Debug("# SwipeDetect.SwipeSpeed = " + speed);
        if (IsJumping) return;
        Log.Debug("Dolphin swipe speed " + speed);
        var threshold = SwipeThreshold(ScreenRatio.Current);
        if (!(speed > threshold) || !HeldUntilThisSwipe) return;
        if (IsClicked) Release(null);
        SwipeUpIndicator.Visible = false;
        stayPut = false;
        ChoiceCount = ChoiceInterval - 1;
        StartJump(true);
        if (!Prefs.HasKey(JumpTriggeredOnceKey)) Prefs.SetString(JumpTriggeredOnceKey, "True");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_swipeDetect is not null) _swipeDetect.OnSwipe -= OnSwipe;
        if (GetComponent<DolphinInteractionHint>() is { } hint) Destroy(hint);
    }
}
