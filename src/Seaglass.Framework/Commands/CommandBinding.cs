namespace Seaglass.Framework;

/// <summary>The commands bound to one event value: <c>Bind(MainEvent.LOAD_INTRO).To&lt;LoadIntroCommand&gt;()</c>, optionally <c>.Once()</c> and <c>.InSequence()</c>.</summary>
public sealed class CommandBinding
{
    private readonly List<Type> _commands = [];

    internal CommandBinding(object eventType) => EventType = eventType;

    public object EventType { get; }

    public IReadOnlyList<Type> Commands => _commands;

    /// <summary>The binding is removed when it fires.</summary>
    public bool IsOnce { get; private set; }

    /// <summary>Each command starts when the one before it has finished; a failed command ends the run.</summary>
    public bool IsSequence { get; private set; }

    public CommandBinding To<T>() where T : Command, new() => To(typeof(T));

    public CommandBinding To(Type commandType)
    {
        if (!typeof(Command).IsAssignableFrom(commandType) || commandType.IsAbstract)
            throw new ArgumentException($"{commandType.Name} is not a concrete command.", nameof(commandType));
        _commands.Add(commandType);
        return this;
    }

    public CommandBinding Once()
    {
        IsOnce = true;
        return this;
    }

    public CommandBinding InSequence()
    {
        IsSequence = true;
        return this;
    }
}
