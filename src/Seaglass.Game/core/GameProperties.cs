namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// Global settings of the game and the roots of the menu and board contexts, which the scene flow reads as
/// "that scene is loaded" while they name a living object. The roots belong to the running engine.
/// </summary>
public static class GameProperties
{
    private static readonly PerEngine<Roots> s_roots = new();

    /// <summary>Empty until start-up, then "boat".</summary>
    public static string defaultPuzzleId = "";

    /// <summary>The frame a puzzle starts at.</summary>
    public static int defaultPuzzleFrameIndex;

    /// <summary>The piece a puzzle starts at.</summary>
    public static int defaultPuzzlePieceIndex;

    public static GameObject? mainContext
    {
        get => s_roots.Value.Main;
        set => s_roots.Value.Main = value;
    }

    public static GameObject? gameMenuContext
    {
        get => s_roots.Value.Menu;
        set => s_roots.Value.Menu = value;
    }

    public static GameObject? gameBoardContext
    {
        get => s_roots.Value.Board;
        set => s_roots.Value.Board = value;
    }

    public static bool debug
    {
        get => CoreProperties.debug;
        set => CoreProperties.debug = value;
    }

    public static bool gamePaused
    {
        get => CoreProperties.gamePaused;
        set => CoreProperties.gamePaused = value;
    }

    private sealed class Roots
    {
        public GameObject? Main;
        public GameObject? Menu;
        public GameObject? Board;
    }
}
