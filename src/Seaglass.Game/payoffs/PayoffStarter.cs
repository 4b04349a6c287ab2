namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

/// <summary>
/// Placed by a puzzle's artwork beside a payoff controller: when the board sends PAYOUT_START, calls the controller's
/// "startPayoff" on this object after <see cref="delay"/> seconds, once.
/// </summary>
public class PayoffStarter : Behaviour
{
    public float delay = 1f;

    private readonly Action _payoutStart;
    private IEventDispatcher? _dispatcher;

    public PayoffStarter() => _payoutStart = OnPayoutStart;

    protected override void OnEnable()
    {
        _dispatcher = GameScene.BOARD.contextDispatcher;
        _dispatcher?.AddListener(GameBoardEvent.PAYOUT_START, _payoutStart);
    }

    protected override void OnDisable() => _dispatcher?.RemoveListener(GameBoardEvent.PAYOUT_START, _payoutStart);

    private void OnPayoutStart()
    {
        _dispatcher?.RemoveListener(GameBoardEvent.PAYOUT_START, _payoutStart);
        Invoke(nameof(StartPayoff), delay);
    }

    [Callable]
    public void StartPayoff() => GameObject.SendMessage("startPayoff");
}
