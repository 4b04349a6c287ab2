namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>A <see cref="directViewClick"/> whose clip's "crabBack" trigger requests "crabscuttle", tray and sound switch notwithstanding.</summary>
public class directViewClickCrab : BoneTapProp
{
    public const string CrabBack = "crabBack";
    public const string Scuttle = "crabscuttle";

    private readonly Action<UserTriggerEvent> _trigger;
    private BoneAnimation? _registered;

    public directViewClickCrab() => _trigger = UserTrigger;

    protected override void OnEnable()
    {
        base.OnEnable();
        _registered = anim;
        _registered?.AddUserTrigger(_trigger);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _registered?.RemoveUserTrigger(_trigger);
        _registered = null;
    }

    public void UserTrigger(UserTriggerEvent e)
    {
        if (e.Tag == CrabBack) PropSound.Request(Scuttle);
    }
}
