namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

/// <summary>
/// Placed by a puzzle's artwork: when its board sends PAYOUT_START, the colour-pattern game is built in the board's
/// view and turns the board's camera to its row. The board's other pictures stay where they are.
/// </summary>
public class ColourPatternPayoff : Behaviour
{
    private readonly Action _payoutStart;
    private IEventDispatcher? _dispatcher;

    public ColourPatternPayoff() => _payoutStart = OnPayoutStart;

    public GameObject? picture;

    protected override void OnEnable()
    {
        _dispatcher = GameScene.BOARD.contextDispatcher;
        _dispatcher?.AddListener(GameBoardEvent.PAYOUT_START, _payoutStart);
    }

    protected override void OnDisable() => _dispatcher?.RemoveListener(GameBoardEvent.PAYOUT_START, _payoutStart);

    private void OnPayoutStart()
    {
        _dispatcher?.RemoveListener(GameBoardEvent.PAYOUT_START, _payoutStart);
        if (FindObjectOfType<PayoffDumboView>() is not null) return;
        var holder = GameObject.Find(BoardStage.ViewName)?.Transform ?? Transform;
        picture = ColourPatternPicture.Show(holder);
        if (picture is null) Log.Error("# ColourPatternPayoff: the colour game's picture could not be built");
    }
}
