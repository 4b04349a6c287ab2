namespace Seaglass.Framework;

/// <summary>A context: the bindings of one part of the game, started once and removed with its root.</summary>
public interface IContext
{
    bool IsStarted { get; }

    bool IsRemoved { get; }

    /// <summary>Maps the bindings and, with the launch flag, fires <see cref="ContextEvent.START"/>; a second call does nothing.</summary>
    void Start();

    /// <summary>Unlinks the context from the cross-context dispatcher and gives up the first-context slot.</summary>
    void Remove();

    T GetInstance<T>(object? name = null) where T : class;

    /// <summary>Registers a view: injects it and creates its mediators (after the bindings are mapped, if not yet started).</summary>
    void AddView(object view);

    /// <summary>Runs the removal step of the view's mediators.</summary>
    void RemoveView(object view);
}
