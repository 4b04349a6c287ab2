namespace Seaglass.Game.Tests.Flow;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>A headless game started from "main" with the flow journal attached; steps frames until a scene is reached.</summary>
public sealed class FlowRig
{
    public FlowRig(Engine engine)
    {
        Engine = engine;
        SeaglassGame.Register(engine);
        engine.Scenes.SceneLoaded += (s, _) => Journal?.Add($"load {s.Name}", Time.RealtimeSinceStartup);
        var main = new GameObject(MainScene.RootName);
        EngineObject.DontDestroyOnLoad(main);
        var root = main.AddComponent<FlowProbeRoot>();
        Journal = root.Journal;
    }

    public Engine Engine { get; }

    public FlowJournal Journal { get; }

    public void Dispatch(MainEvent e) => GameScene.MAIN.contextDispatcher!.Dispatch(e);

    /// <summary>Steps frames until the scene is the loaded one and no scene change is under way.</summary>
    public void RunUntilSettledIn(string scene, int maxFrames = 900)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (SceneFlow.LoadedSceneName == scene && !SceneFlow.InProgress && !Engine.Scenes.IsLoading) return;
            Engine.RunFrame();
        }
        throw new Xunit.Sdk.XunitException($"never settled in '{scene}'; loaded: {SceneFlow.LoadedSceneName}; journal: {string.Join(", ", Journal.Lines)}");
    }

    /// <summary>From start-up to the title screen, then a clean journal.</summary>
    public void ToTitle()
    {
        RunUntilSettledIn(GameScene.STARTSCREEN.id);
        Journal.Clear();
    }

    public void ToAquarium()
    {
        ToTitle();
        Dispatch(MainEvent.SHOW_GAME_MENU);
        RunUntilSettledIn(GameScene.MENU.id);
        Journal.Clear();
    }
}
