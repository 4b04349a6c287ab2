/*
 * Builds the tray's objects when the view starts. SetUp runs the steps in a fixed order: the
 * screen size first, since the rows are placed by it, then the button, the slider placed relative
 * to the button, and the rows parented to the slider. CreateMenuItems fills one scrollable tray
 * per row, maps the sea zones to them and scales the icons; RebuildMenuItems calls it again after
 * a clear. The view's Update later moves the slider between the collapsed position stored here and
 * one screen width to its right.
 */
namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

// Building the button, the slider and the three zone rows.
public partial class FishTrayView
{
    /// <summary>The reef row: always listed, then the "reef" reward's group.</summary>
    public static readonly string[] ReefRow =
    [
        "zunodiver", "piperdiver", FishTrayIcon.FishFood, "newfish_1", "newfish_2", "newfish_3", "newfish_4", "newfish_5",
        "newfish_6", "newfish_7", "newfish_8", "newfish_9", "newfish_10", "fish_angel3", "fish_angel4", "fish_butterfly1",
        "fish_butterfly3", "fish_butterfly4", "fish_butterfly5",
    ];

    public static readonly string[] ReefRewardRow = ["fish_lion", "fish_clown", "parrotfish", "puffer", "seahorse", "soldier", "turtle"];

    public static readonly string[] ZelvoRow = [FishTrayIcon.FishFood, "herring"];

    public static readonly string[] ZelvoOrcaRow = ["fish_dolphin", "bottlenose_dolphin", "chinese_dolphin", "orca", "seal"];

    /// <summary>
    /// The herring puzzle unlocks two groups, this one and DeepHerringRow.
    /// </summary>
    public static readonly string[] ZelvoHerringRow = ["fish_barracuda", "fish_shark", "ray"];

    public static readonly string[] DeepRow =
    [
        FishTrayIcon.FishFood, "jelly", "pinkjellie", "purpjelly", "bluejelly", "dumbo", "dragon", "firefly", "greensquid",
        "gross", "lanternjelly", "pinkjelly", "redsquid", "ring", "star",
    ];

    public static readonly string[] DeepHerringRow = ["angler", "viperfish", "lanternfish"];

    /// <summary>
    /// Checked before HalfScale, which is checked before the sizing by height; a name in several
    /// sets follows the first.
    /// </summary>
    private static readonly HashSet<string> KeepScale =
        ["seal", "fish_dolphin", "fish_barracuda", "hectors_dolphin", "chinese_dolphin", "bottlenose_dolphin", FishTrayIcon.FishFood];

    private static readonly HashSet<string> HalfScale = ["viperfish", "lanternfish", "herring"];

    /// <summary>
    /// These are still sized by height, but with the factor 0.6 in place of 0.7.
    /// </summary>
    private static readonly HashSet<string> SmallerScale = ["newfish_3", "newfish_5", "newfish_6", "newfish_7", "newfish_8", "newfish_9", "newfish_10"];

    private void SetUp()
    {
        _aquariumController = FindObjectOfType<aquariumController>();
        _fingerCam = FindObjectOfType<FingerCam>();
        // An orthographic size of 384 with aspect 4:3 gives 768 by 1024. Without a menu camera
        // both stay at their previous values, 0 on the first run.
        if (GameMenuCamera.mainCamera is { } camera)
        {
            _screenHeight = 2f * camera.OrthographicSize;
            _screenWidth = _screenHeight * camera.Aspect;
        }
        BuildButton();
        BuildSlider();
        CreateMenuItems();
        if (EditorTools) BuildClearButton();
        // Hooked last, when the zone map that the handler searches is filled; OnDestroy removes
        // it.
        if (_fingerCam is not null) _fingerCam.OnZoneChanged += FingerCamOnOnZoneChanged;
    }

    private void BuildButton()
    {
        _trayButton = Plane("tray.button", ButtonTexture, BasicBaseSize, Transform);
        _trayButton.Transform.Position = AnchorPosition("anchorBL") + new Vector3(140f, 200f, 0f);
        _trayButton.AddComponent<SphereCollider>().Radius = BasicBaseSize / 2f;
        _trayButton.AddComponent<InputDetectable>().dispatcher.AddListener(InputEvent.DOWN, TriggerDown);
        Reparent("mask.left", _trayButton.Transform, new Vector3(0f, 0f, -10f));
        // The end pieces sit a unit behind the button so the button draws over them.
        Plane("button.highlight", ButtonHighlightTexture, 240f, _trayButton.Transform).Transform.LocalPosition = new Vector3(10f, 0f, 1f);
        Plane("button.left", TrayMiddleTexture, 240f, _trayButton.Transform).Transform.LocalPosition = new Vector3(-110f, 0f, 1f);
    }

    private void BuildSlider()
    {
        _slider = new GameObject("slider");
        _slider.Transform.SetParent(Transform);
        _slider.Transform.Position = _trayButton!.Transform.Position - new Vector3(450f, 0f, 0f);
        // The resting place that Update eases back to. With the button at x 140 the slider rests
        // at -310, and on a screen 1024 wide it opens to 714.
        _collapsedPositon = _slider.Transform.Position;
        Reparent("mask.right", _slider.Transform, new Vector3(110f, 0f, -10f));
        Plane("slider.right", ButtonHighlightTexture, 240f, _slider.Transform).Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var middle = Plane("slider.middle", TrayMiddleTexture, 240f, _slider.Transform);
        var wide = AspectRatioUtils.Is19_5By9;
        // Stretches a plane of size 240 to 3120 or 2400 units. Centred at -1550 or -1199, its
        // right end lands at 10 or 1, just under the slider's end piece, so change scale and
        // offset together.
        middle.Transform.LocalScale = new Vector3(wide ? 13f : 10f, 1f, 1f);
        middle.Transform.LocalPosition = new Vector3(wide ? -1550f : -1199f, 0f, 1f);
        TrayShowing = false;
    }

    /// <summary>Builds the three zone rows; a reward's group only once its puzzle is finished (always with editor tools).</summary>
    public void CreateMenuItems()
    {
        _trayReef = ZoneTray("tray.reef");
        _trayZelvo = ZoneTray("tray.zelvo");
        _trayDeep = ZoneTray("tray.deep");
        AddRow(ReefRow, _trayReef);
        if (Rewarded(AquariumSpaw.PuzzleReef)) AddRow(ReefRewardRow, _trayReef);
        AddRow(ZelvoRow, _trayZelvo);
        if (Rewarded(AquariumSpaw.PuzzleOrca)) AddRow(ZelvoOrcaRow, _trayZelvo);
        if (Rewarded(AquariumSpaw.PuzzleHerring)) AddRow(ZelvoHerringRow, _trayZelvo);
        AddRow(DeepRow, _trayDeep);
        if (Rewarded(AquariumSpaw.PuzzleHerring)) AddRow(DeepHerringRow, _trayDeep);
        var reef = _trayReef.GetComponent<ScrollableTray>()!;
        // Beach and Reef share one tray, so moving between these zones doesn't switch rows.
        _zoneToTray[FactsZone.Beach] = reef;
        _zoneToTray[FactsZone.Reef] = reef;
        _zoneToTray[FactsZone.Zelvo] = _trayZelvo.GetComponent<ScrollableTray>()!;
        _zoneToTray[FactsZone.Deep] = _trayDeep.GetComponent<ScrollableTray>()!;
        // The reef row is the default; RebuildMenuItems puts the earlier zone's row back after
        // this call.
        _currentTray = reef;
        // Comes last because it walks the icons that the rows above have added.
        ScaleMenuItems();
    }

    /// <summary>
    /// Without a saved aquarium state a reward counts as not earned, unless the editor tools are
    /// on.
    /// </summary>
    private bool Rewarded(string id) => EditorTools || (AquariumSpaw.instance?.GetShouldSpawn(id) ?? false);

    private GameObject ZoneTray(string name)
    {
        var tray = new GameObject(name);
        tray.Transform.SetParent(_slider!.Transform, false);
        // The screen width cancels out when the tray is open: the slider then stands at button x -
        // 450 + width, so the row starts at button x + 200 on any screen, given unscaled parents.
        tray.Transform.LocalPosition = new Vector3(650f - _screenWidth, 0f, 0f);
        tray.AddComponent<ScrollableTray>().onTap = ScrollableTrayTaped;
        return tray;
    }

    private void AddRow(IEnumerable<string> ids, GameObject tray)
    {
        foreach (var id in ids) AddItem(id, tray.Transform);
    }

    public FishTrayIcon AddItem(string spriteName, Transform parent)
    {
        var go = new GameObject(spriteName);
        // Parented before Init, which records the icon's world position.
        go.Transform.SetParent(parent, false);
        var icon = go.AddComponent<FishTrayIcon>();
        icon.Init(spriteName);
        // Listed so that ScaleMenuItems reaches it; until that runs, the icon's HalfWidth is 0.
        _items.Add(icon);
        return icon;
    }

    public void ScaleMenuItems()
    {
        // The reference height for icons. With a world height of 768 it is 115.2, so a sprite 100
        // high gets scale 0.8064, or 0.6912 if it is in SmallerScale. SpriteHeight is measured at
        // scale 1, so running this again gives the same result.
        var d = 0.15f * GameMenuCamera.cameraOrthoWorldSize.Y;
        foreach (var icon in _items)
        {
            var name = icon.Name;
            // Also the result for a sprite without height, which avoids dividing by zero.
            var scale = icon.Transform.LocalScale.X;
            var height = icon.SpriteHeight;
            if (KeepScale.Contains(name)) scale = icon.Transform.LocalScale.X;
            else if (HalfScale.Contains(name)) scale = 0.5f;
            else if (height > 0f) scale = d / height * (SmallerScale.Contains(name) ? 0.6f : 0.7f);
            icon.SetScale(scale, scale, 1f);
        }
    }

    private void Reparent(string name, Transform parent, Vector3 local)
    {
        // The masks are optional children of the view; a missing one is skipped.
        if (Transform.Find(name) is not { } mask) return;
        mask.SetParent(parent, false);
        mask.LocalPosition = local;
    }

    private static GameObject Plane(string name, string texture, float size, Transform parent)
    {
        // Falls back to an empty object, so callers can still add colliders and listeners to it.
        var plane = MeshTools.MakeSprite(name, texture, MaterialPath, size) ?? new GameObject(name);
        plane.Transform.SetParent(parent, false);
        // Without a material file for the path, the plane still draws with that shader and its texture.
        if (plane.GetComponent<MeshRenderer>() is { } renderer && renderer.Material.Shader.Name != "transparentparticle")
            renderer.Material = new Material("transparentparticle") { MainTexture = renderer.Material.MainTexture };
        return plane;
    }

    // A scene without the anchor gets the menu camera's matching point, so the tray still shows.
    private Vector3 AnchorPosition(string name)
    {
        if (GameObject.Find(name) is { } anchor) return anchor.Transform.Position;
        Log.WarningOnce("fishtray anchor " + name, $"# creature tray: no anchor \"{name}\"; using the menu camera's view");
        if (GameMenuCamera.mainCamera is not { } camera) return Vector3.Zero;
        // Names not listed, such as "anchorBL", map to the bottom-left corner.
        var viewport = name switch { "anchorBR" => new Vector3(1f, 0f, 0f), "anchorMC" => new Vector3(0.5f, 0.5f, 0f), _ => Vector3.Zero };
        var p = camera.ViewportToWorldPoint(viewport);
        // Takes only x and y from the camera's point and keeps the tray's own depth.
        return new Vector3(p.X, p.Y, Transform.Position.Z);
    }
}
