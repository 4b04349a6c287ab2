namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>On PAYOUT_INIT: makes the payoff holder "payoff.view" under "board.view" (at the scene root without one), keeping the origin.</summary>
public class InitPayoffCommand : EventCommand
{
    public const string HolderName = "payoff.view";

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public override void Execute()
    {
        var holder = new GameObject(HolderName);
        if (GameObject.Find(BoardStage.ViewName) is { } board) holder.Transform.SetParent(board.Transform, true);
        // The board's content carries no finished pictures yet; the stand-in builds the boat race's picture.
        if ((evt?.data as GameBoardEventData)?.puzzleId is { } id) PayoffPicture.Attach(holder, id);
    }
}
