namespace Seaglass.Framework;

using Seaglass.Engine;

/// <summary>
/// The full context: injection, mediation and command binders, an own event dispatcher and the link to the
/// cross-context dispatcher shared by every context of the engine. Subclasses map their bindings in
/// <see cref="MapBindings"/>; <see cref="Start"/> runs it and then, with the launch flag, fires
/// <see cref="ContextEvent.START"/>, so its commands run before Start returns.
/// </summary>
public class Context : IContext
{
    private readonly FrameworkScope _scope;
    private readonly List<object> _pendingViews = [];

    public Context() : this(null, false)
    {
    }

    /// <param name="contextView">The root component; its object is injected as <see cref="ContextKeys.ContextView"/>.</param>
    /// <param name="autoStartup">Whether <see cref="Start"/> fires <see cref="ContextEvent.START"/>.</param>
    public Context(ContextView? contextView, bool autoStartup)
    {
        ContextView = contextView;
        AutoStartup = autoStartup;
        _scope = FrameworkScope.Current;
        if (_scope.FirstContext is null) _scope.FirstContext = this;
    }

    /// <summary>The first context constructed while no living first context existed (of the current engine).</summary>
    public static Context? FirstContext => FrameworkScope.Current.FirstContext;

    /// <summary>The dispatcher shared by the contexts of the current engine.</summary>
    public static IEventDispatcher SharedCrossContextDispatcher => FrameworkScope.Current.CrossContextDispatcher;

    public ContextView? ContextView { get; }

    /// <summary>The root object (the root component's object), or null for a context without a root.</summary>
    public GameObject? ContextObject => ContextView?.GameObject;

    public bool AutoStartup { get; }

    public bool IsStarted { get; private set; }

    public bool IsRemoved { get; private set; }

    public bool IsFirstContext => _scope.FirstContext == this;

    public InjectionBinder InjectionBinder { get; } = new();

    public MediationBinder MediationBinder { get; private set; } = null!;

    public CommandBinder CommandBinder { get; private set; } = null!;

    public EventDispatcher Dispatcher { get; } = new();

    public IEventDispatcher CrossContextDispatcher => _scope.CrossContextDispatcher;

    public void Start()
    {
        if (IsStarted || IsRemoved) return;
        IsStarted = true;
        AddCoreComponents();
        MapBindings();
        RegisterPendingViews();
        if (AutoStartup) Launch();
    }

    /// <summary>Fires <see cref="ContextEvent.START"/> on the own dispatcher.</summary>
    public virtual void Launch() => Dispatcher.Dispatch(ContextEvent.START);

    public virtual void Remove()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        _scope.CrossContextDispatcher.RemoveTrigger(Dispatcher);
        if (_scope.FirstContext == this) _scope.FirstContext = null;
        _pendingViews.Clear();
    }

    public T GetInstance<T>(object? name = null) where T : class => InjectionBinder.GetInstance<T>(name);

    public void AddView(object view)
    {
        if (IsRemoved) return;
        if (IsStarted) MediationBinder.Register(view);
        else if (!_pendingViews.Contains(view)) _pendingViews.Add(view);
    }

    public void RemoveView(object view)
    {
        _pendingViews.Remove(view);
        MediationBinder?.Remove(view);
    }

    /// <summary>The context's own bindings; the framework's are already in place when it runs.</summary>
    protected virtual void MapBindings()
    {
    }

    /// <summary>Binds what every command, mediator and view may ask for, and links the dispatchers.</summary>
    protected virtual void AddCoreComponents()
    {
        MediationBinder = new MediationBinder(InjectionBinder);
        CommandBinder = new CommandBinder(InjectionBinder);
        var binder = InjectionBinder;
        binder.Bind<IContext>().ToValue(this);
        binder.Bind<IContext>(ContextKeys.Context).ToValue(this);
        binder.Bind<Context>(ContextKeys.Context).ToValue(this);
        if (GetType() != typeof(Context)) binder.Bind(GetType(), ContextKeys.Context).ToValue(this);
        binder.Bind<IEventDispatcher>(ContextKeys.ContextDispatcher).ToValue(Dispatcher);
        binder.Bind<IEventDispatcher>(ContextKeys.CrossContextDispatcher).ToValue(_scope.CrossContextDispatcher);
        // Unnamed dispatchers are private to whoever asks: a service's own answer channel, for instance.
        binder.Bind<IEventDispatcher>().To<EventDispatcher>();
        if (ContextView is not null)
        {
            binder.Bind<GameObject>(ContextKeys.ContextView).ToValue(ContextView.GameObject);
            binder.Bind<ContextView>().ToValue(ContextView);
        }
        binder.Bind<InjectionBinder>().ToValue(InjectionBinder);
        binder.Bind<MediationBinder>().ToValue(MediationBinder);
        binder.Bind<CommandBinder>().ToValue(CommandBinder);
        Dispatcher.AddTrigger(CommandBinder);
        _scope.CrossContextDispatcher.AddTrigger(Dispatcher);
    }

    private void RegisterPendingViews()
    {
        var views = _pendingViews.ToArray();
        _pendingViews.Clear();
        foreach (var view in views) MediationBinder.Register(view);
    }
}
