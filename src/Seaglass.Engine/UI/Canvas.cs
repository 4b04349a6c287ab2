using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// A screen-space overlay canvas: its elements (the RectTransforms below it) are laid out in canvas pixels and drawn over
/// the world, root canvases in ascending <see cref="SortingOrder"/>, so the highest order is in front and gets the pointer first.
/// A canvas inside another draws as part of the outer one.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? _rect;

    public int SortingOrder { get; set; }

    /// <summary>Order in which canvases were enabled; breaks ties of sorting order (later in front).</summary>
    internal long EnableSerial { get; private set; }

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Screen pixels per canvas pixel, from an enabled <see cref="CanvasScaler"/> on the object, else 1.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = IsRootCanvas ? this : RootOf(GameObject);
            if (root is null) return 1f;
            var scaler = root.GetComponent<CanvasScaler>();
            var s = scaler is { Enabled: true } ? scaler.ScaleFor(root.ScreenSize) : 1f;
            return s > 0 && float.IsFinite(s) ? s : 1f;
        }
    }

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true }) return false;
            return true;
        }
    }

    /// <summary>The whole canvas in canvas pixels: the screen divided by the scale factor.</summary>
    public Rect CanvasSizeRect
    {
        get
        {
            var screen = ScreenSize;
            var s = ScaleFactor;
            return new Rect(0, 0, screen.X / s, screen.Y / s);
        }
    }

    /// <summary>The canvas in screen pixels.</summary>
    public Rect PixelRect => new(0, 0, ScreenSize.X, ScreenSize.Y);

    private Vector2 ScreenSize => GameObject.Engine.UI.ScreenSize;

    /// <summary>The outermost enabled canvas on or above the object, or null.</summary>
    public static Canvas? RootOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } c) found = c;
        return found;
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        EnableSerial = GameObject.Engine.UI.Register(this);
    }

    protected override void OnDisable() => GameObject.Engine.UI.Unregister(this);
}
