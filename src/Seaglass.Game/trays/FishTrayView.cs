namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Props;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The aquarium's creature tray: the bottom-left button slides out the row of the camera's sea zone, from which the
/// child drags creatures, food and divers into the water. An open tray closes itself <see cref="TrayTimeout"/> seconds
/// after its last use; every fourth plain tap shows a helping hand. <see cref="TrayShowing"/> (open or opening) and
/// <see cref="TrayVisible"/> (still on screen) let tap props ignore taps while the tray is out.
/// </summary>
public partial class FishTrayView : EventView, IFishTrayView
{
    public const float BasicBaseSize = 200f;
    public const float TrayEase = 0.2f;
    public const float TrayTimeout = 4f;

    /// <summary>Where the band's visible run ends, from the button's and from the slider's end piece's centre.</summary>
    public const float MaskLeftInset = 110f;
    public const float MaskRightInset = 60f;
    public const float MaskFade = 60f;
    public const string MaterialPath = "materials/transparentparticle";
    public const string ClearZelvoAlertPrefap = "aquarium/UI/ClearZelvoAlertPrefap";
    public const string ButtonTexture = "aquarium/UI/FishButton";
    public const string ButtonHighlightTexture = "aquarium/UI/BottomTrayCircleHighlight";
    public const string TrayMiddleTexture = "aquarium/UI/BottomTrayMiddle";
    public const string ClearButtonTexture = "aquarium/UI/TrashButton";
    public const string HelpingHandTemplate = "fishtray/HelpingHand";

    /// <summary>Plain taps since the tray last opened or closed.</summary>
    private static readonly PerEngine<TapCounter> s_taps = new();

    /// <summary>Taps on the tray button this run; kept per engine so engines side by side count apart.</summary>
    public static int tapCount
    {
        get => s_taps.Value.Count;
        set => s_taps.Value.Count = value;
    }

    private sealed class TapCounter
    {
        public int Count;
    }

    public bool TrayShowing;

    /// <summary>The animated hand of the tap hint; the registered "fishtray/HelpingHand" when not set.</summary>
    public Template? HelpingHandPrefab;

    /// <summary>On where the game runs with its editor tools: every reward group is listed and the trash button exists.</summary>
    public bool EditorTools = DevStart.EditorTools;

    public bool fishTrayIconIsBeeingDragged;

    private GameObject? _trayButton;
    private GameObject? _slider;
    private GameObject? _trayReef;
    private GameObject? _trayZelvo;
    private GameObject? _trayDeep;
    private readonly List<FishTrayIcon> _items = new();
    private Vector3 _collapsedPositon;
    private float _trayShowStart;
    private float _screenWidth;
    private float _screenHeight;
    private aquariumController? _aquariumController;
    private FingerCam? _fingerCam;
    private readonly Dictionary<FactsZone, ScrollableTray> _zoneToTray = new();
    private ScrollableTray? _currentTray;
    private GameObject? _helpingHand;
    private bool _touchUpInCurrentFrame;
    private bool _trayVisible;
    private float _lastInteractionTime = float.MinValue;
    private GameObject? _clearButton;

    public bool TrayVisible => _trayVisible;

    bool IFishTrayView.TrayShowing => TrayShowing;

    public IReadOnlyList<FishTrayIcon> Items => _items;

    public ScrollableTray? CurrentTray => _currentTray;

    public GameObject? TrayButton => _trayButton;

    public GameObject? Slider => _slider;

    public GameObject? ClearButton => _clearButton;

    public GameObject? HelpingHand => Alive(_helpingHand) ? _helpingHand : null;

    public Vector3 CollapsedPosition => _collapsedPositon;

    public aquariumController? AquariumController => _aquariumController;

    /// <summary>The zone tray object of that name ("tray.reef", "tray.zelvo", "tray.deep"), or none.</summary>
    public ScrollableTray? Tray(string name) =>
        new[] { _trayReef, _trayZelvo, _trayDeep }.FirstOrDefault(t => t?.Name == name)?.GetComponent<ScrollableTray>();

    private static float Now => Time.RealtimeSinceStartup;

    public void Init()
    {
    }

    public void TriggerDown(IEvent evt)
    {
        Play("click");
        if (TrayShowing) CloseTray();
        else OpenTray();
    }

    public void OpenTray()
    {
        TrayShowing = true;
        _trayShowStart = Now;
        _currentTray?.StartScrolling();
        Play("trayopen");
        tapCount = 0;
    }

    public void CloseTray()
    {
        if (TrayShowing) Play("trayclose");
        TrayShowing = false;
        DestroyHelpingHand();
        _currentTray?.StopScrolling();
        tapCount = 0;
    }

    public void ResetTrayShowStart() => _trayShowStart = Now;

    public void ScrollableTrayTouchDown(ScrollableTray tray) => _lastInteractionTime = Time.TimeSinceLevelLoad;

    public void ScrollableTrayTouchUp(ScrollableTray tray)
    {
    }

    public void FingerCamOnOnZoneChanged()
    {
        var keep = tapCount;
        if (_fingerCam is null || _fingerCam.CurrentZone == FactsZone.Default) return;
        if (!_zoneToTray.TryGetValue(_fingerCam.CurrentZone, out var next) || next == _currentTray) return;
        var old = _currentTray;
        if (TrayShowing)
        {
            old?.StopScrolling();
            next.StartScrolling();
            _trayShowStart = Now;
        }
        else
        {
            CloseTray();
        }
        if (old is not null)
        {
            foreach (var icon in old.TrayIcons)
            {
                if (icon.Detectable is not { } detectable) continue;
                detectable.Enabled = false;
                detectable.dispatcher.Dispatch(InputEvent.RELEASE, detectable);
            }
        }
        foreach (var icon in next.TrayIcons)
            if (icon.Detectable is { } detectable) detectable.Enabled = true;
        _currentTray = next;
        tapCount = keep;
    }

    public void ScrollableTrayTaped()
    {
        if (_touchUpInCurrentFrame) return;
        _touchUpInCurrentFrame = true;
        tapCount++;
        if (tapCount % 4 != 0) return;
        DestroyHelpingHand();
        StartRoutine(ShowHelpingHand());
    }

    public void FishTrayIconMovedBeyondThreshold(FishTrayIcon icon)
    {
        DestroyHelpingHand();
        fishTrayIconIsBeeingDragged = true;
        if (icon.Item == FishTrayIcon.ItemType.Food)
        {
            TrayShowing = false;
            Play("trayclose");
        }
        else
        {
            Invoke(nameof(HideTryIfNeeded), 2f);
        }
    }

    public void FishTrayIconTouchUpBeyondThreshold(FishTrayIcon icon)
    {
        fishTrayIconIsBeeingDragged = false;
        if (!TrayShowing) CloseTray();
    }

    /// <summary>Slides the tray in while a creature is still held and the tray went untouched for 2 s.</summary>
    [Callable]
    public void HideTryIfNeeded()
    {
        if (!fishTrayIconIsBeeingDragged || Time.TimeSinceLevelLoad - _lastInteractionTime < 2f) return;
        TrayShowing = false;
        Play("trayclose");
    }

    public void ResetInteractionHintIndicatorCounter() => tapCount = 0;

    public void DestroyHelpingHand()
    {
        if (Alive(_helpingHand)) Destroy(_helpingHand);
        _helpingHand = null;
    }

    public System.Collections.IEnumerator ShowHelpingHand()
    {
        var u = (ScrollableTray.GetCurrentTouchPosition().X - 150f) / 750f;
        yield return new WaitForSeconds(0.3f);
        var template = HelpingHandPrefab ?? Engine.Current.Templates.Find(HelpingHandTemplate);
        if (template is null)
        {
            Log.WarningOnce("fishtray hand", "# creature tray: no helping-hand template; the hint is not shown");
            yield break;
        }
        _helpingHand = Instantiate(template, Transform);
        if (_helpingHand is null) yield break;
        _helpingHand.Layer = 0;
        _helpingHand.Transform.Position = HandPosition(u);
    }

    // The hand walks the row: u 0..1 spans 1500 units from the row's start, just above the tray.
    private Vector3 HandPosition(float u)
    {
        var corner = AnchorPosition("anchorBL");
        return new Vector3(corner.X + 300f + u * 1500f, corner.Y + 100f + 200f, corner.Z - 12f);
    }

    protected override void Start()
    {
        base.Start();
        SetUp();
    }

    protected override void Update()
    {
        _touchUpInCurrentFrame = false;
        if (_slider is null) return;
        var p = _slider.Transform.Position;
        _trayVisible = MathF.Abs(p.X - _collapsedPositon.X) >= 0.1f;
        var target = TrayShowing ? _collapsedPositon.X + _screenWidth : _collapsedPositon.X;
        _slider.Transform.Position = new Vector3(p.X + (target - p.X) * TrayEase, p.Y, p.Z);
        if (TrayShowing && Now - _trayShowStart > TrayTimeout)
        {
            Log.Info("FORCE CLOSE!");
            CloseTray();
        }
    }

    // After the slide and the scroll of this frame: icons show only inside the band, fading out at its two ends.
    protected override void LateUpdate()
    {
        if (_currentTray is null || _slider is null || _trayButton is null) return;
        var left = _trayButton.Transform.Position.X + MaskLeftInset;
        var right = _slider.Transform.Position.X + MaskRightInset;
        var icons = _currentTray.TrayIcons;
        for (var i = 0; i < icons.Count; i++) icons[i].MaskTo(left, right, MaskFade);
    }

    protected override void OnDestroy()
    {
        if (_fingerCam is not null) _fingerCam.OnZoneChanged -= FingerCamOnOnZoneChanged;
        _trayButton?.GetComponent<InputDetectable>()?.dispatcher.RemoveListener(InputEvent.DOWN, TriggerDown);
        _clearButton?.GetComponent<InputDetectable>()?.dispatcher.RemoveListener(InputEvent.DOWN, ClearButtonOnDown);
        base.OnDestroy();
    }

    private static void Play(string id) => SoundEventData.Play(id, null, 1f);
}
