namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>The adult check through the title controller's year keypad.</summary>
public sealed class ZelvoAgeGateHandler : AgeGateHandler
{
    public override void AfterAgeConfirmation(Action action)
    {
        if (FindObjectOfType<IntroUIController>() is { } title) title.PerformIfParent(action);
        else Log.Warning("# ZelvoAgeGateHandler: no title controller in the scene; the action stays undone");
    }
}
