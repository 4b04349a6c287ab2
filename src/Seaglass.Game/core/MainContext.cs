/*
 * Declares how the main scene's services, sound view and events are tied to the classes that serve
 * them. MainRoot creates the context with itself as the view and automatic start-up on.
 * MapBindings fills the three binders, and the work itself lives in the bound command classes, so
 * a new scene-flow step needs both an event and a line in this table.
 */
namespace Seaglass.Game.Core;

using Seaglass.Framework;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

/// <summary>The context of the scene "main", alive for the whole run: the shared model, start-up and every scene-flow and sound command.</summary>
public class MainContext : Context
{
    public MainContext()
    {
    }

    public MainContext(ContextView contextView, bool autoStartup) : base(contextView, autoStartup)
    {
    }

    // The table's order is kept; a binding whose class is not written yet has its place marked.
    protected override void MapBindings()
    {
        // Bound as a singleton so that users of IGameModel share one state; separate instances
        // would let commands disagree about the game.
        InjectionBinder.Bind<IGameModel>().To<GameModel>().ToSingleton();
        InjectionBinder.Bind<IPuzzleService>().To<XMLPuzzleService>().ToSingleton();
        MediationBinder.Bind<SoundView>().To<SoundMediator>();
        // The order matters: the core start command is listed ahead of the main one, and the pair
        // is bound for a single run.
        CommandBinder.Bind(ContextEvent.START).To<StartCoreCommand>().To<StartMainCommand>().Once().InSequence();
        CommandBinder.Bind(CoreEvent.INIT_PROPERTIES).To<InitPropertiesCommand>();
        CommandBinder.Bind(CoreEvent.ADD_CORE_CAMERAS).To<AddCoreCamerasCommand>();
        CommandBinder.Bind(CoreEvent.PAUSE_GAME).To<PauseGameCommand>();
        CommandBinder.Bind(CoreEvent.UNPAUSE_GAME).To<UnpauseGameCommand>();
        CommandBinder.Bind(MainEvent.RELOAD_START_SCREEN).To<ReLoadStartScreenCommand>();
        CommandBinder.Bind(MainEvent.RELOAD_GAME_MENU).To<ReLoadMenuCommand>();
        CommandBinder.Bind(MainEvent.RELOAD_GAME_BOARD).To<ReLoadBoardCommand>();
        CommandBinder.Bind(MainEvent.LOAD_INTRO).To<LoadIntroCommand>();
        CommandBinder.Bind(MainEvent.LOAD_START_SCREEN).To<LoadStartScreenCommand>();
        CommandBinder.Bind(MainEvent.LOAD_GAME_MENU).To<LoadGameMenuCommand>();
        CommandBinder.Bind(MainEvent.SHOW_GAME_MENU).To<ShowGameMenuCommand>();
        CommandBinder.Bind(MainEvent.LOAD_GAME_BOARD).To<LoadGameBoardCommand>();
        CommandBinder.Bind(MainEvent.SHOW_GAME_BOARD).To<ShowGameBoardCommand>();
        CommandBinder.Bind(MainEvent.LOAD_PUZZLE).To<LoadPuzzleCommand>();
        CommandBinder.Bind(MainEvent.SHOW_PUZZLE).To<ShowPuzzleCommand>();
        CommandBinder.Bind(MainEvent.LOAD_SOUNDS).To<LoadSoundsCommand>();
        CommandBinder.Bind(SoundEvent.PLAY).To<PlaySoundCommand>();
        // PLAY here belongs to SoundLoopEvent, a different key from SoundEvent.PLAY above, so
        // loops and single sounds reach different commands.
        CommandBinder.Bind(SoundLoopEvent.PLAY).To<PlayLoopCommand>();
        CommandBinder.Bind(SoundLoopEvent.KILL).To<KillLoopCommand>();
        CommandBinder.Bind(SoundEvent.STOP_ALL).To<KillAllSoundsCommand>();
        CommandBinder.Bind(SoundEvent.STOP_VOICE_OVERS).To<KillVoiceOversCommand>();
    }
}
