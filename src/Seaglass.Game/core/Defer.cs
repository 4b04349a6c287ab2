namespace Seaglass.Game.Core;

/// <summary>Runs its action when disposed.</summary>
public sealed class Defer : IDisposable
{
    public readonly Action action;

    public Defer(Action action) => this.action = action;

    public void Dispose() => action();
}
