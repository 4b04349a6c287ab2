namespace Seaglass.Game.Core;

using Seaglass.Framework;
using Seaglass.Game.Trays;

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
        MediationBinder.Bind<GameNavView>().To<GameNavMediator>();
        MediationBinder.Bind<Props.CharacterAnimationView>().To<Props.CharacterAnimationMediator>();
        CommandBinder.Bind(ContextEvent.START).To<StartGameBoardCommand>().Once();
        CommandBinder.Bind(Puzzle.GameBoardEvent.PAYOUT_INIT).To<Payoffs.InitPayoffCommand>();
        CommandBinder.Bind(Puzzle.GameBoardEvent.PAYOUT_START).To<Payoffs.StartPayoffCommand>();
        CommandBinder.Bind(Payoffs.SubmarinePayoffEvent.PAINT).To<Payoffs.PaintCommand>();
        CommandBinder.Bind(Payoffs.SubmarinePayoffEvent.RESET).To<Payoffs.PaintCommand>();
        CommandBinder.Bind(Puzzle.GameBoardEvent.ADD_SCOREBOARD_POPUP).To<Payoffs.AddScoreboardPopupCommand>();
    }
}
