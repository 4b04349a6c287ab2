namespace Seaglass.Game.Props;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The sprite-animated tap props: a tap that passes the tray gate restarts the action clip and the burst; when a clip
/// completes with <see cref="backToOtherAnimation"/> on, the idle clip plays (and a dolphin goes back to rest).
/// The completion handler is set when created and on every tap, and cleared on disable.
/// </summary>
public abstract class SpriteTapProp : EventView
{
    public static readonly Vector3 DolphinRest = new(-266.0283f, -93.18f, 0f);
    public static readonly Vector3 DolphinAction = new(-228.9f, -141.91f, 0f);

    public SpriteAnimator? anim;
    public string? animName;
    public List<ParticleSystem> systems = new();
    public string? idleAnimName;
    public bool playSound;
    public string? soundName;
    public string? secondSoundName;
    public string? thirdSoundName;
    public bool backToOtherAnimation;
    public IFishTrayView? FishTrayView;
    public bool fishtrayOpen;
    public bool dolphinAnimation;
    public Vector3 oldDolphinPos;

    private readonly Action<IEvent> _clicked;
    private readonly Action<SpriteAnimator, string> _complete;
    private SpriteAnimator? _handled;

    protected SpriteTapProp()
    {
        _clicked = Clicked;
        _complete = HitCompleteDelegate;
    }

    protected override void Awake()
    {
        anim = GetComponentInChildren<SpriteAnimator>();
        if (anim is not null && !string.IsNullOrEmpty(animName)) anim.Play(animName);
        SetCompletionHandler();
        if (dolphinAnimation) oldDolphinPos = DolphinRest;
        OnCreated();
        base.Awake();
    }

    /// <summary>Runs last when the component is created.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs at the end of a tap that animated.</summary>
    protected virtual void StartSwim()
    {
    }

    protected override void OnEnable()
    {
        TapProps.CollectSystems(this, systems);
        GetComponent<InputDetectable>()?.dispatcher.AddListener(InputEvent.DOWN, _clicked);
        if (fishtrayOpen) FishTrayView = TrayGate.Find();
    }

    protected override void OnDisable()
    {
        GetComponent<InputDetectable>()?.dispatcher.RemoveListener(InputEvent.DOWN, _clicked);
        if (_handled is not null) _handled.AnimationCompleted -= _complete;
        _handled = null;
    }

    public void Clicked(IEvent evt)
    {
        if (TrayGate.Blocks(fishtrayOpen, FishTrayView)) return;
        if (anim is not null)
        {
            anim.Stop();
            if (!string.IsNullOrEmpty(animName)) anim.Play(animName);
            if (dolphinAnimation) Transform.LocalPosition = DolphinAction;
            SetCompletionHandler();
            PlayFX();
            StartSwim();
        }
        PropSound.Chain(playSound, soundName, secondSoundName, thirdSoundName);
    }

    public void EnableEmission(bool on) => TapProps.EnableEmission(systems, on);

    public void PlayFX() => StartRoutine(TapProps.Burst(systems));

    public void HitCompleteDelegate(SpriteAnimator animator, string clip)
    {
        if (!backToOtherAnimation) return;
        if (anim is not null && !string.IsNullOrEmpty(idleAnimName)) anim.Play(idleAnimName);
        if (dolphinAnimation) Transform.LocalPosition = oldDolphinPos;
    }

    private void SetCompletionHandler()
    {
        if (_handled is not null) _handled.AnimationCompleted -= _complete;
        _handled = anim;
        if (_handled is not null) _handled.AnimationCompleted += _complete;
    }
}
