/*
 * Runs the tray once it is built. Awake chooses the sizes, and Start plays the music and builds
 * the objects; until then Update has no slider and returns at once. Input handlers set
 * _trayShowing and ForceOpen, and Update eases the slider towards the place they call for, though
 * HideTray jumps there. ForceOpen decides which timer runs: the pulses while it is true, the
 * self-closing while it is false. An icon's CLICK passes through OnItemClick to the view's
 * dispatcher, where GameMenuMediator picks it up.
 */
namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The aquarium's puzzle tray: the top-right button slides out six puzzle icons, a tap on one sends its CLICK (data:
/// the puzzle id) on the view's dispatcher; the top-left home button asks for the title screen. Until the child first
/// closes the tray or picks a puzzle (<see cref="AquariumSpaw.ForcePuzzleTrayOpen"/>) it is held open and its icons
/// pulse in turn; otherwise an opened tray closes itself after <see cref="TrayTimeout"/> seconds. It also starts the
/// aquarium music.
/// </summary>
public partial class GameMenuView : EventView
{
    /// <summary>
    /// Share of the remaining distance covered per Update: a slider 1000 units away moves 200, then
    /// 160, and after ten frames about 107 are left. The pace thus follows the frame rate.
    /// </summary>
    public const float TrayEase = 0.2f;
    public const float TrayTimeout = 6f;
    public const float ItemSpacing = 40f;
    public const float TimeToQuickHighlights = 10f;
    public const float DefaultTimeBetweenHighlights = 2f;
    public const float QuickTimeBetweenHighlights = 1f;
    public const string MaterialPath = "materials/transparentparticle";
    public const string ButtonTexture = "aquarium/UI/PuzzleButton";
    public const string ButtonHighlightTexture = "aquarium/UI/UpperTrayCircleHighlight";
    public const string TrayMiddleTexture = "aquarium/UI/UpperTrayMiddle";
    public const string HomeButtonTexture = "aquarium/UI/HomeButton";

    /// <summary>The puzzles in tray order.</summary>
    public static readonly string[] PuzzleIds = ["reef", "octopus", "herring", "orca", "boat", "submarine"];

    /// <summary>
    /// These three starting values last only until Awake, where Adapt replaces them.
    /// </summary>
    public float Multiplicator = 1.3f;
    public float BasicBaseSize = 200f;
    public float ItemSize = 0.55f;

    private float _timeBetweenHighlights = DefaultTimeBetweenHighlights;
    private GameObject? _trayButton;
    private GameObject? _slider;
    private readonly List<GameMenuItem> _items = new();
    private readonly Dictionary<Transform, Tween> _highlights = new();
    private GameObject? _homeButton;
    private int _currentHighlightItem;
    private float _lastHighlight;
    private float _menuStart;
    private float _trayShowStart;
    private Vector3 _collapsedPositon;
    private bool _trayShowing;
    private float _screenWidth;
    private float _screenHeight;
    private bool _hasStarted;

    public bool TrayShowing => _trayShowing;

    public IReadOnlyList<GameMenuItem> Items => _items;

    public GameObject? TrayButton => _trayButton;

    public GameObject? Slider => _slider;

    public GameObject? HomeButton => _homeButton;

    public Vector3 CollapsedPosition => _collapsedPositon;

    private static float Now => Time.RealtimeSinceStartup;

    /// <summary>
    /// Without an AquariumSpaw instance this reads false and a write is dropped, so the tray
    /// behaves as an ordinary one that closes itself.
    /// </summary>
    private static bool ForceOpen
    {
        get => AquariumSpaw.instance?.ForcePuzzleTrayOpen ?? false;
        set
        {
            if (AquariumSpaw.instance is { } state) state.ForcePuzzleTrayOpen = value;
        }
    }

    public void TriggerDown(IEvent evt)
    {
        SoundEventData.Play("click");
        if (_trayShowing)
        {
            _trayShowing = false;
            // Closing by hand ends the forced phase, and with it the pulses; the scales are reset
            // because a pulse may have changed them. A later opening doesn't set the flag again,
            // so TrayTimeout applies.
            ForceOpen = false;
            foreach (var item in _items) item.Transform.LocalScale = new Vector3(ItemSize);
            SoundEventData.Play("trayclose");
        }
        else
        {
            _trayShowing = true;
            _trayShowStart = Now;
            SoundEventData.Play("trayopen");
        }
    }

    public void TriggerStartScreen(IEvent evt) => GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.RELOAD_START_SCREEN);

    public void OnItemClick(IEvent evt)
    {
        HideTray();
        GameScene.MAIN.contextDispatcher?.Dispatch(SoundLoopEvent.KILL, new SoundLoopData("highlife2", SoundLoopDataCallback));
        new SoundEventData("genericpositive", null, 1f, SoundChannels.NomuteChannel).Play();
        // The icon's own event goes on unchanged, so listeners get the CLICK type with the puzzle
        // id as data.
        dispatcher.Dispatch(evt);
    }

    public void HideTray()
    {
        ForceOpen = false;
        _trayShowing = false;
        foreach (var item in _items) Tweening.Kill(item.Transform);
        if (_slider is not null)
        {
            // Only x snaps back; y and z stay. Left to Update, the tray would take several frames
            // to ease shut.
            var p = _slider.Transform.Position;
            _slider.Transform.Position = new Vector3(_collapsedPositon.X, p.Y, p.Z);
        }
    }

    public void HighlightNextItem()
    {
        if (_items.Count == 0) return;
        if (_currentHighlightItem >= _items.Count) _currentHighlightItem = 0;
        var item = _items[_currentHighlightItem].Transform;
        Tweening.Kill(item);
        item.LocalScale = new Vector3(ItemSize);
        // Each item keeps its punch and plays it again, so the highlights allocate nothing after the first round.
        if (_highlights.TryGetValue(item, out var punch)) punch.Restart();
        else _highlights[item] = item.ScaleTo(Vector3.One, 1.7f).SetEase(Ease.Punch);
        _currentHighlightItem++;
    }

    public void SoundLoopDataCallback()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        Adapt();
    }

    protected override void Start()
    {
        base.Start();
        _hasStarted = true;
        PlayAudio();
        Build();
    }

    protected override void OnEnable()
    {
        // An enable before Start plays nothing, since Start does it; later enables start the music
        // again.
        if (_hasStarted) PlayAudio();
    }

    protected override void Update()
    {
        if (_slider is null) return;
        var p = _slider.Transform.Position;
        // Open means one screen width left of the collapsed place, less the offset: collapsed at
        // 700, a width of 1152 and an offset of 340 give -112.
        var target = _trayShowing ? _collapsedPositon.X - _screenWidth + OpenOffset() : _collapsedPositon.X;
        _slider.Transform.Position = new Vector3(p.X + (target - p.X) * TrayEase, p.Y, p.Z);
        var now = Now;
        if (!ForceOpen)
        {
            if (_trayShowing && now - _trayShowStart > TrayTimeout) _trayShowing = false;
            return;
        }
        // Ten seconds after the build the pulses go from every 2 seconds to every second, and
        // nothing sets the pace back.
        if (now > _menuStart + TimeToQuickHighlights) _timeBetweenHighlights = QuickTimeBetweenHighlights;
        if (now > _lastHighlight + _timeBetweenHighlights)
        {
            HighlightNextItem();
            _lastHighlight = now;
        }
    }

    protected override void OnDestroy()
    {
        // Listeners come off before the lists are emptied, because the icons are reached through
        // _items. The null checks cover a view destroyed before Start built anything.
        _trayButton?.GetComponent<InputDetectable>()?.dispatcher.RemoveListener(InputEvent.DOWN, TriggerDown);
        _homeButton?.GetComponent<InputDetectable>()?.dispatcher.RemoveListener(InputEvent.DOWN, TriggerStartScreen);
        foreach (var item in _items) item.Dispatcher.RemoveListener(InputEvent.CLICK, OnItemClick);
        _items.Clear();
        _highlights.Clear();
        base.OnDestroy();
    }
}
