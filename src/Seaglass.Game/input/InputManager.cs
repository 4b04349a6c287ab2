using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Serves one camera: each frame it finds the input item under each pointer (a ray first, then the nearest registered
/// item within <see cref="senseRadius"/> of the view width) and drives its press, update and release. Updates and
/// releases of held items come before the frame's presses; <see cref="OnInputUpdate"/> comes last.
/// </summary>
public sealed partial class InputManager : Behaviour
{
    public const int MAX_MULTI_TOUCH_COUNT = 5;

    private const string CameraMissing = "Camera needs to be attached to InputManager for it to work";

    public LayerMask raycastLayerMask = LayerMask.Everything;
    public InputTime inputTime = new();
    public InputTouch firstPressedInputItemTouch;
    public InputTouch[] allTouches = new InputTouch[MAX_MULTI_TOUCH_COUNT];
    public List<InputItem> prevPressedInputItemList = new();
    public int touchCounter;
    public Vector2 mouseDownFirstPos;
    public InputTouch primaryTouch;
    public InputTouch secondaryTouch;
    public InputTouch resultTouch;
    public InputItem? hitInputItem;
    public RaycastHit hit;
    public Ray ray;
    public InputTouch currTouch;
    public InputItem? currPressedItem;
    public InputItem? prevPressedItem;
    public float senseRadius = 0.07f;
    public List<InputItem> InputItems = new();

    private Camera? _inputCamera;
    private bool _useMultiTouch;
    private bool _inputEnabled = true;
    private InputItem? _pressedInputItem;
    private readonly InputItem?[] _pressedInputItems = new InputItem?[MAX_MULTI_TOUCH_COUNT];

    public event Action? OnAnyPress;
    public event Action? OnInputUpdate;

    public Camera? inputCamera
    {
        get => _inputCamera;
        set => _inputCamera = value;
    }

    public bool useMultiTouch
    {
        get => _useMultiTouch;
        set
        {
            if (value != _useMultiTouch && _inputEnabled)
            {
                inputEnabled = false;
                _inputEnabled = true;
            }
            _useMultiTouch = value;
        }
    }

    /// <summary>Switching off releases every held item at once (up and release, no click).</summary>
    public bool inputEnabled
    {
        get => _inputEnabled;
        set
        {
            var wasOn = _inputEnabled;
            _inputEnabled = value;
            if (wasOn && !value) RunPass();
        }
    }

    public InputItem?[] pressedInputItems => _pressedInputItems;

    public InputItem? pressedInputItem => _useMultiTouch ? _pressedInputItems[MAX_MULTI_TOUCH_COUNT - 1] : HeldItem;

    /// <summary>Single-touch mode's held item; a destroyed one counts as none.</summary>
    private InputItem? HeldItem => Alive(_pressedInputItem) ? _pressedInputItem : null;

    public void AddInput(InputItem item) => InputItems.Add(item);

    public void Setup()
    {
        if (_inputCamera is null) Log.Warning(CameraMissing);
    }

    protected override void Awake()
    {
        inputTime.Init();
        InputItems.AddRange(FindObjectsOfType<InputItem>());
    }

    // The camera check waits for Start: code that adds a manager sets its camera after AddComponent has woken it.
    protected override void Start() => Setup();

    protected override void Update()
    {
        inputTime.Step();
        if (!_inputEnabled) return;
        RunPass();
        OnInputUpdate?.Invoke();
    }

    private void RunPass()
    {
        if (_useMultiTouch) CheckMultiTouchInputs();
        else CheckInputs();
    }

    /// <summary>Exits every held item that lies below <paramref name="item"/> in the parent-item chain, up to it.</summary>
    public void OverrideClearAllChildrenPresses(InputItem item)
    {
        if (_useMultiTouch)
        {
            foreach (var held in _pressedInputItems)
                if (Alive(held) && item.CheckIsInputItemChildOfMe(held)) held!.CurrentOverInputItem(item);
        }
        else if (HeldItem is { } held && item.CheckIsInputItemChildOfMe(held))
        {
            held.CurrentOverInputItem(item);
        }
    }

    /// <summary>
    /// The item under the touch: the first collider along the camera's ray if it carries an item, else the nearest
    /// registered one in range; none when an open modal layer holds the touches and the item is not on it.
    /// </summary>
    public InputItem? GetHitInputItemFromTouch(InputTouch touch) =>
        HitItem(touch) is { } item && ModalLayer.Admits(item) ? item : null;

    private InputItem? HitItem(InputTouch touch)
    {
        var camera = _inputCamera;
        if (!Alive(camera)) return null;
        var screen = new Vector3(touch.position, 0f);
        var world = camera!.ScreenToWorldPoint(screen);
        var p = new Vector2(world.X, world.Y);

        InputItem? nearest = null;
        var best = float.MaxValue;
        foreach (var item in InputItems)
        {
            if (!Alive(item)) continue;
            var at = item.Transform.Position;
            var d = Vector2.Distance(p, new Vector2(at.X, at.Y));
            if (d < best)
            {
                best = d;
                nearest = item;
            }
        }

        ray = camera.ScreenPointToRay(screen);
        if (Physics.Raycast(ray, out hit, camera.FarClipPlane, raycastLayerMask) && hit.GameObject!.GetComponent<InputItem>() is { } hitItem)
            return hitItem;

        var wx0 = camera.ScreenToWorldPoint(Vector3.Zero).X;
        var wx1 = camera.ScreenToWorldPoint(Vector3.UnitX).X;
        var radius = (wx1 - wx0) * (senseRadius * camera.PixelWidth);
        if (nearest is not null && best < radius && nearest.Name != "button.home" && nearest.Name != "button.clear")
            return nearest;
        return null;
    }
}
