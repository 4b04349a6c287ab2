namespace Seaglass.Game.Core;

using Seaglass.Framework;

/// <summary>The context of the puzzle board scene "board": the board's views and mediators and the payoff commands.</summary>
public class GameBoardContext : Context
{
    public GameBoardContext()
    {
    }

    public GameBoardContext(ContextView contextView, bool autoStartup) : base(contextView, autoStartup)
    {
    }

    // The table's order is kept; a binding whose class is not written yet has its place marked.
    protected override void MapBindings()
    {
        FirstContextModel.Bind(this);
        MediationBinder.Bind<Puzzle.GameBoardView>().To<Puzzle.GameBoardMediator>();
        // GameNavView -> GameNavMediator.
        // CharacterAnimationView -> CharacterAnimationMediator.
        CommandBinder.Bind(ContextEvent.START).To<StartGameBoardCommand>().Once();
        // GameBoardEvent.PAYOUT_INIT -> InitPayoffCommand.
        // GameBoardEvent.PAYOUT_START -> StartPayoffCommand.
        // SubmarinePayoffEvent.PAINT -> PaintCommand.
        // SubmarinePayoffEvent.RESET -> PaintCommand.
        // GameBoardEvent.ADD_SCOREBOARD_POPUP -> AddScoreboardPopupCommand.
    }
}
