using System.Numerics;
using Raylib_cs;

namespace Seaglass.Desktop.Platform;

using Seaglass.Desktop.Graphics;
using Seaglass.Engine;

/// <summary>
/// Reads Raylib's mouse and keyboard into engine events, the mouse in the game's screen pixels with the origin at the
/// bottom left. Call <see cref="Poll"/> after every poll of Raylib's events (the host polls several times a frame, so
/// short taps are seen); the engine takes what gathered once a frame.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly MouseButton[] s_buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly List<InputEvent> _pending = new();
    private readonly ButtonEdges[] _edges = s_buttons.Select((_, i) => new ButtonEdges(i)).ToArray();
    private Vector2? _lastMouse;

    public void Collect(List<InputEvent> into)
    {
        into.AddRange(_pending);
        _pending.Clear();
        var at = _lastMouse ?? Vector2.Zero;
        foreach (var e in _edges) e.FrameTaken(_pending, at);
    }

    /// <summary>Turns what changed since the last poll into events for the engine's next frame.</summary>
    public void Poll(GameViewport viewport)
    {
        var mouse = viewport.WindowToGame(Raylib.GetMousePosition());
        if (_lastMouse != mouse)
        {
            _pending.Add(new InputEvent(InputEventKind.MouseMove, Position: mouse));
            _lastMouse = mouse;
        }
        for (var i = 0; i < s_buttons.Length; i++)
        {
            var b = s_buttons[i];
            _edges[i].Poll(Raylib.IsMouseButtonPressed(b), Raylib.IsMouseButtonReleased(b), Raylib.IsMouseButtonDown(b), _pending, mouse);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) _pending.Add(new InputEvent(InputEventKind.Scroll, Scroll: wheel));
        foreach (var (key, code) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(key)) _pending.Add(new InputEvent(InputEventKind.KeyDown, Key: code));
            if (Raylib.IsKeyReleased(key)) _pending.Add(new InputEvent(InputEventKind.KeyUp, Key: code));
        }
    }
}
