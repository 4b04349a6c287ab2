/*
 * Turns a catalogue id into a draggable tray icon. Init picks the item type and art, sizes a
 * collider to that art and listens for touches. SetScale then fixes the resting scale and reads
 * the half width from the collider, so it has to follow Init. While the icon rests, the tray's
 * LateUpdate calls MaskTo to fade it at the band's ends. InputDown starts a drag by hooking the
 * menu input manager's update event, and Unsubscribe undoes that; the _held flag ties these steps
 * together.
 */
namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// One icon of the creature tray, named after a catalogue id. Held low it slides up and down in its row; once the finger
/// is above the creation line the icon vanishes and the real thing (creature, food shaker, bubble, diver) follows the
/// finger until it is let go into the water. One icon drags at a time.
/// </summary>
public partial class FishTrayIcon : Behaviour
{
    public const string FishFood = "fishfood";
    public const string Bubble = "bubble";
    public const string SpriteCollectionPath = "fishtray/FishTraySpriteCollection";
    public const string BubblePrefabPath = "fishtray/Bubble";

    /// <summary>Collections searched after the tray's own, so an icon can show the creature's aquarium art.</summary>
    public static readonly string[] FallbackCollections = ["aquarium/reeffish", "aquarium/fish", "aquarium/jellies", "aquarium/deep"];

    /// <summary>
    /// Shared by the icons: the first Init that finds it empty loads it, and an icon's OnDestroy
    /// empties it again, so a rebuilt row loads it afresh.
    /// </summary>
    public static SpriteCollection? SpriteCollection;
    public static Template? BubblePrefab;

    /// <summary>Some icon is being dragged.</summary>
    private static readonly PerEngine<DragPhase> s_drag = new();

    /// <summary>True while any tray icon is being dragged out; kept per engine.</summary>
    public static bool globalDragPhase
    {
        get => s_drag.Value.Active;
        set => s_drag.Value.Active = value;
    }

    /// <summary>
    /// A class, so that the setter of globalDragPhase changes the very object that Value hands back
    /// and not a copy of it.
    /// </summary>
    private sealed class DragPhase
    {
        public bool Active;
    }

    public IEventDispatcher Dispatcher = new EventDispatcher();
    public float HalfWidth;
    public Vector3 InitialScale = Vector3.One;
    /// <summary>
    /// Holds the world position after Init, but from InputDown on the pointer position at which the
    /// touch began.
    /// </summary>
    public Vector3 InitialPosition;

    private InputDetectable? _inputDetectable;
    private SpriteRenderer? _sprite;
    private Camera? _aquariumCamera;
    private FingerCam? _fingerCam;
    private Camera? _menuCamera;
    private InputManager? _menuInputManager;
    private float _createItemThresholdY = 160f;
    private bool _itemCreated;
    private bool _creationFailed;
    private GameObject? _newItem;
    private Fish? _newItemFishScript;
    private FishTrayView? _fishTrayView;
    private aquariumController? _aquariumController;
    private ItemType _itemType;
    /// <summary>
    /// True from InputDown until Unsubscribe. It keeps the update hook from being added twice and
    /// stops MaskTo from changing the icon's alpha.
    /// </summary>
    private bool _held;
    /// <summary>
    /// Built once in the constructor, so adding and removing the hook pass the same delegate and a
    /// drag allocates no new one.
    /// </summary>
    private readonly Action _updateDrag;

    public FishTrayIcon() => _updateDrag = UpdateDrag;

    public ItemType Item => _itemType;

    public InputDetectable? Detectable => _inputDetectable;

    public GameObject? NewItem => _newItem;

    public float CreateItemThresholdY => _createItemThresholdY;

    /// <summary>Height of the drawn sprite at scale 1, in world units.</summary>
    public float SpriteHeight => _sprite is null ? 0f : MathF.Abs(_sprite.LocalRect.Height);

    /// <summary>
    /// Shows the icon as far as it lies between the band's ends (world x), fading over <paramref name="fade"/> units
    /// where it crosses one; the icon being dragged out is left as it is.
    /// </summary>
    public void MaskTo(float left, float right, float fade)
    {
        if (_sprite is null || _held) return;
        var x = Transform.Position.X;
        // Measures to points half of HalfWidth either side of the centre, so the outer parts may
        // already cross the end. With HalfWidth 40, x 150, a band of 100 to 900 and fade 60, the
        // distances are 30 and 730; the smaller gives alpha 0.5.
        var inside = MathF.Min(x - HalfWidth * 0.5f - left, right - x - HalfWidth * 0.5f);
        var alpha = MathUtil.Clamp01(inside / fade);
        // This runs for the current row's icons in each LateUpdate, so the colour is written only
        // when the alpha differs.
        if (_sprite.Color.A != alpha) _sprite.Color = _sprite.Color.WithAlpha(alpha);
    }

    public static ItemType GetTypeByName(string name)
    {
        // The first match wins, so the order decides for a name found in more than one set. A name
        // that matches nothing, misspelt ones included, counts as a Fish.
        if (name is Fishes.Diver or Fishes.DiverPiper) return ItemType.Diver;
        if (Fishes.MammalNames.Contains(name)) return ItemType.Mammal;
        if (Fishes.JellyNames.Contains(name)) return ItemType.Jelly;
        if (Fishes.DeepNames.Contains(name)) return ItemType.Deep;
        if (name == FishFood) return ItemType.Food;
        if (name == Bubble) return ItemType.Bubble;
        return ItemType.Fish;
    }

    public void Init(string spriteName)
    {
        // A fresh dispatcher replaces the one from the field initialiser, so listeners put on
        // Dispatcher before Init no longer hear this icon.
        Dispatcher = new EventDispatcher();
        GameObject.Name = spriteName;
        _itemType = GetTypeByName(spriteName);
        // Scales the creation line with the screen height: 160 at 768, 320 at 1536.
        _createItemThresholdY = 160f * Screen.Height / 768f;
        SpriteCollection ??= Resources.Load<SpriteCollection>(AquariumMaterials.SpriteRoot + SpriteCollectionPath);
        BubblePrefab ??= Engine.Current.Templates.Find(BubblePrefabPath);
        _sprite = GameObject.AddComponent<SpriteRenderer>();
        ShowSprite(spriteName);
        GameObject.AddComponent<SetRenderQueue>();
        var box = GameObject.AddComponent<BoxCollider>();
        // Read only after ShowSprite, because the collider takes its size from the sprite now set.
        var rect = _sprite.LocalRect;
        // Divers and food get a wider touch area than their art: a rect 80 wide gives 120 for
        // "zunodiver" and 160 for "fishfood".
        var width = MathF.Abs(rect.Width) * (spriteName.Contains("iver") ? 1.5f : spriteName.Contains("food") ? 2f : 1f);
        box.Size = new Vector3(width, MathF.Abs(rect.Height), 1f);
        _inputDetectable = GameObject.AddComponent<InputDetectable>();
        _inputDetectable.isChildOfAnotherInputItem = true;
        var d = _inputDetectable.dispatcher;
        d.AddListener(InputEvent.DOWN, InputDown);
        d.AddListener(InputEvent.RELEASE, InputRelease);
        d.AddListener(InputEvent.UP, InputUp);
        d.AddListener(InputEvent.CLICK, InputClick);
        InitialPosition = Transform.Position;
    }

    public void SetScale(float x, float y, float z)
    {
        InitialScale = new Vector3(x, y, z);
        Transform.LocalScale = InitialScale;
        // Read after the new scale is written; keep that order. Without a collider the half width
        // is 0 and MaskTo measures from the centre.
        HalfWidth = GetComponent<BoxCollider>() is { } box ? box.Bounds.Extents.X : 0f;
    }

    public void InputUp(IEvent evt)
    {
    }

    public void InputClick(IEvent evt)
    {
    }

    public void InputDown(IEvent evt)
    {
        if (globalDragPhase) return;
        // Has to come before the camera and input manager are used below, since it finds them
        // again if they are gone.
        UpdateReferences();
        // A tween still running on the transform could overwrite the scale set next, so it is
        // stopped first.
        Tweening.Kill(Transform);
        Transform.LocalScale = InitialScale;
        if (_fingerCam is not null) _fingerCam.IgnoreInput = true;
        // A second DOWN while held must not hook again: UpdateDrag would run twice per update, and
        // a single removal would leave one hook behind.
        if (!_held && _menuInputManager is not null) _menuInputManager.OnInputUpdate += _updateDrag;
        _held = true;
        InitialPosition = Input.MousePosition;
    }

    protected override void Start()
    {
        _fishTrayView = FindObjectOfType<FishTrayView>();
        _aquariumController = FindObjectOfType<aquariumController>();
    }

    protected override void OnDestroy()
    {
        SpriteCollection = null;
        BubblePrefab = null;
        // Stands before the early return so that the hook is dropped even when Init never ran and
        // there is no detectable.
        Unsubscribe();
        if (_inputDetectable is null) return;
        var d = _inputDetectable.dispatcher;
        d.RemoveListener(InputEvent.DOWN, InputDown);
        d.RemoveListener(InputEvent.RELEASE, InputRelease);
        d.RemoveListener(InputEvent.UP, InputUp);
        d.RemoveListener(InputEvent.CLICK, InputClick);
    }

    /// <summary>
    /// Tries the tray's own collection, then the puzzle drawing, whose collection and sprite name
    /// may differ from the id, then the fallbacks in array order. If none has the art, the renderer
    /// gets the bare name and a warning is logged once per name.
    /// </summary>
    private void ShowSprite(string name)
    {
        if (SpriteCollection is { } own && own.Contains(name))
        {
            _sprite!.SetSprite(own, name);
            return;
        }
        if (PuzzleDrawnCreatures.Drawings.TryGetValue(name, out var drawn) && Resources.Load<SpriteCollection>(drawn.Collection) is { } puzzle
            && puzzle.Contains(drawn.Sprite))
        {
            _sprite!.SetSprite(puzzle, drawn.Sprite);
            return;
        }
        foreach (var path in FallbackCollections)
        {
            if (Resources.Load<SpriteCollection>(AquariumMaterials.SpriteRoot + path) is not { } c || !c.Contains(name)) continue;
            _sprite!.SetSprite(c, name);
            return;
        }
        Log.WarningOnce("fishtray icon " + name, $"# creature tray: no icon art for \"{name}\"; drawn as a placeholder");
        _sprite!.SetSprite(name);
    }

    private void UpdateReferences()
    {
        // Looks up both components again if either is gone. When the camera object isn't found
        // both become null, which is why callers test for null.
        if (!Alive(_aquariumCamera) || !Alive(_fingerCam))
        {
            var go = GameObject.Find(AquariumSpaw.AquariumCameraName);
            _aquariumCamera = go?.GetComponent<Camera>();
            _fingerCam = go?.GetComponent<FingerCam>();
        }
        if (!Alive(_menuCamera) || !Alive(_menuInputManager))
        {
            var go = GameObject.Find("menu.mainCamera");
            _menuCamera = go?.GetComponent<Camera>();
            // The fallback applies both when the menu camera object is missing and when it has no
            // input manager beneath it.
            _menuInputManager = go?.GetComponentInChildren<InputManager>(true) ?? GameMenuCamera.mainInputManager;
        }
    }

    /// <summary>
    /// May be called with no drag under way: the hook is removed only while held, and clearing the
    /// flag lets the next InputDown add it again.
    /// </summary>
    private void Unsubscribe()
    {
        if (_held && _menuInputManager is not null) _menuInputManager.OnInputUpdate -= _updateDrag;
        _held = false;
    }
}
