namespace Seaglass.Engine;

/// <summary>A user trigger a bone animation's clip passed: its tag (the event's name), clip and payloads.</summary>
public sealed class UserTriggerEvent
{
    internal UserTriggerEvent(BoneAnimation source, ClipState state, RigEvent e)
    {
        Source = source;
        ClipName = state.Name;
        Trigger = e;
    }

    public BoneAnimation Source { get; }

    public string ClipName { get; }

    public RigEvent Trigger { get; }

    public string Tag => Trigger.Name;

    /// <summary>Time of the trigger within its clip, in seconds.</summary>
    public float Time => Trigger.Time;

    public string? String => Trigger.String;

    public int? Int => Trigger.Int;

    public float? Float => Trigger.Float;
}
