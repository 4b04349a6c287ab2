namespace Seaglass.Game.Props;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// The sprite-animated tap props: a tap restarts the action clip and the burst; when a clip
/// completes with <see cref="backToOtherAnimation"/> on, the idle clip plays (and a dolphin goes back to rest).
/// The completion handler is set when created and on every tap, and cleared on disable.
/// </summary>
public abstract class SpriteTapProp : TapProp<SpriteAnimator>
{
    public static readonly Vector3 DolphinRest = new(-266.0283f, -93.18f, 0f);
    public static readonly Vector3 DolphinAction = new(-228.9f, -141.91f, 0f);

    public bool dolphinAnimation;
    public Vector3 oldDolphinPos;

    private readonly Action<SpriteAnimator, string> _complete;
    private SpriteAnimator? _handled;

    protected SpriteTapProp() => _complete = HitCompleteDelegate;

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

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_handled is not null) _handled.AnimationCompleted -= _complete;
        _handled = null;
    }

    protected override void Act(SpriteAnimator animator)
    {
        animator.Stop();
        if (!string.IsNullOrEmpty(animName)) animator.Play(animName);
        if (dolphinAnimation) Transform.LocalPosition = DolphinAction;
        SetCompletionHandler();
        PlayFX();
        StartSwim();
    }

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
