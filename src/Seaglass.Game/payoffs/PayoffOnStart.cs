namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

/// <summary>
/// Part of a finished picture's artwork: keeps its payoff object asleep while the picture is built and wakes it when
/// the board hands over (PAYOUT_START), so a payoff that starts on its own begins after the completion feedback.
/// </summary>
public class PayoffOnStart : Behaviour
{
    public GameObject? payoff;

    private readonly Action _start;

    public PayoffOnStart() => _start = Wake;

    protected override void OnEnable() => GameScene.BOARD.contextDispatcher?.AddListener(GameBoardEvent.PAYOUT_START, _start);

    protected override void OnDisable() => GameScene.BOARD.contextDispatcher?.RemoveListener(GameBoardEvent.PAYOUT_START, _start);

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
