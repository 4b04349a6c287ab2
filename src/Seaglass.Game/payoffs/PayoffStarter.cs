namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>
/// Placed by a puzzle's artwork beside a payoff controller: when the board sends PAYOUT_START, calls the controller's
/// "startPayoff" on this object after <see cref="delay"/> seconds, once.
/// </summary>
public class PayoffStarter : PayoutStartListener
{
    public float delay = 1f;

    protected override void OnPayoutStart() => Invoke(nameof(StartPayoff), delay);

    [Callable]
    public void StartPayoff() => GameObject.SendMessage("startPayoff");
}
