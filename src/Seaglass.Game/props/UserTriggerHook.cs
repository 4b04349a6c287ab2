namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>
/// Keeps one user-trigger handler on a prop's bone animation. Attaching again follows the prop's animation field, so a
/// prop whose animation is assigned after it was enabled (as a puzzle template assigns it) still hears its triggers.
/// </summary>
public sealed class UserTriggerHook(Action<UserTriggerEvent> handler)
{
    private BoneAnimation? _on;

    public void Attach(BoneAnimation? anim)
    {
        if (ReferenceEquals(_on, anim)) return;
        _on?.RemoveUserTrigger(handler);
        _on = anim;
        _on?.AddUserTrigger(handler);
    }

    public void Detach() => Attach(null);
}
