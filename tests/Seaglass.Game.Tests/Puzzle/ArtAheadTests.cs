namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Aquarium;

/// <summary>
/// A puzzle chosen in the aquarium has every drawing its board shows announced to the renderer before the board is
/// built, so they are made while the spinner turns instead of on the board's first frame.
/// </summary>
public class ArtAheadTests
{
    public static TheoryData<string> Puzzles => new(Seaglass.Game.Trays.GameMenuView.PuzzleIds);

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void EveryDrawingOnTheBoardIsAnnouncedBeforeTheBoardIsBuilt(string puzzle)
    {
        using var visit = new AquariumVisit();
        var announced = new HashSet<string>(StringComparer.Ordinal);
        var boardBuilt = false;
        visit.Engine.SvgArtLoaded = path => { if (!boardBuilt) announced.Add(path); };
        visit.Engine.Scenes.SceneLoaded += (scene, _) => boardBuilt |= scene.Name == GameScene.BOARD.id;
        visit.Visit();

        GameScene.crossContextDispatcher!.Dispatch(MainEvent.SHOW_PUZZLE, puzzle);
        for (var i = 0; i < 1200 && !(SceneFlow.LoadedSceneName == GameScene.BOARD.id && !SceneFlow.InProgress); i++)
            visit.Engine.RunFrame();
        Assert.True(boardBuilt, $"the board never came ({SceneFlow.LoadedSceneName})");
        visit.Engine.RunFrames(5);

        var shown = EngineObject.FindObjectsOfType<SpriteRenderer>(true)
            .Where(r => r.GameObject.Scene.Name == GameScene.BOARD.id && r.Sprite is { Broken: false, SvgPath: not null })
            .Select(r => r.Sprite!.SvgPath!)
            .ToHashSet(StringComparer.Ordinal);
        Assert.NotEmpty(shown);
        var late = shown.Where(p => !announced.Contains(p)).Select(p => Path.GetRelativePath(Fixtures.ShippedContent.Root, p)).Order().ToList();
        Assert.True(late.Count == 0, $"{late.Count} of {shown.Count} drawings were first announced by the board: {string.Join(", ", late.Take(12))}");
    }
}
