namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>Raises the callbacks wired to it in the scene when <see cref="SendEvent"/> is called.</summary>
public sealed class EventForwarder : Behaviour
{
    public List<Action> action = new();

    public void SendEvent()
    {
        foreach (var callback in action.ToArray()) callback();
    }
}
