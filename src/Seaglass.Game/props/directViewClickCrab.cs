/*
 * Turns a tag fired by the crab's clip into a sound request. One hook, made in the constructor, is
 * attached to anim after the base's enable and start work and detached on disable.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>A <see cref="directViewClick"/> whose clip's "crabBack" trigger requests "crabscuttle", tray and sound switch notwithstanding.</summary>
public class directViewClickCrab : BoneTapProp
{
    public const string CrabBack = "crabBack";
    public const string Scuttle = "crabscuttle";

    private readonly UserTriggerHook _trigger;

    public directViewClickCrab() => _trigger = new UserTriggerHook(UserTrigger);

    protected override void OnEnable()
    {
        base.OnEnable();
        _trigger.Attach(anim);
    }

    protected override void Start()
    {
        base.Start();
        _trigger.Attach(anim);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _trigger.Detach();
    }

    public void UserTrigger(UserTriggerEvent e)
    {
        // Matches the tag exactly, letter case included; another tag requests nothing.
        if (e.Tag == CrabBack) PropSound.Request(Scuttle);
    }
}
