using System.Numerics;
using Raylib_cs;

namespace Seaglass.Desktop.Platform;

using Seaglass.Desktop.Graphics;
using Seaglass.Engine;

/// <summary>
/// Reads Raylib's mouse and keyboard into engine events, the mouse in the game's screen pixels with the origin at the
/// bottom left. Button and key events are heard one by one as the windowing layer delivers them (<see cref="GlfwEvents"/>),
/// so a press and release within one poll both count; where that cannot be set up, buttons and keys are read from
/// Raylib's state at each poll. A press in the bars beside the game's screen of a resized window is not the game's:
/// it and its release are dropped. Call <see cref="Poll"/> after every poll of Raylib's events; the engine takes what
/// gathered once a frame.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly MouseButton[] s_buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly FrameEvents _pending = new();
    private readonly List<InputEvent> _stateEdges = new();
    private readonly ButtonEdges[] _edges = s_buttons.Select((_, i) => new ButtonEdges(i)).ToArray();
    private readonly List<(bool Mouse, int Code, bool Down, Vector2 At)> _heard = new();
    private readonly bool[] _pressedOutside = new bool[s_buttons.Length];
    private readonly bool _queued;
    private Vector2? _lastMouse;

    public RaylibInput()
    {
        _queued = GlfwEvents.Install(out var reason);
        if (!_queued) Log.Warning($"input: button and key events cannot be heard one by one ({reason}); reading their state instead");
    }

    public void Collect(List<InputEvent> into)
    {
        _pending.TakeFrame(into);
        if (_queued) return;
        var at = _lastMouse ?? Vector2.Zero;
        _stateEdges.Clear();
        foreach (var e in _edges) e.FrameTaken(_stateEdges, at);
        foreach (var e in _stateEdges) AddButton(e);
    }

    /// <summary>Turns what changed since the last poll into events for the engine's next frame.</summary>
    public void Poll(GameViewport viewport)
    {
        if (_queued) TakeHeard(viewport);
        var mouse = viewport.WindowToGame(Raylib.GetMousePosition());
        if (_lastMouse != mouse)
        {
            _pending.Add(new InputEvent(InputEventKind.MouseMove, Position: mouse));
            _lastMouse = mouse;
        }
        if (!_queued) ReadStates(mouse, viewport);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) _pending.Add(new InputEvent(InputEventKind.Scroll, Scroll: wheel));
    }

    private void TakeHeard(GameViewport viewport)
    {
        _heard.Clear();
        GlfwEvents.Drain(_heard);
        foreach (var (isMouse, code, down, at) in _heard)
        {
            if (isMouse)
            {
                if ((uint)code >= (uint)s_buttons.Length) continue;
                var p = viewport.WindowToGame(at);
                AddButton(new InputEvent(down ? InputEventKind.MouseDown : InputEventKind.MouseUp, code, p), viewport);
                _lastMouse = p;
            }
            else if (KeyMap.ToEngine((KeyboardKey)code) is var key && key != KeyCode.None)
            {
                _pending.Add(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: key));
            }
        }
    }

    private void ReadStates(Vector2 mouse, GameViewport viewport)
    {
        _stateEdges.Clear();
        for (var i = 0; i < s_buttons.Length; i++)
        {
            var b = s_buttons[i];
            _edges[i].Poll(Raylib.IsMouseButtonPressed(b), Raylib.IsMouseButtonReleased(b), Raylib.IsMouseButtonDown(b), _stateEdges, mouse);
        }
        foreach (var e in _stateEdges) AddButton(e, viewport);
        foreach (var (key, code) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(key)) _pending.Add(new InputEvent(InputEventKind.KeyDown, Key: code));
            if (Raylib.IsKeyReleased(key)) _pending.Add(new InputEvent(InputEventKind.KeyUp, Key: code));
        }
    }

    private void AddButton(InputEvent e, GameViewport? viewport = null)
    {
        if (e.Kind == InputEventKind.MouseDown)
        {
            var at = e.Position ?? _lastMouse ?? Vector2.Zero;
            var outside = viewport is { } v && (at.X < 0f || at.Y < 0f || at.X >= v.GameWidth || at.Y >= v.GameHeight);
            _pressedOutside[e.Id] = outside;
            if (outside) return;
        }
        else if (e.Kind == InputEventKind.MouseUp && _pressedOutside[e.Id])
        {
            _pressedOutside[e.Id] = false;
            return;
        }
        _pending.Add(e);
    }
}
