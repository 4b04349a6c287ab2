using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Creatures;
using Seaglass.Game.Trays;

/// <summary>
/// The aquarium camera ("aquarium.camera"): dragging the background pans it, a released drag coasts on and decays, and
/// soft bounds slow it beyond its area and push it back once no drag is under way. While something else is dragged it
/// scrolls at the screen edges instead; other parts can make it follow a target, take control, or send it on a drift.
/// Each frame it tracks the fact zone it stands in.
/// </summary>
public sealed partial class FingerCam : Behaviour
{
    public const float CameraBorderFreedom = 500f;
    public const float CameraEase = 0.3421978f;
    public const float FlickDamp = 0.95f;
    public const float MotionScale = 5f;

    public TriggerInputWave? inputWave;
    public int isClicked = 1;
    public bool controlled;
    public Vector2 targetPos;
    public float cameraMinY = float.NegativeInfinity;
    public float cameraMaxY = float.PositiveInfinity;
    public float cameraMinX = float.NegativeInfinity;
    public float cameraMaxX = float.PositiveInfinity;
    public Vector2 dragStartPos;
    public Vector2 dragStartCamPos;
    public Vector2 dragDelta;
    public bool touchdown;
    public bool prevtouchstate;
    public Vector2 touchPos;
    public Vector2 residualVelocity;
    public SchoolManager? schoolManager;
    public Camera? camera;
    public InputDetectable? inputDetectable;
    public GameObject? aquariumbg;
    public bool hasDragStart;
    public Camera? menuCamera;
    public Vector3 dampVelocity;
    public float controlledTime;

    private FactsZone currentZone = FactsZone.Default;
    private bool _boundsRead;
    public event Action OnZoneChanged = static () => { };

    public bool IgnoreInput { get; set; }

    public GameObject? DragSubmarine { get; set; }

    public GameObject? DragTrayItem { get; set; }

    public Transform? FollowTarget { get; set; }

    /// <summary>Releasing control also stops any coasting.</summary>
    public bool Controlled
    {
        get => controlled;
        set
        {
            controlled = value;
            if (!value) residualVelocity = Vector2.Zero;
        }
    }

    public FactsZone CurrentZone
    {
        get => currentZone;
        set
        {
            if (value == currentZone) return;
            currentZone = value;
            OnZoneChanged();
        }
    }

    protected override void Awake()
    {
        IgnoreInput = false;
        ReadBounds();
        menuCamera = GameObject.Find("menu.mainCamera")?.GetComponent<Camera>();
    }

    // A holder built after the camera is awake only later in the same build; take the bounds then, once.
    protected override void Start()
    {
        if (_boundsRead) return;
        ReadBounds();
        if (!_boundsRead) Log.Warning("# FingerCam: no Boundaries in the scene; the camera moves without bounds");
    }

    private void ReadBounds()
    {
        if (Boundaries.Instance is not { } holder) return;
        var rect = CameraRectangle(holder);
        cameraMinX = rect.MinX;
        cameraMaxX = rect.MaxX;
        cameraMinY = rect.MinY;
        cameraMaxY = rect.MaxY;
        _boundsRead = true;
    }

    /// <summary>The camera area for the screen's aspect class; 16:10 and any other class keep the 4:3 area.</summary>
    public static BoundRectangle CameraRectangle(Boundaries holder)
    {
        if (AspectRatioUtils.Is3By2) return holder.CameraBounds3to2;
        if (AspectRatioUtils.Is4By3) return holder.CameraBounds;
        if (AspectRatioUtils.Is16By9 || AspectRatioUtils.IsiPad11) return holder.CameraBounds16to9;
        if (AspectRatioUtils.Is19_5By9) return holder.CameraBoundsIPX;
        return holder.CameraBounds;
    }

    protected override void OnEnable()
    {
        inputWave = FindObjectOfType<TriggerInputWave>();
        prevtouchstate = false;
        schoolManager = GameObject.Find("aquarium.view")?.GetComponent<aquariumController>()?.SchoolManager;
        camera = GetComponent<Camera>();
        aquariumbg = GameObject.Find("aquarium.bg");
        if (aquariumbg is null)
        {
            Log.Warning("# FingerCam: no \"aquarium.bg\" to drag; the camera ignores the background");
            return;
        }
        inputDetectable = aquariumbg.GetComponent<InputDetectable>() ?? aquariumbg.AddComponent<InputDetectable>();
        this.Listen(inputDetectable.dispatcher, InputEvent.DOWN, Clicked);
        this.Listen(inputDetectable.dispatcher, InputEvent.RELEASE, Release);
    }

    /// <summary>The background was touched: splash the water and start following the finger.</summary>
    public void Clicked()
    {
        if (Alive(inputWave)) inputWave!.Wave();
        touchdown = true;
    }

    public void Release() => touchdown = false;

    protected override void Update()
    {
        CurrentZone = GetNearestZone();
        if (Alive(FollowTarget) || Tweening.IsTweening(Transform)) return;
        if (controlled)
        {
            touchdown = false;
            residualVelocity = Vector2.Zero;
            return;
        }

        touchPos = ToTouchUnits(PointerPosition());
        var position = Transform.Position;
        var p = new Vector2(position.X, position.Y);
        var v = IsEdgeMode ? EdgeScroll() : TouchStep(p);
        v = DampAtBounds(p, v);
        if (isClicked <= 0) v = PushBack(p, v);
        Transform.Translate(new Vector3(v, 0f) * (Time.SmoothDeltaTime * 50f), Space.Self);
        prevtouchstate = touchdown;
    }

    private bool IsEdgeMode =>
        Alive(DragTrayItem) || Alive(DragSubmarine) || IgnoreInput
        || (schoolManager?.CurrentControlledLeader is { } leader && Alive(leader));

    private Vector2 EdgeScroll()
    {
        residualVelocity += (DragOnScreenBorder() - residualVelocity) * CameraEase;
        touchdown = false;
        prevtouchstate = false;
        return Coast();
    }

    private Vector2 TouchStep(Vector2 p)
    {
        if (!prevtouchstate && touchdown)
        {
            dragStartPos = touchPos;
            dragStartCamPos = p;
            dragDelta = Vector2.Zero;
            residualVelocity = Vector2.Zero;
            hasDragStart = true;
            isClicked = 1;
            return Vector2.Zero;
        }
        if (prevtouchstate && touchdown && hasDragStart)
        {
            dragDelta = touchPos - dragStartPos;
            targetPos = dragStartCamPos - dragDelta * MotionScale;
            residualVelocity = (targetPos - p) * CameraEase;
            return residualVelocity;
        }
        if (!prevtouchstate && !touchdown) return Coast();
        return Vector2.Zero;
    }

    /// <summary>This frame moves by the coasting velocity, which then decays.</summary>
    private Vector2 Coast()
    {
        isClicked = -1;
        var v = residualVelocity;
        residualVelocity *= FlickDamp;
        hasDragStart = false;
        return v;
    }

    /// <summary>The first fact zone, in the zone holder's order, whose rectangle holds the camera; Default without one.</summary>
    public FactsZone GetNearestZone()
    {
        if (FactsZones.Instance is not { } zones) return FactsZone.Default;
        var position = Transform.Position;
        var at = new Vector2(position.X, position.Y);
        foreach (var (zone, rect) in zones.ZoneToBounds)
        {
            if (rect.IsPointInRectangle(at)) return zone;
        }
        return FactsZone.Default;
    }
}
