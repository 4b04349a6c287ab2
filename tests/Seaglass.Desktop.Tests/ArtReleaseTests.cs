/*
 * Compares snapshots of the loaded SVG paths taken in the aquarium, on a board and back in the
 * aquarium. Each move dispatches an event, then steps frames until the target scene has settled.
 * The first snapshot is the baseline for both later comparisons.
 */
namespace Seaglass.Desktop.Tests;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Art the game has let go of leaves the GPU at the next scene change: going from the aquarium to a board frees the
/// aquarium's own drawings, and coming back makes them again, with nothing shown as a placeholder on the way.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class ArtReleaseTests
{
    private const string AquariumOnly = "/sprites/aquarium/background/";

    [DisplayFact]
    public void LeavingTheAquariumFreesItsDrawingsAndComingBackMakesThemAgain()
    {
        using var window = new AquariumWindow(1280, 720, realPointer: false);
        Assert.NotNull(window.Builder);
        window.Frames(60);
        var aquarium = Loaded(window).Where(p => p.Contains(AquariumOnly, StringComparison.Ordinal)).ToList();
        // An empty baseline would let both later comparisons pass without testing anything.
        Assert.NotEmpty(aquarium);

        GameScene.crossContextDispatcher!.Dispatch(MainEvent.SHOW_PUZZLE, "orca");
        Assert.True(RunUntil(window, () => Settled(GameScene.BOARD.id, GameProperties.gameBoardContext)), $"the board never came ({SceneFlow.LoadedSceneName})");
        window.Frames(30);
        var onBoard = Loaded(window);
        Assert.DoesNotContain(aquarium, onBoard.Contains);
        Assert.Contains(onBoard, p => p.Contains("/puzzles/orca/", StringComparison.Ordinal));

        GameScene.MAIN.contextDispatcher!.Dispatch(MainEvent.SHOW_GAME_MENU);
        Assert.True(RunUntil(window, () => Settled(GameScene.MENU.id, GameProperties.gameMenuContext)), $"the aquarium never came back ({SceneFlow.LoadedSceneName})");
        window.Frames(60);
        // The superset comes first: each baseline path must be loaded again, while extra textures
        // are allowed.
        Assert.Subset(Loaded(window), aquarium.ToHashSet());
        Assert.DoesNotContain(window.Engine.Logger.Lines, l => l.Text.Contains("showing a placeholder", StringComparison.Ordinal));
        Assert.Empty(window.Errors());
    }

    /// <summary>
    /// Backslashes become slashes so the path fragments also match on Windows; keys sharing a path
    /// count once.
    /// </summary>
    private static HashSet<string> Loaded(AquariumWindow window) =>
        window.Renderer.Textures.SvgLoaded.Select(k => k.Path.Replace('\\', '/')).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// The scene name alone is not enough: no change or load may be running, and the root must be
    /// alive and active.
    /// </summary>
    private static bool Settled(string scene, GameObject? root) =>
        SceneFlow.LoadedSceneName == scene && !SceneFlow.InProgress && !Engine.Current.Scenes.IsLoading
        && root is not null && root.IsAlive && root.ActiveInHierarchy;

    private static bool RunUntil(AquariumWindow window, Func<bool> done)
    {
        // At 1/60 s a frame, 1800 frames give up after 30 seconds of game time.
        for (var i = 0; i < 1800; i++)
        {
            window.Frames(1);
            if (done()) return true;
        }
        return false;
    }
}
