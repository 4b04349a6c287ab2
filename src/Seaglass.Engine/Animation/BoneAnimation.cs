namespace Seaglass.Engine;

/// <summary>
/// Bone-style player of a rig's clips. A clip's events are user triggers, tagged with the event's name, delivered
/// to the handlers of that tag and to the handlers of every tag. <see cref="AtlasScale"/>, once set, is the asset set
/// (1 = "1x", 2 = "2x") the rig's parts are drawn from, whatever the engine's set.
/// </summary>
public sealed class BoneAnimation : ClipPlayer
{
    private readonly List<(string? Tag, Action<UserTriggerEvent> Handler)> _triggers = new();

    /// <summary>1 for the standard asset set, 2 for the high-definition one; other values are clamped.</summary>
    public int AtlasScale
    {
        get;
        set
        {
            field = Math.Clamp(value, 1, 2);
            Pose.RasterScale = field;
        }
    } = 1;

    public string AtlasSuffix => AtlasScale == 2 ? "2x" : "1x";

    /// <summary>Calls the handler on every user trigger.</summary>
    public void AddUserTrigger(Action<UserTriggerEvent> handler) => _triggers.Add((null, handler));

    /// <summary>Calls the handler on user triggers of that tag.</summary>
    public void AddUserTrigger(string tag, Action<UserTriggerEvent> handler) => _triggers.Add((tag, handler));

    public void RemoveUserTrigger(Action<UserTriggerEvent> handler) => _triggers.RemoveAll(t => t.Tag is null && t.Handler == handler);

    public void RemoveUserTrigger(string tag, Action<UserTriggerEvent> handler) =>
        _triggers.RemoveAll(t => t.Tag == tag && t.Handler == handler);

    protected override void OnClipEvent(ClipState state, RigEvent e)
    {
        if (_triggers.Count == 0) return;
        var ev = new UserTriggerEvent(this, state, e);
        foreach (var (tag, handler) in _triggers.ToArray())
        {
            if (tag is not null && tag != e.Name) continue;
            try { handler(ev); }
            catch (Exception ex) { Log.Error($"user trigger '{e.Name}' handler on '{Name}' threw: {ex}"); }
        }
    }
}
