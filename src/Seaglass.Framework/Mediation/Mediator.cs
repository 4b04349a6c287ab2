namespace Seaglass.Framework;

/// <summary>
/// Pairs one view with the rest of the game. Created and injected (its view included) when the view registers with
/// its context, then <see cref="OnRegister"/> runs; <see cref="OnRemove"/> runs when the view goes.
/// </summary>
public abstract class Mediator
{
    /// <summary>The view this mediator serves, whatever its injected view member is called.</summary>
    public object? ViewObject { get; internal set; }

    public virtual void OnRegister()
    {
    }

    public virtual void OnRemove()
    {
    }
}
