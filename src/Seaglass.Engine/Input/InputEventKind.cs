namespace Seaglass.Engine;

/// <summary>What happened in one raw input event.</summary>
public enum InputEventKind
{
    /// <summary>A finger touched down at the position.</summary>
    FingerDown,
    FingerMove,
    FingerUp,
    FingerCancel,

    /// <summary>A mouse button (the id) went down; the position, when given, moves the pointer first.</summary>
    MouseDown,
    MouseUp,
    MouseMove,

    /// <summary>The wheel turned by the scroll amount.</summary>
    Scroll,
    KeyDown,
    KeyUp,
}
