namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// Hit-box adapter for drags: each UPDATE of the item whose touch moved sends UPDATE with a copy of the touch.
/// The last sent touch is kept for the component's life, so a new touch starting exactly there sends nothing at first.
/// </summary>
public class DragableView : View
{
    public InputTouch _previousTouch;

    private readonly Action<IEvent> _updated;

    public DragableView() => _updated = Updated;

    public void init()
    {
    }

    protected override void OnEnable() => GetComponent<InputDetectable>()?.dispatcher.AddListener(InputEvent.UPDATE, _updated);

    // The listener stays while merely disabled: a disabled adapter still passes drags on.
    protected override void OnDestroy()
    {
        GetComponent<InputDetectable>()?.dispatcher.RemoveListener(InputEvent.UPDATE, _updated);
        base.OnDestroy();
    }

    private void Updated(IEvent evt)
    {
        if (GetComponent<InputDetectable>() is not { } item) return;
        var touch = item.Touch;
        if (touch.position == _previousTouch.position) return;
        HitBox.Send(InteractionEvent.UPDATE, touch);
        _previousTouch = touch;
    }
}
