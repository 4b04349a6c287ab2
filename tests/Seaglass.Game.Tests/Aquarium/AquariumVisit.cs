namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Fixtures;

/// <summary>A headless game started in "main" with saving on; <see cref="Visit"/> loads the aquarium and runs a few frames.</summary>
internal sealed class AquariumVisit : IDisposable
{
    public AquariumVisit(bool save = true, Action? beforeStart = null, int width = 1280, int height = 720, string? contentRoot = null)
    {
        Engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = contentRoot ?? Fixtures.ShippedContent.Root, ScreenWidth = width, ScreenHeight = height });
        Prefs.SetString(PrefKeys.SaveZelvo, save ? "True" : "False");
        beforeStart?.Invoke();
        Game.StartMain(Engine);
    }

    public Engine Engine { get; }

    public aquariumController Builder => EngineObject.FindObjectOfType<aquariumController>(true)!;

    public static AquariumSpaw State => AquariumSpaw.instance!;

    /// <summary>Loads the aquarium and shows it, as SHOW_GAME_MENU does once the scene is in.</summary>
    public aquariumController Visit(int frames = 2)
    {
        Engine.Scenes.LoadNow(GameScene.MENU.id);
        Engine.RunFrames(1);
        GameScene.MAIN.contextDispatcher!.Dispatch(MainEvent.SHOW_GAME_MENU);
        Engine.RunFrames(frames);
        return Builder;
    }

    /// <summary>Leaves the aquarium: the scene goes and the builder is disabled.</summary>
    public void Leave()
    {
        Engine.Scenes.LoadNow(SeaglassGame.FirstScene);
        Engine.RunFrames(1);
    }

    public void RunSeconds(float seconds) => Engine.RunSeconds(seconds);

    /// <summary>Earns a reward as if finished on an earlier visit: placed without its intro.</summary>
    public static void Earned(string puzzle)
    {
        State.SetShouldSpawn(puzzle);
        State.SetSpawned(puzzle);
    }

    public int Count(string id) => Builder.SchoolManager.Schools.SelectMany(s => s.Group).Count(g => EngineObject.Alive(g) && g.Name == id);

    public void Dispose() => Engine.Dispose();
}
