namespace Seaglass.Game.Tests.Flow;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The memory released at a scene change: one unload of unused assets on arriving in each scene, in the frame after
/// the one that built it, and still everything the scene left behind is let go.
/// </summary>
public class SceneMemoryTests
{
    private const string AquariumArt = "sprites/aquarium/background";
    private const string BoardArt = "puzzles/orca/backgrounds";

    [Fact]
    public void EachSceneChangeUnloadsOnceInEveryNewSceneAFrameAfterItsBuildAndFreesTheArtOfTheSceneLeft()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        // Announced art is held weakly, so what is live after an unload is what the scenes still hold.
        engine.SvgArtLoaded = _ => { };
        var rig = new FlowRig(engine);
        rig.ToAquarium();
        engine.RunFrames(2);
        Assert.Contains(engine.LiveSvgArt(), p => Has(p, AquariumArt));

        var built = new List<(string Scene, int Frame)>();
        var unloads = new List<(string Scene, int Frame)>();
        engine.Scenes.SceneLoaded += (s, mode) =>
        {
            // A board's own parts load beside it.
            if (mode == LoadSceneMode.Single) built.Add((s.Name, engine.Clock.FrameCount));
        };
        engine.Resources.AssetsUnloaded += () => unloads.Add((engine.Scenes.ActiveScene.Name, engine.Clock.FrameCount));

        GameScene.crossContextDispatcher!.Dispatch(MainEvent.SHOW_PUZZLE, "orca");
        rig.RunUntilSettledIn(GameScene.BOARD.id);
        engine.RunFrames(2);
        Assert.Equal(built.Select(b => (b.Scene, b.Frame + 1)), unloads);
        Assert.Equal([GameScene.INTERRIM.id, GameScene.BOARD.id], built.Select(b => b.Scene));
        var onBoard = engine.LiveSvgArt();
        Assert.DoesNotContain(onBoard, p => Has(p, AquariumArt));
        Assert.Contains(onBoard, p => Has(p, BoardArt));

        built.Clear();
        unloads.Clear();
        GameScene.crossContextDispatcher!.Dispatch(MainEvent.SHOW_GAME_MENU);
        rig.RunUntilSettledIn(GameScene.MENU.id);
        engine.RunFrames(2);
        // The board clears itself as it is left, a frame before the interim comes; that unload is its own.
        Assert.Equal(built.Select(b => (b.Scene, b.Frame + 1)), unloads.Where(u => u.Frame > built[0].Frame));
        Assert.Equal([GameScene.INTERRIM.id, GameScene.MENU.id], built.Select(b => b.Scene));
        var back = engine.LiveSvgArt();
        Assert.DoesNotContain(back, p => Has(p, BoardArt));
        Assert.Contains(back, p => Has(p, AquariumArt));
    }

    private static bool Has(string path, string part) => path.Replace('\\', '/').Contains("/" + part + "/", StringComparison.Ordinal);
}
