namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// Second half of the start-up: chooses the sprite asset set by screen width, files the main context in the scene
/// registry, asks for the intro movie and the sound catalogue, and counts the launch.
/// </summary>
public class StartMainCommand : EventCommand
{
    public const string LaunchCountKey = "ApplicationLaunchCountKey";

    [Inject(ContextKeys.Context)]
    public IContext context { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher contextDispatcher { get; set; } = null!;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        Log.Info("# ShowMainCommand.Execute() -> Doing SD/HD switch...");
        // Chosen before any other scene loads: every later sprite collection uses this set.
        var platform = RetinaUtil.IsHD() ? "2x" : "1x";
        SpriteAssets.Platform = platform;
        Log.Info($"# ShowMainCommand: sprite asset set \"{platform}\"");
        GameScene.MAIN.context = context;
        GameScene.MAIN.contextDispatcher = contextDispatcher;
        GameScene.MAIN.contextView = contextView;
        GameScene.crossContextDispatcher = crossContextDispatcher;
        contextDispatcher.Dispatch(MainEvent.LOAD_INTRO);
        contextDispatcher.Dispatch(MainEvent.LOAD_SOUNDS);
        CountLaunch();
        Release();
    }

    private static void CountLaunch()
    {
        // Not saved here: the store flushes when the game quits.
        var count = Prefs.HasKey(LaunchCountKey) ? Prefs.GetInt(LaunchCountKey) + 1 : 1;
        Prefs.SetInt(LaunchCountKey, count);
        Log.Info($"# {LaunchCountKey} = {count}");
    }
}
