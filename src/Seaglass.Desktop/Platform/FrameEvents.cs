namespace Seaglass.Desktop.Platform;

using Seaglass.Engine;

/// <summary>
/// The events gathered between two engine frames, handed over in order. The game reads a tap as a press in one frame
/// and its release in a later one, so a release of a button or key that went down in the same hand-over waits, with
/// everything after it, for the next frame.
/// </summary>
public sealed class FrameEvents
{
    private readonly List<InputEvent> _waiting = new();
    private readonly HashSet<(bool Key, int Code)> _wentDown = new();

    public int Count => _waiting.Count;

    public void Add(InputEvent e) => _waiting.Add(e);

    /// <summary>Moves this frame's share into the list: the events up to the first release that must wait.</summary>
    public void TakeFrame(List<InputEvent> into)
    {
        _wentDown.Clear();
        var taken = 0;
        foreach (var e in _waiting)
        {
            if (Press(e) is { } down) _wentDown.Add(down);
            else if (Release(e) is { } up && _wentDown.Contains(up)) break;
            into.Add(e);
            taken++;
        }
        _waiting.RemoveRange(0, taken);
    }

    private static (bool, int)? Press(InputEvent e) => e.Kind switch
    {
        InputEventKind.MouseDown => (false, e.Id),
        InputEventKind.KeyDown => (true, (int)e.Key),
        _ => null,
    };

    private static (bool, int)? Release(InputEvent e) => e.Kind switch
    {
        InputEventKind.MouseUp => (false, e.Id),
        InputEventKind.KeyUp => (true, (int)e.Key),
        _ => null,
    };
}
