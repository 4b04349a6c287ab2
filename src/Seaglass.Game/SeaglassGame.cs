/*
 * Fills the engine's registries at start-up. Register adds one instance of each scene to
 * engine.Scenes, then hands the same engine to the setup classes for sound, puzzles, trays,
 * creatures, vehicles and payoffs, so that each feature keeps its own list. It loads no scene
 * itself; the host does that afterwards, by the name in FirstScene.
 */
namespace Seaglass.Game;

using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Title;
using Seaglass.Game.Trays;

/// <summary>The game's entry for a host: registers every scene and template, and names the scene to load first.</summary>
public static class SeaglassGame
{
    public const string FirstScene = "main";

    public static void Register(Seaglass.Engine.Engine engine)
    {
        engine.Scenes.Register(new MainScene());
        engine.Scenes.Register(new MenuScene());
        engine.Scenes.Register(new BoardScene());
        engine.Scenes.Register(new InterrimScene());
        engine.Scenes.Register(new IntroScene());
        engine.Scenes.Register(new MovieScene());
        // The preload scenes come from a collection, so an entry added to PuzzlePreloadScene.All
        // is registered without a new line here.
        foreach (var preload in PuzzlePreloadScene.All) engine.Scenes.Register(preload);
        engine.Scenes.Register(new Seaglass.Game.Effects.WaterDevScene());
        SoundSetup.Register(engine);
        PuzzleTemplates.Register(engine);
        FactsTemplates.Register(engine);
        FishTrayTemplates.Register(engine);
        Seaglass.Game.Creatures.CreaturesSetup.Register(engine);
        Payoffs.BoatRaceTemplates.Register(engine);
        AquariumScene.VehicleTemplates.Register(engine);
        AquariumScene.CreatureTemplates.Register(engine);
        Payoffs.ReefTemplates.Register(engine);
        Payoffs.SmallPayoffTemplates.Register(engine);
        Payoffs.ColourPatternTemplates.Register(engine);
        Props.CharacterTemplates.Register(engine);
        Payoffs.CaveDiveTemplates.Register(engine);
    }
}
