namespace Seaglass.Framework;

/// <summary>Events a context fires on its own dispatcher.</summary>
public enum ContextEvent
{
    /// <summary>Fired once the bindings are mapped, when the context was made with its launch flag set.</summary>
    START,
}
