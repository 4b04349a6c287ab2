/*
 * Creates the tray's scene objects and picks the numbers that fit them to the screen shape. Adapt
 * must run first, because the Build methods read the sizes it sets; Awake and Start keep that
 * order. Build then works in a fixed sequence: the slider is placed from the button, and the icons
 * hang on the slider. Along the way it fills the fields that Update eases and OnDestroy unhooks,
 * chiefly the button, slider, icon list and collapsed position.
 */
namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

// Building the tray; sizes and places follow the screen's aspect class.
public partial class GameMenuView
{
    private static bool Ipx => AspectRatioUtils.Is19_5By9;

    private static bool Small => AspectRatioUtils.Is3By2 || AspectRatioUtils.Is4By3 || AspectRatioUtils.IsiPad11;

    /// <summary>Chooses the size factor by aspect: button and icon sizes follow it.</summary>
    public void Adapt()
    {
        // The button base comes to 150 at factor 0.9, about 183 at 1.1 and 200 at 1.2. Icon scale
        // is 0.495 on the small shapes but 0.6435 at 19.5:9, which has the same 0.9 and an extra
        // 1.3.
        var m = Small || Ipx ? 0.9f : AspectRatioUtils.Is16By10 ? 1.1f : 1.2f;
        Multiplicator = m;
        BasicBaseSize = 200f * 5f / 6f * m;
        ItemSize = 0.55f * (Ipx ? 1.3f : 1f) * m;
    }

    /// <summary>
    /// Added to the fully slid-out position in Update, so a larger value stops the open tray
    /// further right. The first matching shape wins, and a shape without a case gets 510.
    /// </summary>
    private float OpenOffset() =>
        AspectRatioUtils.Is3By2 ? 340f
        : AspectRatioUtils.Is4By3 ? 250f
        : AspectRatioUtils.IsiPad11 ? 400f
        : AspectRatioUtils.Is16By10 ? 250f
        : 510f;

    private void Build()
    {
        if (GameMenuCamera.mainCamera is { } camera)
        {
            _screenHeight = 2f * camera.OrthographicSize;
            _screenWidth = _screenHeight * camera.Aspect;
        }
        BuildButton();
        BuildSlider();
        BuildIcons();
        BuildHomeButton();
        // Set after BuildSlider, which clears the flag; here a forced tray starts open and Update
        // eases it out from the collapsed place.
        _trayShowing = ForceOpen;
        _trayShowStart = _lastHighlight = _menuStart = Now;
    }

    private void BuildButton()
    {
        var b = BasicBaseSize;
        var big = 1.2f * b;
        _trayButton = Plane("tray.button", ButtonTexture, b, Transform);
        _trayButton.Transform.Position = Anchor("anchorTR", right: true, top: true) + new Vector3(-0.7f * b, -b, 0f);
        Tappable(_trayButton, b, TriggerDown);
        // The ring and the tray's end sit just behind the button (and in front of the slider), so its icon shows.
        Plane("button.highlight", ButtonHighlightTexture, big, _trayButton.Transform).Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var right = Plane("button.right", TrayMiddleTexture, big, _trayButton.Transform);
        right.Transform.LocalPosition = new Vector3(Ipx ? 90f : Small ? 100f : AspectRatioUtils.Is16By10 ? 120f : 130f, 0f, 0.5f);
        if (!Ipx) return;
        // Scaling the button also scales its children, so the right plane's offset of 90 becomes
        // 135. The anchor offset then counts from the larger plane: with a base of 150 it is
        // (-158.4, -180) instead of (-105, -150).
        _trayButton.Transform.LocalScale *= 1.5f;
        _trayButton.Transform.Position = Anchor("anchorTR", right: true, top: true) + new Vector3(-0.88f * big, -big, 0f);
    }

    private void BuildSlider()
    {
        var big = 1.2f * BasicBaseSize;
        _slider = new GameObject("slider");
        _slider.Transform.SetParent(Transform);
        var shift = Ipx ? 600f : AspectRatioUtils.Is16By10 ? 300f : 150f;
        _slider.Transform.Position = _trayButton!.Transform.Position + new Vector3(shift, 0f, 1f);
        // Taken once, as the resting place that Update and HideTray return to; moving the slider
        // before this line would shift both the closed and the open position.
        _collapsedPositon = _slider.Transform.Position;
        var left = Plane("slider.left", ButtonHighlightTexture, big, _slider.Transform);
        left.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var middle = Plane("slider.middle", TrayMiddleTexture, big, _slider.Transform);
        var (scale, at) = MiddleLayout();
        middle.Transform.LocalScale = scale;
        middle.Transform.LocalPosition = at;
        if (Ipx)
        {
            left.Transform.LocalScale *= 1.5f;
            left.Transform.LocalPosition = new Vector3(20f, 0f, 1f);
            Log.Info("IPX!!!!!");
        }
        _trayShowing = false;
    }

    private static (Vector3 Scale, Vector3 At) MiddleLayout() =>
        Ipx ? (new(13f, 1.5f, 1f), new(1200f, 0f, 1f))
        : AspectRatioUtils.Is4By3 ? (new(11f, 1f, 1f), new(1000f, 0f, 1f))
        : AspectRatioUtils.Is16By10 ? (new(11f, 1f, 1f), new(1210f, 0f, 1f))
        : AspectRatioUtils.IsiPad11 ? (new(11f, 1f, 1f), new(1000f, 0f, 1f))
        : AspectRatioUtils.Is3By2 ? (new(10.2f, 1f, 1f), new(900f, 0f, 1f))
        : (new(10f, 1f, 1f), new(1200f, 0f, 1f));

    private void BuildIcons()
    {
        GameMenuItem? previous = null;
        foreach (var id in PuzzleIds)
        {
            var item = AddIcon(id, _slider!.Transform);
            item.Transform.LocalScale = new Vector3(ItemSize, ItemSize, 1f);
            // The extra 1.2 goes into the sprite's own scale, so later resets of the transform to
            // ItemSize keep the octopus larger. It has to precede the spacing below, which reads
            // WorldWidth.
            if (id == "octopus") item.ScaleSprite(1.2f);
            if (previous is null)
            {
                item.Transform.LocalPosition = new Vector3(80f, 0f, 0f);
            }
            else
            {
                // The octopus gets 80 on both sides instead of 40. Neighbours are spaced edge to
                // edge from their centres: a previous icon at 80 that is 100 wide, a gap of 40 and
                // a new one 120 wide give 80 + 50 + 40 + 60 = 230.
                var gap = id == "octopus" || previous.Name == "octopus" ? 2f * ItemSpacing : ItemSpacing;
                // Widths are world widths; the slider is unscaled, so they add up in its space too.
                var x = previous.Transform.LocalPosition.X + previous.WorldWidth / 2f + gap + item.WorldWidth / 2f;
                item.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                Log.Info(previous.Name + "||" + item.Name);
            }
            previous = item;
        }
    }

    public GameMenuItem AddIcon(string spriteName, Transform parent)
    {
        var go = new GameObject(spriteName);
        go.Transform.SetParent(parent, false);
        var item = go.AddComponent<GameMenuItem>();
        // Init replaces the item's Dispatcher, so a listener added before it would be lost.
        item.Init(spriteName);
        item.Dispatcher.AddListener(InputEvent.CLICK, OnItemClick);
        _items.Add(item);
        return item;
    }

    private void BuildHomeButton()
    {
        var s = 0.5f * BasicBaseSize;
        var anchorObject = GameObject.Find("anchorTL");
        _homeButton = Plane("button.home", HomeButtonTexture, s, anchorObject?.Transform ?? Transform);
        // With a base of 200, s is 100 and the offset from the corner is (70, -95); the shape's
        // shift is added to that below.
        _homeButton.Transform.Position = Anchor("anchorTL", right: false, top: true) + new Vector3(0.7f * s, -0.95f * s, 0f);
        var (shift, extra) = Ipx ? (new Vector2(80f, -50f), 1.8f)
            : AspectRatioUtils.Is4By3 ? (new Vector2(30f, -30f), 1f)
            : AspectRatioUtils.IsiPad11 ? (new Vector2(70f, -30f), 1f)
            : (new Vector2(30f, 0f), 1f);
        _homeButton.Transform.LocalScale = new Vector3(1.4f * extra, 1.4f * extra, 1f);
        _homeButton.Transform.Position += new Vector3(shift, 0f);
        Tappable(_homeButton, s, TriggerStartScreen);
    }

    private static GameObject Plane(string name, string texture, float size, Transform parent)
    {
        // When no sprite comes back, an empty object of that name takes its place, so callers can
        // still position it and give it a collider.
        var plane = MeshTools.MakeSprite(name, texture, MaterialPath, size) ?? new GameObject(name);
        plane.Transform.SetParent(parent, false);
        // Without a material file for the path, the plane still draws with that shader and its texture.
        if (plane.GetComponent<MeshRenderer>() is { } renderer && renderer.Material.Shader.Name != "transparentparticle")
            renderer.Material = new Material("transparentparticle") { MainTexture = renderer.Material.MainTexture };
        return plane;
    }

    private static void Tappable(GameObject plane, float size, Action<Framework.IEvent> onDown)
    {
        plane.AddComponent<SphereCollider>().Radius = size / 2f;
        plane.AddComponent<InputDetectable>().dispatcher.AddListener(InputEvent.DOWN, onDown);
    }

    // A scene without the anchor gets the menu camera's corner, so the tray still shows.
    private Vector3 Anchor(string name, bool right, bool top)
    {
        if (GameObject.Find(name) is { } anchor) return anchor.Transform.Position;
        Log.WarningOnce("menu anchor " + name, $"# puzzle tray: no anchor \"{name}\"; using the menu camera's corner");
        if (GameMenuCamera.mainCamera is not { } camera) return Vector3.Zero;
        var corner = camera.ViewportToWorldPoint(new Vector3(right ? 1f : 0f, top ? 1f : 0f, 0f));
        return new Vector3(corner.X, corner.Y, Transform.Position.Z);
    }
}
