namespace Seaglass.Game.Core;

/// <summary>
/// A notification centre keyed by name: actions run in the order they were added, on the sender's stack.
/// Its map belongs to the current engine, so every engine starts with no listeners.
/// </summary>
public static class Notification
{
    private static Dictionary<string, List<Action>> Listeners => CoreServiceState.Current.Listeners;

    public static void React(string name, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!Listeners.TryGetValue(name, out var list)) Listeners[name] = list = new List<Action>();
        list.Add(action);
    }

    /// <summary>Removes the latest added action equal to this one; the name's entry stays even when emptied.</summary>
    public static void Ignore(string name, Action action)
    {
        if (!Listeners.TryGetValue(name, out var list)) return;
        var index = list.LastIndexOf(action);
        if (index >= 0) list.RemoveAt(index);
    }

    /// <summary>Calls the name's actions; a name nobody registered reaches nobody.</summary>
    public static void Send(string name)
    {
        if (!Listeners.TryGetValue(name, out var list)) return;
        // Listeners may react or ignore while being called; they change the next send, not this one.
        foreach (var action in list.ToArray()) action();
    }
}
