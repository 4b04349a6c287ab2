/*
 * Holds how one key is answered: by a new object per request, a shared singleton or a given value.
 * InjectionBinder puts the binding in its table before any fluent call runs, so a bare Bind
 * already acts as a factory of the key's own type. The fluent calls only change settings; the
 * binder reads them and creates objects when the key is requested.
 */
namespace Seaglass.Framework;

/// <summary>One injection binding, configured fluently: <c>Bind&lt;IModel&gt;().To&lt;Model&gt;().ToSingleton()</c>.</summary>
public sealed class InjectionBinding
{
    private readonly InjectionBinder _binder;

    internal InjectionBinding(InjectionBinder binder, InjectionKey key)
    {
        _binder = binder;
        Key = key;
        ConcreteType = key.Type;
    }

    public InjectionKey Key { get; private set; }

    public Type ConcreteType { get; private set; }

    /// <summary>
    /// The binding this one replaced under its key; Rekey restores it when this one moves to a
    /// name.
    /// </summary>
    internal InjectionBinding? Displaced { get; set; }

    public InjectionKind Kind { get; private set; } = InjectionKind.Factory;

    /// <summary>The shared object of a value binding, or of a singleton once created.</summary>
    public object? Instance { get; internal set; }

    public InjectionBinding To<T>() where T : class => To(typeof(T));

    public InjectionBinding To(Type concreteType)
    {
        if (!Key.Type.IsAssignableFrom(concreteType))
            throw new InjectionException($"{concreteType.Name} cannot be bound to {Key.Type.Name}.");
        ConcreteType = concreteType;
        return this;
    }

    public InjectionBinding ToSingleton()
    {
        Kind = InjectionKind.Singleton;
        return this;
    }

    public InjectionBinding ToValue(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!Key.Type.IsInstanceOfType(value))
            throw new InjectionException($"A {value.GetType().Name} cannot be bound to {Key.Type.Name}.");
        Kind = InjectionKind.Value;
        ConcreteType = value.GetType();
        Instance = value;
        return this;
    }

    public InjectionBinding ToName(object name)
    {
        var key = Key with { Name = name };
        // Rekey finds the table entry through the old Key, so Key may change only afterwards.
        _binder.Rekey(this, key);
        Key = key;
        return this;
    }
}
