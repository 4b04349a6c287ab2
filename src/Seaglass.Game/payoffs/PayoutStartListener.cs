namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

/// <summary>A picture's component that answers the board's PAYOUT_START once, while it is enabled.</summary>
public abstract class PayoutStartListener : Behaviour
{
    private readonly Action _payoutStart;
    private IEventDispatcher? _dispatcher;

    protected PayoutStartListener() => _payoutStart = Heard;

    protected override void OnEnable()
    {
        _dispatcher = GameScene.BOARD.contextDispatcher;
        _dispatcher?.AddListener(GameBoardEvent.PAYOUT_START, _payoutStart);
    }

    protected override void OnDisable() => _dispatcher?.RemoveListener(GameBoardEvent.PAYOUT_START, _payoutStart);

    protected abstract void OnPayoutStart();

    private void Heard()
    {
        _dispatcher?.RemoveListener(GameBoardEvent.PAYOUT_START, _payoutStart);
        OnPayoutStart();
    }
}
