using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// An input source for tests: events are queued frame by frame and each engine frame takes one frame's batch.
/// Calls add to the batch being written; <see cref="NextFrame"/> starts the batch of the following frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>The mouse's left button.</summary>
    public const int LeftButton = 0;

    private readonly Queue<List<InputEvent>> _frames = new();
    private List<InputEvent>? _writing;

    /// <summary>Frames scripted but not yet taken by the engine.</summary>
    public int PendingFrames => _frames.Count;

    public ScriptedInput NextFrame()
    {
        _writing = new List<InputEvent>();
        _frames.Enqueue(_writing);
        return this;
    }

    /// <summary>Scripts frames in which nothing happens.</summary>
    public ScriptedInput Wait(int frames = 1)
    {
        for (var i = 0; i < frames; i++) NextFrame();
        return this;
    }

    public ScriptedInput Add(InputEvent e)
    {
        if (_writing is null) NextFrame();
        _writing!.Add(e);
        return this;
    }

    public ScriptedInput MouseDown(Vector2 at, int button = LeftButton) => Add(new(InputEventKind.MouseDown, button, at));

    public ScriptedInput MouseMove(Vector2 to) => Add(new(InputEventKind.MouseMove, 0, to));

    public ScriptedInput MouseUp(Vector2? at = null, int button = LeftButton) => Add(new(InputEventKind.MouseUp, button, at));

    public ScriptedInput Scroll(Vector2 amount) => Add(new(InputEventKind.Scroll, Scroll: amount));

    public ScriptedInput FingerDown(int fingerId, Vector2 at) => Add(new(InputEventKind.FingerDown, fingerId, at));

    public ScriptedInput FingerMove(int fingerId, Vector2 to) => Add(new(InputEventKind.FingerMove, fingerId, to));

    public ScriptedInput FingerUp(int fingerId, Vector2? at = null) => Add(new(InputEventKind.FingerUp, fingerId, at));

    public ScriptedInput FingerCancel(int fingerId) => Add(new(InputEventKind.FingerCancel, fingerId));

    public ScriptedInput KeyDown(KeyCode key) => Add(new(InputEventKind.KeyDown, Key: key));

    public ScriptedInput KeyUp(KeyCode key) => Add(new(InputEventKind.KeyUp, Key: key));

    /// <summary>Key down this frame and up the next.</summary>
    public ScriptedInput KeyPress(KeyCode key) => KeyDown(key).NextFrame().KeyUp(key);

    public void Collect(List<InputEvent> into)
    {
        if (_frames.Count == 0) return;
        var batch = _frames.Dequeue();
        if (ReferenceEquals(batch, _writing)) _writing = null;
        into.AddRange(batch);
    }
}
