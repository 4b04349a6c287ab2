namespace Seaglass.Framework;

/// <summary>
/// Maps types (optionally named) to objects and fills [Inject] members. A singleton is created on its first request,
/// stored before its own members are injected (so two singletons may refer to each other), then shared.
/// </summary>
public sealed class InjectionBinder
{
    private readonly Dictionary<InjectionKey, InjectionBinding> _bindings = [];
    private readonly HashSet<InjectionBinding> _creating = [];

    public InjectionBinding Bind<T>(object? name = null) => Bind(typeof(T), name);

    /// <summary>Binds a type; an existing binding of the same key is replaced.</summary>
    public InjectionBinding Bind(Type type, object? name = null)
    {
        var key = new InjectionKey(type, name);
        var binding = new InjectionBinding(this, key) { Displaced = _bindings.GetValueOrDefault(key) };
        _bindings[key] = binding;
        return binding;
    }

    public void Unbind<T>(object? name = null) => _bindings.Remove(new InjectionKey(typeof(T), name));

    public InjectionBinding? GetBinding(Type type, object? name = null) =>
        _bindings.GetValueOrDefault(new InjectionKey(type, name));

    public T GetInstance<T>(object? name = null) where T : class => (T)GetInstance(typeof(T), name);

    public object GetInstance(Type type, object? name = null) =>
        TryGetInstance(type, name) ?? throw new InjectionException($"Nothing is bound to {new InjectionKey(type, name)}.");

    public object? TryGetInstance(Type type, object? name = null) =>
        _bindings.TryGetValue(new InjectionKey(type, name), out var binding) ? Resolve(binding) : null;

    /// <summary>Fills every [Inject] member of <paramref name="target"/>; <paramref name="extras"/> answer first (the event being handled, the mediated view).</summary>
    public void InjectInto(object target, IReadOnlyDictionary<InjectionKey, object>? extras = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var point in InjectionPlan.For(target.GetType()).Points)
        {
            object? value = null;
            if (extras is not null) extras.TryGetValue(point.Key, out value);
            value ??= TryGetInstance(point.Key.Type, point.Key.Name)
                ?? throw new InjectionException(
                    $"{target.GetType().Name}.{point.Member.Name} needs {point.Key}, and nothing is bound to it.");
            point.Set(target, value);
        }
    }

    /// <summary>Creates an object of <paramref name="type"/> (parameterless constructor) and injects it.</summary>
    public object Create(Type type, IReadOnlyDictionary<InjectionKey, object>? extras = null)
    {
        var instance = Construct(type);
        InjectInto(instance, extras);
        return instance;
    }

    internal void Rekey(InjectionBinding binding, InjectionKey key)
    {
        // A binding renamed right after Bind gives its old key back to the binding it displaced there.
        if (_bindings.TryGetValue(binding.Key, out var current) && current == binding)
        {
            if (binding.Displaced is { } displaced) _bindings[binding.Key] = displaced;
            else _bindings.Remove(binding.Key);
        }
        binding.Displaced = _bindings.GetValueOrDefault(key);
        _bindings[key] = binding;
    }

    private object Resolve(InjectionBinding binding)
    {
        switch (binding.Kind)
        {
            case InjectionKind.Value:
                return binding.Instance!;
            case InjectionKind.Singleton when binding.Instance is not null:
                return binding.Instance;
            case InjectionKind.Singleton:
                var instance = Construct(binding.ConcreteType);
                binding.Instance = instance;
                InjectInto(instance);
                return instance;
            default:
                // Two factory bindings that need each other would recurse forever.
                if (!_creating.Add(binding))
                    throw new InjectionException($"{binding.Key} needs itself while being created; make one side a singleton.");
                try
                {
                    return Create(binding.ConcreteType);
                }
                finally
                {
                    _creating.Remove(binding);
                }
        }
    }

    private static object Construct(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
            throw new InjectionException($"{type.Name} is abstract; bind it to a concrete class.");
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)
                ?? throw new InjectionException($"{type.Name} could not be created.");
        }
        catch (MissingMethodException)
        {
            throw new InjectionException($"{type.Name} has no parameterless constructor.");
        }
    }
}
