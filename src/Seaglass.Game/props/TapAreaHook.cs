namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// Keeps one tap listener on the input item of a prop's touch area. Attaching again follows the prop's field, so an
/// area assigned after the prop was enabled (as a puzzle template assigns it) still answers.
/// </summary>
public sealed class TapAreaHook(Action<IEvent> handler)
{
    private GameObject? _on;

    public void Attach(GameObject? area)
    {
        if (ReferenceEquals(_on, area)) return;
        TapListener.Remove(_on, handler);
        _on = area;
        TapListener.Add(area, handler);
    }

    public void Detach() => Attach(null);
}
