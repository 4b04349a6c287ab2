namespace Seaglass.Game.Tests.Fixtures;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Starts the game the way the desktop program does, and the later contexts the way their scenes do.</summary>
public static class Game
{
    public static MainContext StartMain(Engine engine)
    {
        SeaglassGame.Register(engine);
        // The game stays in "main": tests that want the intro flow start it themselves.
        DevStart.Scene = SeaglassGame.FirstScene;
        engine.Scenes.LoadNow(SeaglassGame.FirstScene);
        return (MainContext)EngineObject.FindObjectOfType<MainRoot>()!.Context!;
    }

    public static Context AddRoot<TRoot>(string name) where TRoot : ContextView, new() =>
        new GameObject(name).AddComponent<TRoot>().Context!;
}
