namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>Runs an action only once a grown-up has passed the adult check.</summary>
public abstract class AgeGateHandler : Behaviour
{
    public abstract void AfterAgeConfirmation(Action action);
}
