namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

/// <summary>A picture's component that answers the board's PAYOUT_START once, while it is enabled.</summary>
public abstract class PayoutStartListener : Behaviour
{
    private IEventDispatcher? _dispatcher;

    protected override void OnEnable()
    {
        _dispatcher = GameScene.BOARD.contextDispatcher;
        this.Listen(_dispatcher, GameBoardEvent.PAYOUT_START, Heard);
    }

    protected abstract void OnPayoutStart();

    private void Heard()
    {
        _dispatcher?.RemoveListener(GameBoardEvent.PAYOUT_START, Heard);
        OnPayoutStart();
    }
}
