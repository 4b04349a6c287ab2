namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// A development start in one scene of the game (the desktop's --scene): the host loads "main" and then that scene;
/// the intro flow is skipped, and an aquarium or board started this way is shown once it has loaded.
/// </summary>
public static class DevStart
{
    private static readonly PerEngine<Holder> s_scene = new();

    /// <summary>The scene asked for ("main" stays there), or null for the normal start; set by the host before "main" loads.</summary>
    public static string? Scene
    {
        get => s_scene.Value.Name;
        set => s_scene.Value.Name = string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>The development tools of the aquarium (the creature tray's trash button, every reward listed); off in play.</summary>
    public static bool EditorTools
    {
        get => s_scene.Value.EditorTools;
        set => s_scene.Value.EditorTools = value;
    }

    /// <summary>Shows the asked scene's root when that scene arrives, through the normal show events.</summary>
    internal static void Enter(IEventDispatcher mainDispatcher)
    {
        var show = Scene == GameScene.MENU.id ? MainEvent.SHOW_GAME_MENU
            : Scene == GameScene.BOARD.id ? MainEvent.SHOW_GAME_BOARD
            : (MainEvent?)null;
        if (show is not { } evt) return;
        var scenes = Engine.Current.Scenes;
        void OnLoaded(global::Seaglass.Engine.Scene loaded, LoadSceneMode mode)
        {
            if (loaded.Name != Scene) return;
            scenes.SceneLoaded -= OnLoaded;
            mainDispatcher.Dispatch(evt);
        }
        scenes.SceneLoaded += OnLoaded;
    }

    private sealed class Holder
    {
        public string? Name;
        public bool EditorTools;
    }
}
