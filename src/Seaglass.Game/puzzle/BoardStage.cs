/*
 * Furnishes the board scene once its cameras exist under the root. Build files the layers, finds
 * each camera by name and gives it a culling mask, then hangs the tray on the background interface
 * camera and the button, fade plane, burst and navigation on the foreground one. The main and
 * foreground cameras also get an input manager. Items are placed from corner anchors computed from
 * the screen shape, and each sprite carries the layer its camera draws.
 */
namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;

/// <summary>
/// The board scene's furniture around the four cameras: their layers and input managers, the piece tray
/// "anchorTR/pieceBg0..2", the continue button, the completion burst "feedback01", the fade plane, the board navigation
/// "board.nav" in the foreground's top-left corner and the board view.
/// The interface cameras stand far from the picture so no touch on the picture reaches their items.
/// </summary>
public static class BoardStage
{
    public const string SpritePath = "sprites/board";
    public const string ViewName = "board.view";
    public const string NavName = "board.nav";
    /// <summary>
    /// Half the height the main and interface cameras show, so 1536 units in all. The corner
    /// positions use it too, which keeps them on the screen edge if it changes.
    /// </summary>
    private const float UiHalfHeight = 768f;

    public static void Build(Transform root)
    {
        // Must run first: the masks and the items below look their layers up by name.
        BoardLayers.Define();
        var mainBg = Find(root, "board.mainBgCamera");
        var uiBg = Find(root, "board.uiBgCamera");
        var main = Find(root, "board.mainCamera");
        var uiFg = Find(root, "board.uiFgCamera");
        var boardLayers = BoardLayers.Mask(BoardLayers.MainBg) | BoardLayers.Mask(BoardLayers.UiBg) | BoardLayers.Mask(BoardLayers.UiFg);
        // A camera that was not found is skipped along with its furniture; the others are still
        // set up.
        if (mainBg is not null)
        {
            mainBg.CullingMask = BoardLayers.Mask(BoardLayers.MainBg);
            mainBg.BackgroundColor = new Color(0.53f, 0.81f, 0.92f);
        }
        if (main is not null)
        {
            main.OrthographicSize = UiHalfHeight;
            // Draws every layer except the three board layers and layer 31, so interface items do
            // not show up in the picture.
            main.CullingMask = ~boardLayers & ~(1 << 31);
            // Takes the camera's own mask, so touches are tested against the same layers the
            // camera draws.
            AddInputManager(main, "board.mainCamera.inputManager", main.CullingMask);
        }
        if (uiBg is not null)
        {
            uiBg.CullingMask = BoardLayers.Mask(BoardLayers.UiBg);
            uiBg.OrthographicSize = UiHalfHeight;
            uiBg.Transform.Position = new Vector3(100000f, 0f, -100f);
            BuildTray(uiBg);
        }
        if (uiFg is not null)
        {
            uiFg.CullingMask = BoardLayers.Mask(BoardLayers.UiFg);
            uiFg.OrthographicSize = UiHalfHeight;
            uiFg.Transform.Position = new Vector3(200000f, 0f, -100f);
            BuildForeground(uiFg);
            AddInputManager(uiFg, "board.uiFgCamera.inputManager", uiFg.CullingMask);
        }
        var view = new GameObject(ViewName);
        view.Transform.SetParent(root, false);
        view.AddComponent<GameBoardView>();
    }

    private static Camera? Find(Transform root, string name) => root.Find(name)?.GetComponent<Camera>();

    private static void AddInputManager(Camera camera, string name, int mask)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(camera.Transform, false);
        var manager = go.AddComponent<InputManager>();
        manager.inputCamera = camera;
        manager.raycastLayerMask = mask;
    }

    private static Transform AnchorTR(Camera camera, string layer)
    {
        var anchor = new GameObject("anchorTR") { Layer = LayerMask.NameToLayer(layer) };
        anchor.Transform.SetParent(camera.Transform, false);
        // The camera's top-right corner: on a 4:3 screen x is 768 * 4/3 = 1024 and y is 768.
        // Children therefore use negative offsets to stay in view.
        anchor.Transform.LocalPosition = new Vector3(UiHalfHeight * Aspect(), UiHalfHeight, 100f);
        return anchor.Transform;
    }

    private static void BuildTray(Camera camera)
    {
        var anchor = AnchorTR(camera, BoardLayers.UiBg);
        // Slots run leftward from the corner at x -280, -800 and -1320; on 4:3 that is 744, 224
        // and -296 from the camera's centre.
        for (var i = 0; i < 3; i++)
            Sprite("pieceBg" + i, "tray", anchor, new Vector3(-280f - 520f * i, -280f, 0f), BoardLayers.UiBg);
    }

    private static void BuildForeground(Camera camera)
    {
        var anchor = AnchorTR(camera, BoardLayers.UiFg);
        // Far enough in from the right edge that its pulse stays on screen on 4:3.
        var button = Sprite("continuebutton", "continue", anchor, new Vector3(-240f, -640f, -10f), BoardLayers.UiFg);
        var box = button.AddComponent<BoxCollider>();
        box.Size = new Vector3(220f, 220f, 50f);
        button.AddComponent<BasicButton>();

        var plane = Sprite("fadePlane", "plane", camera.Transform, new Vector3(0f, 0f, 20f), BoardLayers.UiFg);
        plane.Transform.LocalScale = new Vector3(60f, 30f, 1f);
        plane.GetComponent<SpriteRenderer>()!.SharedMaterial = new Material("fadeplane");
        plane.AddComponent<FadeInPlane>();

        var burst = new GameObject("feedback01") { Layer = LayerMask.NameToLayer(BoardLayers.UiFg) };
        burst.Transform.SetParent(camera.Transform, false);
        burst.Transform.LocalPosition = new Vector3(0f, 0f, GameBoardView.DEFAULT_FX);
        var sparkles = new GameObject("sparkles");
        sparkles.Transform.SetParent(burst.Transform, false);
        var particles = sparkles.AddComponent<ParticleSystem>();
        // Neither starts by itself nor repeats, so the burst waits until it is played. One play
        // emits for 0.4 s at 120 a second, about 48 particles, and the last fade out some 1.9 s
        // after the start.
        particles.PlayOnAwake = false;
        particles.Loop = false;
        particles.Duration = 0.4f;
        particles.StartLifetime = 1.5f;
        particles.StartSpeed = 500f;
        particles.StartSize = 40f;
        particles.EmissionRate = 120f;
        particles.Shape = ParticleShape.Point;
        particles.StartColor = new Color(1f, 0.9f, 0.4f);
        particles.ColorOverLifetimeEnd = new Color(1f, 0.6f, 0.9f, 0f);
        burst.AddComponent<testParticleActivate>();

        var nav = new GameObject(NavName) { Layer = LayerMask.NameToLayer(BoardLayers.UiFg) };
        nav.Transform.SetParent(camera.Transform, false);
        // Mirrors the x of the right-hand anchor, which gives the top-left corner: (-1024, 768) on
        // 4:3.
        nav.Transform.LocalPosition = new Vector3(-UiHalfHeight * Aspect(), UiHalfHeight, 100f);
        nav.AddComponent<GameNavView>();
    }

    /// <summary>
    /// The cast keeps the fraction: 1024 by 768 gives 1.333, where whole-number division would give
    /// 1. It is read while building, so a later change of screen shape does not move items already
    /// placed.
    /// </summary>
    private static float Aspect() => (float)Screen.Width / Screen.Height;

    private static GameObject Sprite(string name, string sprite, Transform parent, Vector3 at, string layer)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        // Without the collection the object is still returned with its renderer, just with no
        // sprite set, so callers can go on adding components.
        if (Resources.Load<SpriteCollection>(SpritePath) is { } collection) r.SetSprite(collection, sprite);
        return go;
    }
}
