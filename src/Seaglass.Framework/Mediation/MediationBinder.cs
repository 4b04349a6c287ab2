namespace Seaglass.Framework;

/// <summary>
/// Creates the mediators of registering views. A view is matched by its own class first, then by its base classes;
/// every registering view is injected, with or without a mediator.
/// </summary>
public sealed class MediationBinder
{
    private readonly InjectionBinder _injector;
    private readonly Dictionary<Type, MediationBinding> _bindings = [];
    private readonly Dictionary<object, Mediator[]> _mediators = new(ReferenceEqualityComparer.Instance);

    public MediationBinder(InjectionBinder injector) => _injector = injector;

    public MediationBinding Bind<TView>() => Bind(typeof(TView));

    public MediationBinding Bind(Type viewType)
    {
        if (!_bindings.TryGetValue(viewType, out var binding)) _bindings[viewType] = binding = new MediationBinding(viewType);
        return binding;
    }

    public void Unbind<TView>() => _bindings.Remove(typeof(TView));

    public bool IsRegistered(object view) => _mediators.ContainsKey(view);

    /// <summary>The mediators created for a registered view.</summary>
    public IReadOnlyList<Mediator> GetMediators(object view) => _mediators.GetValueOrDefault(view) ?? [];

    /// <summary>Injects the view, then creates, injects and registers its mediators; a second registration does nothing.</summary>
    public void Register(object view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (_mediators.ContainsKey(view)) return;
        _mediators[view] = [];
        _injector.InjectInto(view);
        if (FindBinding(view.GetType()) is not { } binding) return;
        var extras = ViewKeys(view);
        var mediators = new Mediator[binding.Mediators.Count];
        for (var i = 0; i < mediators.Length; i++)
        {
            var mediator = (Mediator)_injector.Create(binding.Mediators[i], extras);
            mediator.ViewObject = view;
            mediators[i] = mediator;
        }
        _mediators[view] = mediators;
        foreach (var mediator in mediators) mediator.OnRegister();
    }

    /// <summary>Runs the removal step of the view's mediators and forgets them.</summary>
    public void Remove(object view)
    {
        if (!_mediators.Remove(view, out var mediators)) return;
        foreach (var mediator in mediators) mediator.OnRemove();
    }

    private MediationBinding? FindBinding(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            if (_bindings.TryGetValue(type, out var binding)) return binding;
        return null;
    }

    // The view answers any injection point typed as its class, a base class or an interface of it.
    private static Dictionary<InjectionKey, object> ViewKeys(object view)
    {
        var keys = new Dictionary<InjectionKey, object>();
        for (var type = view.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            keys[new InjectionKey(type, null)] = view;
        foreach (var type in view.GetType().GetInterfaces()) keys[new InjectionKey(type, null)] = view;
        return keys;
    }
}
