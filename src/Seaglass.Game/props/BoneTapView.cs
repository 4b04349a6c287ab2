namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// A figure of a picture on a bone animation that answers taps on its own object, from enabling to disabling. Made
/// to hear triggers, it also passes the animation's user triggers to <see cref="UserTrigger"/>, following
/// <see cref="anim"/> when a template assigns it after enabling.
/// </summary>
public abstract class BoneTapView : EventView
{
    public BoneAnimation? anim;

    private readonly UserTriggerHook? _trigger;

    protected BoneTapView(bool hearsTriggers = false)
    {
        if (hearsTriggers) _trigger = new UserTriggerHook(UserTrigger);
    }

    public void init()
    {
    }

    protected override void OnEnable()
    {
        TapListener.Listen(this, GameObject, Clicked);
        _trigger?.Attach(anim);
    }

    protected override void Start()
    {
        base.Start();
        _trigger?.Attach(anim);
    }

    protected override void OnDisable()
    {
        _trigger?.Detach();
    }

    public abstract void Clicked(IEvent evt);

    /// <summary>The handler of the animation's user triggers; only the event's tag is read.</summary>
    public virtual void UserTrigger(UserTriggerEvent e)
    {
    }
}
