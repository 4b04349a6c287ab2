/*
 * Builds a per-frame picture of input from a stream of raw events. BeginFrame drops the previous
 * frame's edges, collects new events, applies them in order and then publishes the touches; the
 * query members only read the result. Held keys, held buttons, the pointer position and unfinished
 * touches carry over between frames, while edges and scroll start empty. InputModule makes that
 * call in the input phase, ahead of the readers.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// One engine's input for the current frame: touches, mouse and keys. <see cref="BeginFrame"/> takes the source's events
/// and turns them into this frame's state; "down" and "up" hold for exactly the frame in which they happened.
/// </summary>
public sealed class InputState
{
    private const int MouseButtons = 3;
    private const float MultiTapSeconds = 0.3f;
    private const float MultiTapPixels = 40f;

    private readonly Engine? _engine;
    private readonly List<InputEvent> _events = new();
    private readonly List<Touch> _touches = new();
    private readonly HashSet<KeyCode> _keysHeld = new();
    private readonly HashSet<KeyCode> _keysDown = new();
    private readonly HashSet<KeyCode> _keysUp = new();
    private readonly bool[] _mouseHeld = new bool[MouseButtons];
    private readonly bool[] _mouseDown = new bool[MouseButtons];
    private readonly bool[] _mouseUp = new bool[MouseButtons];
    /// <summary>
    /// Snapshot that the public touch members read; it is replaced whole in BeginFrame, so a list a
    /// caller kept does not change later.
    /// </summary>
    private Touch[] _visible = Array.Empty<Touch>();
    /// <summary>
    /// The infinite past makes the first tap fail the time test, so it counts as 1.
    /// </summary>
    private (Vector2 Position, double Time, int Count) _lastTap = (default, double.NegativeInfinity, 0);
    private double _now;

    public InputState(Engine? engine, IInputSource? source = null)
    {
        _engine = engine;
        Source = source ?? new ScriptedInput();
    }

    /// <summary>Where events come from; headless engines start with a <see cref="ScriptedInput"/>.</summary>
    public IInputSource Source { get; set; }

    /// <summary>The scripted source, for tests; throws when the host feeds another source.</summary>
    public ScriptedInput Scripted => Source as ScriptedInput
        ?? throw new InvalidOperationException("this engine's input does not come from a script");

    /// <summary>When false only the first finger down is reported, as on a single-touch screen.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public int TouchCount => _visible.Length;

    public IReadOnlyList<Touch> Touches => _visible;

    public Vector3 MousePosition { get; private set; }

    /// <summary>The wheel's movement this frame.</summary>
    public Vector2 MouseScrollDelta { get; private set; }

    /// <summary>
    /// Reads what is held now, so a key pressed and released within one frame shows in AnyKeyDown
    /// but not here.
    /// </summary>
    public bool AnyKey => _keysHeld.Count > 0 || _mouseHeld.Any(static b => b);

    /// <summary>True in the frame a key or mouse button went down.</summary>
    public bool AnyKeyDown { get; private set; }

    public Touch GetTouch(int index)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison covers both
        // ends.
        if ((uint)index >= (uint)_visible.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"touch {index} of {_visible.Length}");
        return _visible[index];
    }

    public bool GetMouseButton(int button) => InRange(button) && _mouseHeld[button];

    public bool GetMouseButtonDown(int button) => InRange(button) && _mouseDown[button];

    public bool GetMouseButtonUp(int button) => InRange(button) && _mouseUp[button];

    public bool GetKey(KeyCode key) => _keysHeld.Contains(key);

    public bool GetKeyDown(KeyCode key) => _keysDown.Contains(key);

    public bool GetKeyUp(KeyCode key) => _keysUp.Contains(key);

    /// <summary>Ends last frame's edges and applies the events the source gathered since.</summary>
    public void BeginFrame()
    {
        // Unscaled time keeps touch timing independent of the time scale. With no engine the time
        // stays at 0, so every delta is 0 and only distance separates taps.
        var now = _engine?.Clock.UnscaledTime ?? _now;
        var delta = (float)(now - _now);
        _now = now;
        // Must precede Apply, or it would wipe the edges the new events set.
        ClearEdges(delta);
        // Collect appends, so leftovers would be applied a second time.
        _events.Clear();
        Source.Collect(_events);
        foreach (var e in _events) Apply(e);
        _visible = MultiTouchEnabled ? _touches.ToArray() : _touches.Take(1).ToArray();
    }

    private void ClearEdges(float delta)
    {
        _keysDown.Clear();
        _keysUp.Clear();
        Array.Clear(_mouseDown);
        Array.Clear(_mouseUp);
        AnyKeyDown = false;
        MouseScrollDelta = Vector2.Zero;
        // A finished touch stays listed through the frame it ended in and goes at the start of the
        // next.
        _touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        // Survivors count as stationary until an event this frame says otherwise.
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero, DeltaTime = delta };
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.FingerDown: FingerDown(e.Id, e.Position ?? Vector2.Zero); break;
            case InputEventKind.FingerMove: UpdateFinger(e.Id, e.Position, null); break;
            case InputEventKind.FingerUp: UpdateFinger(e.Id, e.Position, TouchPhase.Ended); break;
            case InputEventKind.FingerCancel: UpdateFinger(e.Id, e.Position, TouchPhase.Canceled); break;
            case InputEventKind.MouseMove: MoveMouse(e.Position); break;
            case InputEventKind.MouseDown: MouseButton(e, true); break;
            case InputEventKind.MouseUp: MouseButton(e, false); break;
            case InputEventKind.Scroll: MouseScrollDelta += e.Scroll; break;
            case InputEventKind.KeyDown:
                // Add returns false for a key already held, so a repeated key-down gives no second
                // edge.
                if (_keysHeld.Add(e.Key)) _keysDown.Add(e.Key);
                AnyKeyDown = true;
                break;
            case InputEventKind.KeyUp:
                if (_keysHeld.Remove(e.Key)) _keysUp.Add(e.Key);
                break;
        }
    }

    private void FingerDown(int id, Vector2 at)
    {
        // Keeps at most one touch per finger id; a new down replaces the old entry and moves to
        // the end of the list.
        var existing = _touches.FindIndex(t => t.FingerId == id);
        if (existing >= 0) _touches.RemoveAt(existing);
        var (lastAt, lastTime, lastCount) = _lastTap;
        // Measured from the previous down, whichever finger made it. Downs at 1.0 s and 1.2 s, 10
        // pixels apart, give counts 1 and 2; another at 1.6 s is 0.4 s later and starts again at
        // 1.
        var taps = _now - lastTime <= MultiTapSeconds && Vector2.Distance(lastAt, at) <= MultiTapPixels ? lastCount + 1 : 1;
        _lastTap = (at, _now, taps);
        _touches.Add(new Touch(id, TouchPhase.Began, at, Vector2.Zero, 0f, taps));
    }

    private void UpdateFinger(int id, Vector2? at, TouchPhase? end)
    {
        var i = _touches.FindIndex(t => t.FingerId == id);
        // Events for a finger that is not tracked are ignored.
        if (i < 0) return;
        var t = _touches[i];
        var position = at ?? t.Position;
        var moved = position != t.Position;
        // An ending phase wins. Otherwise Began survives moves in its first frame, and Moved
        // sticks even if a later event brings the finger back.
        var phase = end ?? (t.Phase == TouchPhase.Began ? TouchPhase.Began : moved || t.Phase == TouchPhase.Moved ? TouchPhase.Moved : t.Phase);
        // Deltas add up over the frame's events: x going 10, 15, 12 yields 2.
        _touches[i] = t with { Phase = phase, Position = position, DeltaPosition = t.DeltaPosition + (position - t.Position) };
    }

    private void MoveMouse(Vector2? to)
    {
        if (to is { } p) MousePosition = new Vector3(p, 0f);
    }

    private void MouseButton(InputEvent e, bool down)
    {
        // Runs before the range check, so even an unsupported button moves the pointer.
        MoveMouse(e.Position);
        if (!InRange(e.Id)) return;
        if (down)
        {
            // Tests the held flag before it is set, so only a change from up to down makes an
            // edge.
            if (!_mouseHeld[e.Id]) _mouseDown[e.Id] = true;
            _mouseHeld[e.Id] = true;
            AnyKeyDown = true;
        }
        else if (_mouseHeld[e.Id])
        {
            _mouseHeld[e.Id] = false;
            _mouseUp[e.Id] = true;
        }
    }

    /// <summary>
    /// A button of -1 becomes a huge unsigned number, so only 0 to 2 pass and other buttons read as
    /// not pressed.
    /// </summary>
    private static bool InRange(int button) => (uint)button < MouseButtons;
}
