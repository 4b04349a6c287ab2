namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Hit-box adapter: each DOWN of the item on its object sends CLICK, each RELEASE sends RELEASE, with the hit-box's transform.</summary>
public class ClickableView : View
{
    public void init()
    {
    }

    protected override void OnEnable()
    {
        if (GetComponent<InputDetectable>() is not { } item) return;
        this.Listen(item.dispatcher, InputEvent.DOWN, Clicked);
        this.Listen(item.dispatcher, InputEvent.RELEASE, Released);
    }

    private void Clicked(IEvent evt) => HitBox.Send(InteractionEvent.CLICK, new PayoffEventData { transform = Transform });

    private void Released(IEvent evt) => HitBox.Send(InteractionEvent.RELEASE, new PayoffEventData { transform = Transform });
}
