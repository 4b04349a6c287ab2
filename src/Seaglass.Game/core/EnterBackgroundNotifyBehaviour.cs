namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// Runs <see cref="DidEnterBackground"/> when the application is paused (minimised) or loses focus, and
/// <see cref="DidEnterForeground"/> when it resumes; a focus change while paused runs nothing, so minimising
/// and restoring a window runs each list once.
/// </summary>
public class EnterBackgroundNotifyBehaviour : Behaviour
{
    public Action DidEnterBackground = () => { };
    public Action DidEnterForeground = () => { };

    private bool _paused;
    private bool _unfocused;

    public void AddBackgroundCallback(Action action) => DidEnterBackground += action;

    public void RemoveBackgroundCallback(Action action) => DidEnterBackground = Remove(DidEnterBackground, action);

    public void AddForegroundCallback(Action action) => DidEnterForeground += action;

    public void RemoveForegroundCallback(Action action) => DidEnterForeground = Remove(DidEnterForeground, action);

    public void RemoveAll()
    {
        DidEnterBackground = () => { };
        DidEnterForeground = () => { };
    }

    protected override void OnApplicationPause(bool paused)
    {
        _paused = paused;
        if (paused) DidEnterBackground();
        else if (!_unfocused) DidEnterForeground();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (_unfocused == !focused) return;
        _unfocused = !focused;
        if (_paused) return;
        if (focused) DidEnterForeground();
        else DidEnterBackground();
    }

    // Removes the last occurrence, as delegate removal does; an empty list becomes the do-nothing action.
    private static Action Remove(Action list, Action action) => (Action?)Delegate.Remove(list, action) ?? (() => { });
}
