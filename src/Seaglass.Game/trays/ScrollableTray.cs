/*
 * Scrolls a row of FishTrayIcon children under the finger. StartScrolling lays the icons out,
 * decides whether the row moves at all and hooks up input; StopScrolling ends this and hides the
 * row. Touch handlers record the drag and report taps, while Update turns the drag into a
 * velocity, shifts the icons by it and lets RepositionChildren wrap those past an anchor.
 * EnsureSetUp has to come before the rest, since it collects the icons, the anchors and the input
 * component; both Start and StartScrolling call it.
 */
namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// One zone row of the creature tray as an endless carousel: it follows a swipe with a gain by screen shape, coasts and
/// slows by <see cref="FlickDamp"/> a frame, and wraps icons that leave one side to the other end. A row that fits the
/// screen stays still. A touch that moves less than 2 units (1024 x 768 space) is a tap.
/// </summary>
public class ScrollableTray : Behaviour
{
    public const float Width = 1600f;
    public const float Height = 250f;
    public const float ItemSpacing = 50f;
    public const float MotionScale = 2f;
    public const float MotionScale16by9 = 2.7f;
    public const float CameraEase = 1f;
    public const float FlickDamp = 0.9f;

    public Action? onTap;

    private readonly List<FishTrayIcon> _trayIcons = new();
    private Vector2 _virtualPosition;
    private bool _isDrag;
    private Vector2 _dragStart;
    private Vector2 _dragStartPos;
    private Vector2 _residualVelocity;
    private Vector2 _velocity;
    private Transform? _anchorBottomLeft;
    private Transform? _anchorBottomRight;
    private FingerCam? _fingerCam;
    private InputDetectable? _inputDetectable;
    private FishTrayView? _fishTrayView;
    private bool _doUpdate;
    private bool _subscribed;

    public IReadOnlyList<FishTrayIcon> TrayIcons => _trayIcons;

    public bool IsScrolling => _doUpdate;

    public Vector2 Velocity => _velocity;

    public Vector2 VirtualPosition => _virtualPosition;

    /// <summary>The pointer in a screen normalised to 1024 x 768.</summary>
    public static Vector2 GetCurrentTouchPosition()
    {
        var p = Input.MousePosition;
        return new Vector2(p.X / MathF.Max(1, Screen.Width) * 1024f, p.Y / MathF.Max(1, Screen.Height) * 768f);
    }

    /// <summary>The raw width-to-height ratio's class, first match within 0.1 in the order 1.5, 4:3, 16:9, 19.5:9.</summary>
    public static int AspectColumn() => ScreenRatio.Column(withTall: true);

    public static float FittingMotionScale => AspectColumn() == 2 ? MotionScale16by9 : MotionScale;

    public static bool IsWideScreen => AspectColumn() == 2;

    public static float GetOffset() => AspectColumn() == 2 ? 100f : 0f;

    /// <summary>
    /// Compared with the local x of the rightmost icon: at 4:3 a row ending at 1200 stays still and
    /// one ending at 1400 scrolls. A ratio that matches no class uses the 4:3 value.
    /// </summary>
    public static float ScrollThreshold() => AspectColumn() switch { 0 => 1580f, 1 => 1320f, 2 => 2060f, 3 => 2260f, _ => 1320f };

    public void StartScrolling()
    {
        EnsureSetUp();
        _doUpdate = true;
        ResetScrolling();
        GameObject.SetActive(true);
        foreach (var icon in _trayIcons)
        {
            icon.GameObject.SetActive(true);
            Tweening.Kill(icon.Transform);
            icon.Transform.LocalScale = icon.InitialScale;
        }
        PositionAllChilden();
        var rightmost = GetRightMost();
        var threshold = ScrollThreshold();
        if (rightmost is not null && rightmost.Transform.LocalPosition.X < threshold) _doUpdate = false;
        // Nine icons at 16:9 stay still whatever the threshold says.
        if (IsWideScreen && _trayIcons.Count == 9) _doUpdate = false;
        Log.Info("Rightmost point " + rightmost?.Transform.LocalPosition.X + " max " + threshold);
        Log.Info(Screen.Width + ", " + Screen.Height + " : " + (float)Screen.Width / MathF.Max(1, Screen.Height));
        foreach (var icon in _trayIcons)
        {
            icon.Transform.LocalScale = Vector3.Zero;
            icon.Transform.ScaleTo(icon.InitialScale, 1f).SetEase(Ease.OutElastic);
        }
        // Done for a row that stays still too, because onTap is raised from these listeners.
        Subscribe(true);
    }

    public void StopScrolling()
    {
        _doUpdate = false;
        ResetScrolling();
        // Once Subscribe(false) has run, TouchRelease no longer arrives, so a stop in mid-touch
        // must hand input back to the camera here.
        if (_fingerCam is not null) _fingerCam.IgnoreInput = false;
        foreach (var icon in _trayIcons)
        {
            Tweening.Kill(icon.Transform);
            icon.Transform.LocalScale = icon.InitialScale;
        }
        GameObject.SetActive(false);
        Subscribe(false);
    }

    public void ResetScrolling()
    {
        _dragStart = _dragStartPos = _velocity = _residualVelocity = Vector2.Zero;
        _isDrag = false;
    }

    public void PositionAllChilden()
    {
        FishTrayIcon? previous = null;
        foreach (var icon in _trayIcons)
        {
            // Icons are spaced edge to edge from their centres: the first is at 40, and half
            // widths of 60 and 70 put the second at 40 + 60 + 50 + 70 = 220.
            var x = previous is null ? 40f : previous.Transform.LocalPosition.X + previous.HalfWidth + ItemSpacing + icon.HalfWidth;
            icon.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            previous = icon;
        }
    }

    public FishTrayIcon? GetRightMost()
    {
        FishTrayIcon? best = null;
        foreach (var icon in _trayIcons)
            if (best is null || icon.Transform.LocalPosition.X > best.Transform.LocalPosition.X) best = icon;
        return best;
    }

    public FishTrayIcon? GetLeftMost()
    {
        FishTrayIcon? best = null;
        foreach (var icon in _trayIcons)
            if (best is null || icon.Transform.LocalPosition.X < best.Transform.LocalPosition.X) best = icon;
        return best;
    }

    /// <summary>
    /// Moves icons that crossed the edge they travel towards to the opposite end. The test compares
    /// world positions with the anchors, while the placing uses local ones. At zero velocity, or
    /// with that side's anchor missing, nothing wraps.
    /// </summary>
    public void RepositionChildren()
    {
        var offset = GetOffset();
        if (_velocity.X < 0f && _anchorBottomLeft is not null)
        {
            foreach (var icon in _trayIcons)
            {
                if (icon.Transform.Position.X >= _anchorBottomLeft.Position.X + offset) continue;
                // Looked up afresh for each icon, since an earlier one in this pass may have
                // become the new end; the list holds at least this icon, so the result isn't null.
                // With the end at 1300 and half widths of 60 and 70 the icon lands at 1480.
                var r = GetRightMost()!;
                var p = icon.Transform.LocalPosition;
                icon.Transform.LocalPosition = new Vector3(r.Transform.LocalPosition.X + r.HalfWidth + ItemSpacing + icon.HalfWidth, p.Y, p.Z);
            }
        }
        else if (_velocity.X > 0f && _anchorBottomRight is not null)
        {
            foreach (var icon in _trayIcons)
            {
                if (icon.Transform.Position.X <= _anchorBottomRight.Position.X - offset) continue;
                var l = GetLeftMost()!;
                var p = icon.Transform.LocalPosition;
                icon.Transform.LocalPosition = new Vector3(l.Transform.LocalPosition.X - l.HalfWidth - ItemSpacing - icon.HalfWidth, p.Y, p.Z);
            }
        }
    }

    protected override void Start()
    {
        EnsureSetUp();
        PositionAllChilden();
        if (!_doUpdate) StopScrolling();
    }

    protected override void Update()
    {
        if (!_doUpdate) return;
        if (_isDrag)
        {
            _fishTrayView?.ResetTrayShowStart();
            // The goal is measured from where the touch began, not from the last frame. With
            // CameraEase at 1 the row reaches it in the same frame: 30 units of finger travel at a
            // gain of 2 put it 60 from its start.
            var goal = _dragStartPos + (GetCurrentTouchPosition() - _dragStart) * FittingMotionScale;
            _velocity = (goal - _virtualPosition) * CameraEase;
            _residualVelocity = _velocity;
        }
        else
        {
            // The last drag velocity is applied once in full and then shrinks: from 20 the row
            // moves 20, 18, 16.2 and so on, about 200 in total. A finger at rest in the last
            // dragged frame leaves nothing to coast on.
            _velocity = _residualVelocity;
            _residualVelocity *= FlickDamp;
        }
        _virtualPosition += new Vector2(_velocity.X, 0f);
        foreach (var icon in _trayIcons)
        {
            var p = icon.Transform.LocalPosition;
            icon.Transform.LocalPosition = new Vector3(p.X + _velocity.X, p.Y, p.Z);
        }
        RepositionChildren();
    }

    protected override void OnDestroy() => Subscribe(false);

    private bool _setUp;

    // The tray is started by the creature tray before its own first frame may have run.
    private void EnsureSetUp()
    {
        // A second run would add another collider and input component.
        if (_setUp) return;
        _setUp = true;
        _fishTrayView = FindObjectOfType<FishTrayView>();
        var box = GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(Width, Height, 1f);
        box.Center = new Vector3(-Width / 2f, 0f, 10f);
        _trayIcons.Clear();
        foreach (var child in Transform.Children)
            if (child.GetComponent<FishTrayIcon>() is { } icon) _trayIcons.Add(icon);
        _fingerCam = GameObject.Find("aquarium.camera")?.GetComponent<FingerCam>();
        var camera = GameMenuCamera.mainCamera?.Transform ?? GameObject.Find("menu.mainCamera")?.Transform;
        _anchorBottomLeft = camera?.Find("anchorBL") ?? GameObject.Find("anchorBL")?.Transform;
        _anchorBottomRight = camera?.Find("anchorBR") ?? GameObject.Find("anchorBR")?.Transform;
        _inputDetectable = GameObject.AddComponent<InputDetectable>();
        _inputDetectable.registerPressFromChildren = true;
    }

    private void Subscribe(bool on)
    {
        // Repeated calls with the same state do nothing, so listeners are not added twice.
        if (_inputDetectable is null || on == _subscribed) return;
        _subscribed = on;
        var d = _inputDetectable.dispatcher;
        if (on)
        {
            d.AddListener(InputEvent.DOWN, TouchDown);
            d.AddListener(InputEvent.UP, TouchUp);
            d.AddListener(InputEvent.RELEASE, TouchRelease);
            d.AddListener(InputEvent.CLICK, TouchClick);
        }
        else
        {
            d.RemoveListener(InputEvent.DOWN, TouchDown);
            d.RemoveListener(InputEvent.UP, TouchUp);
            d.RemoveListener(InputEvent.RELEASE, TouchRelease);
            d.RemoveListener(InputEvent.CLICK, TouchClick);
        }
    }

    private void TouchDown(IEvent evt)
    {
        if (_fingerCam is not null) _fingerCam.IgnoreInput = true;
        _isDrag = true;
        _dragStart = GetCurrentTouchPosition();
        _dragStartPos = _virtualPosition;
        // Stops a row that is still coasting; the drag goes on from its present position.
        _residualVelocity = Vector2.Zero;
        _fishTrayView?.ScrollableTrayTouchDown(this);
    }

    private void TouchUp(IEvent evt)
    {
        _isDrag = false;
        var moved = GetCurrentTouchPosition() - _dragStart;
        // Compares only the two end points, so a finger that wanders off and comes back still
        // taps. On a screen 2048 pixels wide the 2 units are 4 pixels across.
        if (MathF.Abs(moved.X) < 2f && MathF.Abs(moved.Y) < 2f) onTap?.Invoke();
        _fishTrayView?.ScrollableTrayTouchUp(this);
    }

    private void TouchRelease(IEvent evt)
    {
        if (_fingerCam is not null) _fingerCam.IgnoreInput = false;
        _isDrag = false;
    }

    private void TouchClick(IEvent evt)
    {
        // The tap is decided in TouchUp; the click itself has no effect here.
        _ = evt;
    }
}
