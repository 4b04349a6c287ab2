namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

/// <summary>
/// Part of a finished picture's artwork: keeps its payoff object asleep while the picture is built and wakes it when
/// the board hands over (PAYOUT_START), so a payoff that starts on its own begins after the completion feedback.
/// </summary>
public class PayoffOnStart : Behaviour
{
    public GameObject? payoff;

    protected override void OnEnable() => this.Listen(GameScene.BOARD.contextDispatcher, GameBoardEvent.PAYOUT_START, Wake);

    private void Wake()
    {
        if (!Alive(payoff))
        {
            Log.Warning("# PayoffOnStart on '" + Name + "': no payoff to start");
            return;
        }
        payoff!.SetActive(true);
    }
}
