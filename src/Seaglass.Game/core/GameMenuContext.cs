namespace Seaglass.Game.Core;

using Seaglass.Framework;
using Seaglass.Game.Trays;

/// <summary>The context of the aquarium scene "menu": the trays' mediators and the menu's start.</summary>
public class GameMenuContext : Context
{
    public GameMenuContext()
    {
    }

    public GameMenuContext(ContextView contextView, bool autoStartup) : base(contextView, autoStartup)
    {
    }

    // The table's order is kept; a binding whose class is not written yet has its place marked.
    protected override void MapBindings()
    {
        FirstContextModel.Bind(this);
        MediationBinder.Bind<GameMenuView>().To<GameMenuMediator>();
        MediationBinder.Bind<FishTrayView>().To<FishTrayMediator>();
        CommandBinder.Bind(ContextEvent.START).To<StartGameMenuCommand>().Once();
    }
}
