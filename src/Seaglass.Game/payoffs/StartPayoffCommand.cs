namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>On PAYOUT_START: nothing; a payoff begins when its picture is built.</summary>
public class StartPayoffCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public override void Execute()
    {
    }
}
