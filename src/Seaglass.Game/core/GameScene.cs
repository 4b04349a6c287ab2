namespace Seaglass.Game.Core;

using System.Runtime.CompilerServices;
using Seaglass.Framework;

/// <summary>The registry's records, one per scene of the game, created in this order on first use.</summary>
public static class GameScene
{
    public static readonly Scene MAIN = new("main", 0, "Assets/scenes/");
    public static readonly Scene MENU = new("menu", 1, "Assets/scenes/game/");
    public static readonly Scene BOARD = new("board", 2, "Assets/scenes/game/");
    public static readonly Scene INTERRIM = new("interrim", 3, "Assets/scenes/game/");
    public static readonly Scene STARTSCREEN = new("intro", 9, "Assets/scenes/");
    public static readonly Scene INTROMOVIE = new("movie", 10, "Assets/scenes/");
    public static readonly Scene BoatPreload = new("boatPreload", 4, "Assets/scenes/");
    public static readonly Scene HerringPreload = new("herringPreload", 5, "Assets/scenes/");
    public static readonly Scene submarinePreload = new("submarinePreload", 6, "Assets/scenes/");
    public static readonly Scene orcaPreload = new("orcaPreload", 7, "Assets/scenes/");
    public static readonly Scene reefPreload = new("reefPreload", 8, "Assets/scenes/");
    public static readonly Scene octopusPreload = new("octopusPreload", 13, "Assets/scenes/");

    /// <summary>Same value as <see cref="Scene.crossContextDispatcher"/>.</summary>
    public static IEventDispatcher? crossContextDispatcher
    {
        get => Scene.crossContextDispatcher;
        set => Scene.crossContextDispatcher = value;
    }

    /// <summary>Runs the record creation if nothing has touched the class yet.</summary>
    internal static void EnsureCreated() => RuntimeHelpers.RunClassConstructor(typeof(GameScene).TypeHandle);
}
