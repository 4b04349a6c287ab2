using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

/// <summary>
/// A creature drawn by animated artwork instead of a bent plane: it swims with the base creature's targets, brain and
/// schools but never squeezes or dashes; a tap plays its tap sound and clip, a reversal its turn clip (facing the new
/// side at once). Clips play on the object's bone animation if it has one, else on its sprite animator.
/// </summary>
public partial class SmoothFish : Fish
{
    public const int SmoothSwimDist = 4000;

    protected InputDetectable? _inputDetectable;
    protected SpriteAnimator? _animatedSprite;
    protected BoneAnimation? _boneAnimation;

    /// <summary>Raised with the tag of every user trigger of a bone clip.</summary>
    public event Action<string> SpriteAnimationAction = static _ => { };

    public event Action TapAction = static () => { };

    public event Action ClickAction = static () => { };

    public event Action ReleaseAction = static () => { };

    public event Action TurnAction = static () => { };

    public string? TapAnimation { get; set; }

    public string? TurnAnimation { get; set; }

    public string? IdleAnimation { get; set; }

    public string? TapSound { get; set; }

    protected override void Start()
    {
        MySize = RendererSize();
        SetWaterLevel();
        InitWorld = Transform.Position;
        PrevPos = Transform.Position;
        SwimDist = SmoothSwimDist;
        AimIfNoTarget();
        ResetChoice();
        if (!_setMaxVCalled) ResetVelocityAndEase();
        ResetRestState();
        if (GetComponent<Rigidbody>() is null) GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        _animatedSprite = GetComponent<SpriteAnimator>() ?? GetComponentInChildren<SpriteAnimator>();
        _boneAnimation = GetComponent<BoneAnimation>() ?? GetComponentInChildren<BoneAnimation>();
        if (_animatedSprite is not null) _animatedSprite.FrameEvent += OnFrameEvent;
        _boneAnimation?.AddUserTrigger(OnUserTrigger);
        if (GetComponent<Collider>() is null) GameObject.AddComponent<BoxCollider>().Size = TouchSize();
        _inputDetectable = GetComponent<InputDetectable>() ?? GameObject.AddComponent<InputDetectable>();
        ListenTo(_inputDetectable);
        if (string.IsNullOrEmpty(IdleAnimation)) Log.Error("Missing Property IdleAnimation! - Name = " + GameObject.Name);
        else PlayAnimation(IdleAnimation);
    }

    private void OnFrameEvent(SpriteAnimator animator, string clip, int frame) => SpriteAnimationAction(clip);

    private void OnUserTrigger(UserTriggerEvent e) => SpriteAnimationAction(e.Tag);

    /// <summary>The artwork's size in the object's own units, so the touch box matches what is drawn.</summary>
    private Vector3 TouchSize()
    {
        var scale = Transform.LossyScale;
        var sx = MathF.Abs(scale.X) > 1e-6f ? MySize.X / MathF.Abs(scale.X) : MySize.X;
        var sy = MathF.Abs(scale.Y) > 1e-6f ? MySize.Y / MathF.Abs(scale.Y) : MySize.Y;
        return new Vector3(MathF.Max(sx, 1f), MathF.Max(sy, 1f), 100f);
    }

    protected override void Update()
    {
        ActToMode();
        HandleRotation();
        if (mode != Leaving && !doIntro) FishBrainMakingChoices();
        PrevVx = Vx;
    }

    /// <summary>Swims to the given target at its own pace; a squeeze request only returns it to wandering.</summary>
    public override void ActToMode()
    {
        MaxV = OldMaxV;
        BoostSpeedWhenAboveWaterlevel();
        if (IsSqueezingOrDashing) Mode = ModeWandering;
        var p = Transform.Position;
        IdealVx = TarX - p.X;
        IdealVy = TarY - p.Y;
        Vx = DragMode ? IdealVx : Math.Clamp(IdealVx, -MaxV, MaxV);
        Vy = DragMode ? IdealVy : Math.Clamp(IdealVy, -MaxV, MaxV);
        var step = Step(Ease);
        Transform.Position = new Vector3(p.X + Vx * step, p.Y + Vy * step, InitWorld.Z + AddReefOffset);
        Regrow();
    }

    protected bool Reversed => (Vx < 0f && PrevVx > 0f) || (Vx > 0f && PrevVx < 0f);

    public override void HandleRotation()
    {
        var yaw = ComputeHeading();
        if (!string.IsNullOrEmpty(TurnAnimation))
        {
            if (Reversed)
            {
                PlayAnimation(TurnAnimation);
                StartFollowUp(IdleAnimation);
                Turn();
            }
            Transform.Rotation = TarQuat;
            return;
        }
        if (DragMode) FlipToYaw(yaw);
        else Transform.Rotation = Quaternion.Slerp(Transform.Rotation, TarQuat, Math.Clamp(Time.DeltaTime * 10f, 0f, 1f));
    }

    public virtual void Turn() => TurnAction();

    public override void Tap()
    {
        ChoiceCount = 0;
        TapAction();
        if (!string.IsNullOrEmpty(TapSound)) new SoundEventData(TapSound).Play();
        if (!string.IsNullOrEmpty(TapAnimation))
        {
            PlayAnimation(TapAnimation);
            StartFollowUp(IdleAnimation);
        }
    }

    public override void Clicked(IEvent? evt)
    {
        base.Clicked(evt);
        ClickAction();
    }

    public override void Release(IEvent? evt)
    {
        base.Release(evt);
        ReleaseAction();
    }

    public override void Avoidance() => AvoidVector = Vector3.Zero;

    protected override void OnDestroy()
    {
        _boneAnimation?.RemoveUserTrigger(OnUserTrigger);
        if (_animatedSprite is not null) _animatedSprite.FrameEvent -= OnFrameEvent;
        base.OnDestroy();
    }
}
