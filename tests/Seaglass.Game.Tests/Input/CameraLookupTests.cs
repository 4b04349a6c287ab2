/*
 * Checks how board and menu cameras are found, cached and sized, how the resolution table answers,
 * and how long a persistent camera survives scene changes. Tests that create objects first open a
 * headless engine, which is disposed when the test ends. GameBoardCamera keeps a found reference
 * between reads until the object is destroyed or Clear is called, so several tests read the same
 * property twice on purpose.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.InputItems;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class CameraLookupTests
{
    /// <summary>
    /// The table matches 1536 by 2048 in that order only: the portrait screen gives an orthographic
    /// size of 768, while the landscape one finds no entry and the camera stays at 5.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 768f)]
    [InlineData(2048, 1536, 5f)]
    public void BoardCameraIsSizedFromTheMatchingNamedResolution(int width, int height, float size)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        new GameObject("board.uiFgCamera").AddComponent<Camera>();

        Assert.Equal(size, GameBoardCamera.uiFgCamera!.OrthographicSize);
    }

    [Fact]
    public void CachedCameraIsLookedUpAfreshOnceDestroyedOrCleared()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 1536, ScreenHeight = 2048 });
        var first = new GameObject("board.uiBgCamera").AddComponent<Camera>();
        Assert.Same(first, GameBoardCamera.uiBgCamera);

        // Destruction completes when the frame runs, so a frame must pass before the second camera
        // is made; the cached reference is then dead and the next read searches again.
        EngineObject.Destroy(first.GameObject);
        engine.RunFrame();
        var second = new GameObject("board.uiBgCamera").AddComponent<Camera>();
        Assert.Same(second, GameBoardCamera.uiBg);

        // Sizing belongs to the lookup, not to a cached read: the 3 set by hand survives the next
        // read, and the lookup after Clear sets 768 again.
        second.OrthographicSize = 3f;
        Assert.Equal(3f, GameBoardCamera.uiBgCamera!.OrthographicSize);
        GameBoardCamera.Clear();
        Assert.Equal(768f, GameBoardCamera.uiBgCamera!.OrthographicSize);
    }

    /// <summary>
    /// Rows hold delegates because the property must be read inside the test, after its engine and
    /// objects exist.
    /// </summary>
    public static TheoryData<string, Func<Component?>> BoardLookups => new()
    {
        { "board.uiFgCamera", () => GameBoardCamera.uiFgCamera },
        { "board.uiBgCamera", () => GameBoardCamera.uiBgCamera },
        { "board.mainBgCamera", () => GameBoardCamera.mainBgCamera },
        { Camera.MainCameraTag, () => GameBoardCamera.mainCamera },
        { "board.uiFgCamera.inputManager", () => GameBoardCamera.uiFgInputManager },
        { "board.mainCamera.inputManager", () => GameBoardCamera.mainInputManager },
    };

    [Theory]
    [MemberData(nameof(BoardLookups))]
    public void ClearForgetsEveryBoardReferenceThatIsStillAlive(string name, Func<Component?> lookup)
    {
        using var engine = Engine.CreateHeadless();
        var old = Make(name);
        Assert.Same(old, lookup());

        // The old object is deactivated but still alive, so the cache keeps answering with it;
        // only after Clear does a new search find the active object of the same name.
        old.GameObject.SetActive(false);
        var fresh = Make(name);
        Assert.Same(old, lookup());
        GameBoardCamera.Clear();

        Assert.Same(fresh, lookup());
    }

    private static Component Make(string name)
    {
        if (name.EndsWith(".inputManager", StringComparison.Ordinal)) return new GameObject(name).AddComponent<InputManager>();
        var go = new GameObject(name);
        if (name == Camera.MainCameraTag) go.Tag = Camera.MainCameraTag;
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void BackgroundCameraGetsItsFarPlaneOnTheCachedCallWhenNoResolutionMatched()
    {
        using var engine = Engine.CreateHeadless();
        var camera = new GameObject("board.mainBgCamera").AddComponent<Camera>();

        Assert.Same(camera, GameBoardCamera.mainBgCamera);
        Assert.NotEqual(10000f, camera.FarClipPlane);
        // Read for its side effect: the first read leaves the far plane alone, and this one,
        // served from the cache, sets it to 10000.
        _ = GameBoardCamera.mainBgCamera;
        Assert.Equal(10000f, camera.FarClipPlane);
    }

    [Fact]
    public void MissingInputManagerIsNullAndFoundOnceItExists()
    {
        using var engine = Engine.CreateHeadless();
        Assert.Null(GameBoardCamera.mainInputManager);

        var manager = new GameObject("board.mainCamera.inputManager").AddComponent<InputManager>();

        Assert.Same(manager, GameBoardCamera.mainInputManager);
    }

    [Fact]
    public void MenuWorldSizeIsTheViewInWorldUnits()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var go = new GameObject("menu.mainCamera") { Tag = Camera.MainCameraTag };
        go.AddComponent<Camera>().OrthographicSize = 9f;

        var size = GameMenuCamera.cameraOrthoWorldSize;

        // Height is twice the orthographic size, 2 * 9 = 18, and width is that times the aspect
        // ratio, 18 * 1280 / 720 = 32.
        Assert.Equal(32f, size.X, 3);
        Assert.Equal(18f, size.Y, 3);
        Assert.Equal(size, GameMenuCamera.cameraWorldSize);
    }

    [Fact]
    public void ResolutionTableAnswersByIdSizeAndOrientation()
    {
        var hd = Resolution.getById("ipadhd");
        Assert.Same(Resolution.IPAD_HD, hd);
        Assert.Null(Resolution.getById("other"));
        Assert.Same(hd, Resolution.getByGeneration("WebGL"));
        Assert.Null(Resolution.getByGeneration("Android"));
        Assert.Null(hd!.generations);
        Assert.Equal((1536f, 2048f, 2048f, 1536f),
            (hd.getWidth(Orientation.PORTRAIT), hd.getHeight(Orientation.PORTRAIT), hd.getWidth(Orientation.LANDSCAPE), hd.getHeight(Orientation.LANDSCAPE)));
        Assert.Same(hd, Resolution.getByResolution(new Vector2(1536f, 2048f)));
        // The match is exact and ordered as width, then height, so swapped sides or a zero width
        // give null.
        Assert.Null(Resolution.getByResolution(new Vector2(2048f, 1536f)));
        Assert.Null(Resolution.getByResolution(new Vector2(0f, 2048f)));
    }

    [Fact]
    public void PersistentCameraStartedInTheAquariumLastsUntilTheBoardLoads()
    {
        using var engine = Engine.CreateHeadless();
        engine.Scenes.Register(new EmptyScene("menu", 1));
        engine.Scenes.Register(new EmptyScene("board", 2));
        engine.Scenes.Register(new EmptyScene("interrim", 3));
        SceneManager.LoadScene("menu");
        engine.RunFrame();
        var keeper = new GameObject("cam").AddComponent<PersistentCamera>();
        // The keeper has chosen its target level once this frame has run. Scene loads take effect
        // on a frame too, hence the one after each LoadScene.
        engine.RunFrame();
        Assert.Equal("board", keeper.targetLevelName);

        SceneManager.LoadScene("interrim");
        engine.RunFrame();
        Assert.True(keeper.IsAlive);
        SceneManager.LoadScene("board");
        engine.RunFrame();
        Assert.False(keeper.IsAlive);
    }

    private sealed class EmptyScene(string name, int index) : SceneDefinition
    {
        public override string Name => name;

        public override int BuildIndex => index;

        public override void Build(Scene scene)
        {
        }
    }
}
