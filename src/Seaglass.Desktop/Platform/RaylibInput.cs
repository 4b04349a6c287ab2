using System.Numerics;
using Raylib_cs;

namespace Seaglass.Desktop.Platform;

using Seaglass.Engine;

/// <summary>
/// Reads Raylib's mouse and keyboard once per frame into engine events, the mouse with its origin at the window's
/// bottom left. Call <see cref="Poll"/> after Raylib gathered the frame's events and before the engine's frame.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly MouseButton[] s_buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly List<InputEvent> _pending = new();
    private Vector2? _lastMouse;

    public void Collect(List<InputEvent> into)
    {
        into.AddRange(_pending);
        _pending.Clear();
    }

    /// <summary>Turns what changed since the last poll into events for the engine's next frame.</summary>
    public void Poll(int screenHeight)
    {
        var raw = Raylib.GetMousePosition();
        var mouse = new Vector2(raw.X, screenHeight - raw.Y);
        if (_lastMouse != mouse)
        {
            _pending.Add(new InputEvent(InputEventKind.MouseMove, Position: mouse));
            _lastMouse = mouse;
        }
        for (var i = 0; i < s_buttons.Length; i++)
        {
            if (Raylib.IsMouseButtonPressed(s_buttons[i])) _pending.Add(new InputEvent(InputEventKind.MouseDown, i, mouse));
            if (Raylib.IsMouseButtonReleased(s_buttons[i])) _pending.Add(new InputEvent(InputEventKind.MouseUp, i, mouse));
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
