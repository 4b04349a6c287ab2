namespace Seaglass.Engine;

/// <summary>
/// Clip animation of a rig. A clip's events call the [Callable] method named like the event on the object's
/// behaviours, with the event's payload (text, else float, else integer) as its argument.
/// </summary>
public sealed class Animation : ClipPlayer
{
    protected override void OnClipEvent(ClipState state, RigEvent e) => GameObject.SendMessage(e.Name, e.Argument);
}
