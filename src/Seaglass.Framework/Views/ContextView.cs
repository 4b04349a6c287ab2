namespace Seaglass.Framework;

using Seaglass.Engine;

/// <summary>
/// The root component of a context: on Awake it builds its context through <see cref="CreateContext"/> and starts it;
/// when destroyed it removes the context (which then stops hearing the cross-context dispatcher and gives up the
/// first-context slot). Views below it register with its context.
/// </summary>
public class ContextView : Behaviour
{
    /// <summary>The context this component created, once awake.</summary>
    public Context? Context { get; protected set; }

    protected override void Awake()
    {
        if (Context is not null) return;
        Context = CreateContext();
        Context?.Start();
    }

    /// <summary>The context of this root; subclasses return their own, made with this component and the launch flag set.</summary>
    protected virtual Context? CreateContext() => null;

    protected override void OnDestroy() => Context?.Remove();
}
