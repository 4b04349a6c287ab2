namespace Seaglass.Framework;

/// <summary>
/// Runs the commands bound to the values of one dispatcher. Every firing creates fresh command objects, injects them
/// (the event being handled answers <see cref="IEvent"/>) and executes them; retained commands are kept here until they finish.
/// </summary>
public sealed class CommandBinder : IEventTrigger
{
    private readonly InjectionBinder _injector;
    private readonly Dictionary<object, CommandBinding> _bindings = [];
    private readonly HashSet<Command> _running = [];

    public CommandBinder(InjectionBinder injector) => _injector = injector;

    /// <summary>Commands that have started and not yet finished (retained ones and those of a waiting sequence).</summary>
    public int RunningCount => _running.Count;

    /// <summary>The binding of <paramref name="eventType"/>, created when there is none yet.</summary>
    public CommandBinding Bind(object eventType)
    {
        ArgumentNullException.ThrowIfNull(eventType);
        if (!_bindings.TryGetValue(eventType, out var binding))
            _bindings[eventType] = binding = new CommandBinding(eventType);
        return binding;
    }

    public void Unbind(object eventType) => _bindings.Remove(eventType);

    public CommandBinding? GetBinding(object eventType) => _bindings.GetValueOrDefault(eventType);

    /// <summary>Runs the commands bound to the event's value, if any.</summary>
    public void Trigger(IEvent evt)
    {
        if (!_bindings.TryGetValue(evt.type, out var binding)) return;
        // A once binding goes before its commands run, so a nested firing of the same value runs nothing.
        if (binding.IsOnce) _bindings.Remove(evt.type);
        var commands = binding.Commands.ToArray();
        var extras = new Dictionary<InjectionKey, object> { [new InjectionKey(typeof(IEvent), null)] = evt };
        if (binding.IsSequence) RunSequence(commands, 0, extras);
        else foreach (var type in commands) Start(type, extras, _ => { });
    }

    private void RunSequence(Type[] commands, int index, Dictionary<InjectionKey, object> extras)
    {
        if (index >= commands.Length) return;
        Start(commands[index], extras, finished =>
        {
            if (!finished.IsFailed) RunSequence(commands, index + 1, extras);
        });
    }

    private void Start(Type type, Dictionary<InjectionKey, object> extras, Action<Command> then)
    {
        var command = (Command)_injector.Create(type, extras);
        _running.Add(command);
        command.Run(finished =>
        {
            _running.Remove(finished);
            then(finished);
        });
    }
}
