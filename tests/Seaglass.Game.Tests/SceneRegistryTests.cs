/*
 * Checks the scene registry: lookup by index, id and context, and how contexts are filed. Scenes
 * are shared static objects, but the contexts assigned to them belong to the current engine, so
 * tests that set one create an engine first.
 */
namespace Seaglass.Game.Tests;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Scene = Seaglass.Game.Core.Scene;

public class SceneRegistryTests
{
    /// <summary>
    /// Indexes 11, 12 and 14 have no scene and give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "main")]
    [InlineData(2, "board")]
    [InlineData(3, "interrim")]
    [InlineData(9, "intro")]
    [InlineData(13, "octopusPreload")]
    [InlineData(11, null)]
    [InlineData(12, null)]
    [InlineData(14, null)]
    public void LookupByBuildIndex(int index, string? id) => Assert.Equal(id, Scene.getByIndex(index)?.id);

    [Fact]
    public void LookupByIdAndListingInCreationOrder()
    {
        Assert.Same(GameScene.INTERRIM, Scene.getById("interrim"));
        Assert.Null(Scene.getById("dumboPreload"));
        Assert.Same(GameScene.BoatPreload, Scene.getById("boat" + "Preload"));
        Assert.Equal(
            ["main", "menu", "board", "interrim", "intro", "movie", "boatPreload", "herringPreload", "submarinePreload", "orcaPreload", "reefPreload", "octopusPreload"],
            Scene.allSceneIds);
        // Both lists follow creation order, not numeric order, and match by position: boatPreload
        // is seventh in one and its index 4 is seventh in the other.
        Assert.Equal([0, 1, 2, 3, 9, 10, 4, 5, 6, 7, 8, 13], Scene.allSceneIndexes);
        Assert.StartsWith("Assets/scenes/game/menu", GameScene.MENU.pathWithFileName);
    }

    [Fact]
    public void AReloadedSceneKeepsItsOldContextFindable()
    {
        using var engine = Engine.CreateHeadless();
        var first = new Context();
        var second = new Context();

        GameScene.MENU.context = first;
        // The second assignment replaces the current context but leaves the first one filed under
        // the same scene.
        GameScene.MENU.context = second;

        Assert.Same(second, GameScene.MENU.context);
        Assert.Same(GameScene.MENU, Scene.getByContext(first));
        Assert.Same(GameScene.MENU, Scene.getByContext(second));
    }

    [Fact]
    public void AContextFiledTwiceIsRefused()
    {
        using var engine = Engine.CreateHeadless();
        var context = new Context();
        GameScene.MENU.context = context;

        // Refusal is silent to the caller: the setter logs a message, the board's context stays
        // null and the menu keeps its claim.
        GameScene.BOARD.context = context;

        Assert.Null(GameScene.BOARD.context);
        Assert.Same(GameScene.MENU, Scene.getByContext(context));
        Assert.True(engine.Logger.Contains("already registered"));
    }

    [Fact]
    public void EachEngineFilesItsOwnContexts()
    {
        using var a = Engine.CreateHeadless();
        var inA = new Context();
        GameScene.BOARD.context = inA;
        // Creating an engine makes it current, which hides the first engine's contexts until
        // MakeCurrent brings them back.
        using var b = Engine.CreateHeadless();

        Assert.Null(GameScene.BOARD.context);
        Assert.Null(Scene.getByContext(inA));
        a.MakeCurrent();
        Assert.Same(inA, GameScene.BOARD.context);
    }
}
