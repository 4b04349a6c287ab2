namespace Seaglass.Framework;

using Seaglass.Engine;

/// <summary>
/// A scene component that registers with a context: the nearest <see cref="ContextView"/> at or above its object,
/// else the first context. It tries on Awake and again on Start (a root not yet awake has no context); registering
/// injects it and creates its mediators. When destroyed, its mediators' removal step runs.
/// Subclasses that override Awake, Start or OnDestroy call the base.
/// </summary>
public class View : Behaviour
{
    private IContext? _context;

    /// <summary>Whether the view registers itself; when off, nothing registers it.</summary>
    public bool RegisterWithContext { get; set; } = true;

    /// <summary>Whether finding no context at Start is worth a warning.</summary>
    public bool RequiresContext { get; set; } = true;

    public bool IsRegistered => _context is not null;

    /// <summary>The context the view registered with.</summary>
    public IContext? RegisteredContext => _context;

    protected override void Awake()
    {
        if (RegisterWithContext && _context is null) TryRegister(fallBackToFirst: false);
    }

    protected override void Start()
    {
        if (RegisterWithContext && _context is null) TryRegister(fallBackToFirst: true);
    }

    protected override void OnDestroy()
    {
        _context?.RemoveView(this);
        _context = null;
    }

    private void TryRegister(bool fallBackToFirst)
    {
        var context = FindContext(fallBackToFirst);
        if (context is null)
        {
            if (fallBackToFirst && RequiresContext)
                Log.Warning($"View {GetType().Name} on '{GameObject.Name}' found no context to register with.");
            return;
        }
        _context = context;
        context.AddView(this);
    }

    private Context? FindContext(bool fallBackToFirst)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ContextView>() is not { } root) continue;
            if (root.Context is { IsRemoved: false } context) return context;
            // The nearest root owns the view; if its context is not made yet, wait for it rather than pass it by.
            if (!fallBackToFirst) return null;
            break;
        }
        return Context.FirstContext is { IsRemoved: false } first ? first : null;
    }
}
