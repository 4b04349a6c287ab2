namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Hit-box adapter: each DOWN of the item on its object sends CLICK, each RELEASE sends RELEASE, with the hit-box's transform.</summary>
public class ClickableView : View
{
    private readonly Action<IEvent> _clicked;
    private readonly Action<IEvent> _released;

    public ClickableView()
    {
        _clicked = Clicked;
        _released = Released;
    }

    public void init()
    {
    }

    protected override void OnEnable()
    {
        if (GetComponent<InputDetectable>() is not { } item) return;
        item.dispatcher.AddListener(InputEvent.DOWN, _clicked);
        item.dispatcher.AddListener(InputEvent.RELEASE, _released);
    }

    protected override void OnDisable()
    {
        if (GetComponent<InputDetectable>() is not { } item) return;
        item.dispatcher.RemoveListener(InputEvent.DOWN, _clicked);
        item.dispatcher.RemoveListener(InputEvent.RELEASE, _released);
    }

    private void Clicked(IEvent evt) => HitBox.Send(InteractionEvent.CLICK, new PayoffEventData { transform = Transform });

    private void Released(IEvent evt) => HitBox.Send(InteractionEvent.RELEASE, new PayoffEventData { transform = Transform });
}
