namespace Seaglass.Bench;

using Seaglass.Engine;
using Seaglass.Game;
using Seaglass.Game.Core;

/// <summary>Headless frame cost of the aquarium hub with its base population, entered as the desktop's --scene menu does.</summary>
public static class AquariumBench
{
    public static void Run(int frames = 600)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = content, LogLevel = LogLevel.None });
        SeaglassGame.Register(engine);
        DevStart.Scene = "menu";
        engine.Scenes.LoadScene(SeaglassGame.FirstScene);
        engine.Scenes.LoadScene("menu");
        // Past the tray's first round of highlights (each puzzle icon makes its punch once), before the first fact bubble at 30 s.
        engine.RunSeconds(15);
        var creatures = EngineObject.FindObjectsOfType<Seaglass.Game.Creatures.Fish>().Length;
        FrameTimer.Measure($"aquarium: {creatures} creatures", engine.RunFrame, frames);
    }
}
