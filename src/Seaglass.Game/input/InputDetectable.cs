namespace Seaglass.Game.Input;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// An input item that sends each step as an <see cref="InputEvent"/> on its own <see cref="dispatcher"/>, with itself as
/// the data. It sends only while enabled. Subclasses override the handlers and call the base first.
/// </summary>
public class InputDetectable : InputItem
{
    private EventDispatcher? _dispatcher;
    private readonly Action _down;
    private readonly Action _up;
    private readonly Action _click;
    private readonly Action _release;
    private readonly Action _update;

    public InputDetectable()
    {
        _down = OnInputDown;
        _up = OnInputUp;
        _click = OnInputClick;
        _release = OnInputRelease;
        _update = OnInputUpdate;
    }

    public EventDispatcher dispatcher => _dispatcher ??= new EventDispatcher();

    protected override void OnEnable()
    {
        OnDown += _down;
        OnUp += _up;
        OnClick += _click;
        OnRelease += _release;
        OnUpdate += _update;
    }

    protected override void OnDisable()
    {
        OnDown -= _down;
        OnUp -= _up;
        OnClick -= _click;
        OnRelease -= _release;
        OnUpdate -= _update;
    }

    protected virtual void OnInputDown() => dispatcher.Dispatch(InputEvent.DOWN, this);

    protected virtual void OnInputUp() => dispatcher.Dispatch(InputEvent.UP, this);

    protected virtual void OnInputClick() => dispatcher.Dispatch(InputEvent.CLICK, this);

    protected virtual void OnInputRelease() => dispatcher.Dispatch(InputEvent.RELEASE, this);

    protected virtual void OnInputUpdate() => dispatcher.Dispatch(InputEvent.UPDATE, this);
}
