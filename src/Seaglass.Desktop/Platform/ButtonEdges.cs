using System.Numerics;

namespace Seaglass.Desktop.Platform;

using Seaglass.Engine;

/// <summary>
/// Turns what one button reported at each poll into down and up events so that every tap reaches the game: a press
/// and release within one poll (Raylib then reports only the release), or within one engine frame, give a down in
/// this frame and the up in the next one, since the game reads a tap as a press in one frame and a release in a later one.
/// </summary>
public sealed class ButtonEdges
{
    private readonly int _button;
    private bool _held;
    private bool _downThisFrame;
    private bool _upPending;

    public ButtonEdges(int button) => _button = button;

    /// <summary>Reads one poll: whether the button went down, came up, and is down now.</summary>
    public void Poll(bool pressed, bool released, bool isDown, List<InputEvent> now, Vector2 at)
    {
        if (_upPending) return;
        if (pressed && !_held) Down(now, at);
        if (released && !_held && !pressed) Down(now, at);
        if ((released || !isDown) && _held)
        {
            _held = false;
            if (_downThisFrame) _upPending = true;
            else now.Add(new InputEvent(InputEventKind.MouseUp, _button, at));
        }
    }

    /// <summary>Called when the engine took this frame's events: a held-back release goes to the next frame.</summary>
    public void FrameTaken(List<InputEvent> next, Vector2 at)
    {
        _downThisFrame = false;
        if (!_upPending) return;
        _upPending = false;
        next.Add(new InputEvent(InputEventKind.MouseUp, _button, at));
    }

    private void Down(List<InputEvent> now, Vector2 at)
    {
        now.Add(new InputEvent(InputEventKind.MouseDown, _button, at));
        _held = true;
        _downThisFrame = true;
    }
}
