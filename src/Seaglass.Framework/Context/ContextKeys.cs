namespace Seaglass.Framework;

/// <summary>Names of the bindings every context makes for itself.</summary>
public enum ContextKeys
{
    /// <summary>The context (bound as <see cref="IContext"/> and as its own class).</summary>
    Context,

    /// <summary>The context's root object (a GameObject).</summary>
    ContextView,

    /// <summary>The context's own event dispatcher.</summary>
    ContextDispatcher,

    /// <summary>The dispatcher shared by all contexts.</summary>
    CrossContextDispatcher,
}
